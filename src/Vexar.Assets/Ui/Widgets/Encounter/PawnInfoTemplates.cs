namespace Vexar.Assets;

/// <summary>The rows, groups and grids of the stat sheet.</summary>
internal sealed class PawnInfoTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Widget<PawnInfoSauceElementWidget>(
            nameof(IAppWidgetRepo.PawnInfoSauceElement),
            row =>
                (row._titleText, row._valueText, row._selectButton) = Row(
                    row.AsColumn().Entry(Theme.Touch),
                    Theme.TextSize
                )
        );
        assets.Widget<PawnInfoStatCollectionElementWidget>(
            nameof(IAppWidgetRepo.PawnInfoStatCollectionElement),
            row =>
            {
                var (title, value, select) = Row(
                    row.AsColumn().Plate(Theme.Well).AsRow(8, new(Theme.Gap, 0)).Tall(72),
                    Theme.SmallSize
                );
                // A group stands in half the sheet's width, and a long value such as "+900% (1000%)" leaves its name
                // little room: the name gets smaller before it is cut short.
                title.Tmp.MinFontSize = 22;
                (row._titleText, row._valueText, row._selectButton) = (title, value, select);
            }
        );
        assets.Widget<PawnInfoStatSimpleElementWidget>(
            nameof(IAppWidgetRepo.PawnInfoStatSimpleElement),
            row =>
            {
                var entry = row.AsColumn().Entry(Theme.Touch);
                row._iconImage = entry.Icon(side: 56);
                row._iconGo = row._iconImage.SceneObject;
                (row._titleText, row._valueText, row._selectButton) = Row(entry, Theme.TextSize);
            }
        );
        assets.Widget<PawnInfoStatSimpleWidget>(
            nameof(IAppWidgetRepo.PawnInfoStatSimple),
            grid =>
                grid._grid = grid.Add<GridLayout>(cells =>
                    (cells.Columns, cells.CellSize, cells.Spacing, cells.ChildAlignment) = (
                        2,
                        new(440, Theme.Touch),
                        new(8),
                        Alignment.Top
                    )
                )
        );
        assets.Widget<PawnInfoStatCollectionWidget>(nameof(IAppWidgetRepo.PawnInfoStatCollection), Group);
        assets.Widget<PawnInfoStatCollectionLayoutWidget>(
            nameof(IAppWidgetRepo.PawnInfoStatCollectionLayout),
            layout =>
            {
                layout.AsRow(align: Alignment.TopLeft);
                // Each column is as tall as its groups, so that laying out one column tells its height.
                (layout.LeftRect, layout.RightRect) = (
                    layout.Column().Growing().Hugging(),
                    layout.Column().Growing().Hugging()
                );
            }
        );
    }

    /// <summary>
    /// A stat with its icon in a narrow tile, the name over the value, for a row of three such as the gear and charms
    /// tabs' or the profile's column beside the figure: "Magic Skill" beside its value would not fit.
    /// </summary>
    internal static void CompactStat(PawnInfoStatSimpleElementWidget row)
    {
        var entry = row.AsColumn().Entry(Theme.Touch);
        row._iconImage = entry.Icon(side: 56);
        row._iconGo = row._iconImage.SceneObject;
        var column = entry.Column(0, Alignment.Left).Growing();
        row._titleText = column.Label(size: Theme.SmallSize).OneLine().Lerped();
        row._valueText = column.Label(size: Theme.SmallSize).Bold().OneLine().Lerped();
        row._selectButton = entry.Pressable();
    }

    private static (TmpUiTextLerper Title, UiTextLerper Value, VexarButton Select) Row(Image surface, float textSize) =>
        (
            surface.Label(size: textSize).OneLine().Shrinking().Growing().Lerped(),
            surface.Label(size: textSize).Bold().OneLine().Lerped(),
            surface.Pressable()
        );

    private static void Group(PawnInfoStatCollectionWidget group)
    {
        group._bgImage = group.AsColumn(8, new(Theme.Gap)).Plate().Covering();
        var heading = group.Picture(null, Color.Clear).AsRow().Tall(72);
        group._iconImage = heading.Icon(side: 56);
        group._iconGo = group._iconImage.SceneObject;
        group._titleText = heading.Label().Bold().OneLine().Growing().Lerped();
        heading.Clickable().Clicked += group.OnSelectClicked;
    }
}
