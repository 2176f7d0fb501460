namespace Vexar.Core.Ui;

// The pieces that the sheet is made of. Each is borrowed from the pools and given back when the sheet ends; one that
// arrives after its block was built still gets its model.
public partial class PlayerPawnInfoViewController
{
    public void AddSmallSpace(Transform parent) => AddSpace(_appResourceRepo.Widgets.SettingsSpacerSmall.Id, parent);

    public void AddBigSpace(Transform parent) => AddSpace(_appResourceRepo.Widgets.SettingsSpacerBig.Id, parent);

    /// <summary>A block's title, shown as it is given.</summary>
    public void AddTitle(Transform parent, string title) =>
        Keep(
            _assetPool.Get(
                _appResourceRepo.Widgets.SettingsTitle.Id,
                parent,
                new SettingsTitleWidget.Model(title.ToPreResolvedLocId().AsReadBindable(), true),
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );

    /// <summary>A row of the header's column, unless the stat is missing or writes nothing.</summary>
    public void AddSauce<T>(string title, Option<T> stat, Func<T, string> getText, Transform parent)
    {
        if (!stat.HasValOut(out var value))
            return;
        var text = getText(value);
        if (string.IsNullOrWhiteSpace(text))
            return;
        Keep(
            _assetPool.Get(
                _appResourceRepo.Widgets.PawnInfoSauceElement.Id,
                parent,
                new PawnInfoSauceElementWidget.Model(
                    title,
                    text.AsReadBindable(),
                    () => Log.Info($"{GetType().Name}::AddSauce selected '{title}'")
                ),
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
    }

    /// <summary>A grid of rows with icons, in the given number of columns.</summary>
    public void AddSimpleStats(Transform parent, int columnCount, PawnInfoStatSimpleElementWidget.Model[] rows) =>
        Keep(
            _assetPool.Get(
                _appResourceRepo.Widgets.PawnInfoStatSimple.Id,
                parent,
                (_, grid) =>
                {
                    grid.Set(new PawnInfoStatSimpleWidget.Model(columnCount));
                    foreach (var row in rows)
                        AddSimpleStatElement(row, grid.Rect);
                },
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );

    public void AddSimpleStatElement(PawnInfoStatSimpleElementWidget.Model row, UiTransform parent) =>
        Keep(
            _assetPool.Get(
                _appResourceRepo.Widgets.PawnInfoStatSimpleElement.Id,
                parent,
                row,
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );

    /// <summary>Groups of rows, laid out in two columns.</summary>
    public void AddStatGroupLayout(Transform parent, PawnInfoStatCollectionWidget.Model[] groups) =>
        Keep(
            _assetPool.Get(
                _appResourceRepo.Widgets.PawnInfoStatCollectionLayout.Id,
                parent,
                new PawnInfoStatCollectionLayoutWidget.Model(groups),
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );

    /// <summary>A titled group of the rows that are there, or none when no row is.</summary>
    public Option<PawnInfoStatCollectionWidget.Model> GetStatCollection(
        string title,
        Sprite? icon,
        HexStyle style,
        Option<PawnInfoStatCollectionElementWidget.Model>[] elements
    )
    {
        var kept = elements.Where(element => element.HasVal).Select(element => element.Val).ToArray();
        if (kept.Length == 0)
            return default;
        return new PawnInfoStatCollectionWidget.Model(
            title,
            icon.SomeNotNull(),
            style,
            kept,
            () => Log.Info($"{GetType().Name}::GetStatCollection selected '{title}'")
        ).Some();
    }

    /// <summary>A group's row of a text made beforehand; none without a text.</summary>
    public Option<PawnInfoStatCollectionElementWidget.Model> GetStatCollectionElement(string title, string? value) =>
        value is null
            ? default
            : new PawnInfoStatCollectionElementWidget.Model(
                title,
                value.AsReadBindable(),
                () => Log.Info($"{GetType().Name}::GetStatCollectionElement selected '{title}'")
            ).Some();

    /// <summary>The sum of the defences that are there, from nothing; none when none is.</summary>
    public Option<IntStatValue> CombineDefenses(Option<IntStatValue>[] defenses)
    {
        if (!defenses.Any(defense => defense.HasVal))
            return default;
        var total = IntStatValue.Zero;
        foreach (var defense in defenses)
            if (defense.HasValOut(out var value))
                total = total.CombineWith(value);
        return total.Some();
    }

    private void AddSpace(AssetId<SettingsSpacerWidget> id, Transform parent) =>
        Keep(_assetPool.Get(id, parent, new SettingsSpacerWidget.Model(true), AssetPoolLogMode.LogValidAndMissingIds));

    private void Keep<T>(AssetPoolResult<T> result)
        where T : Component => _fabs.Add(result.Ref);
}
