using Vexar.Core.Content;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Every hex and consumable of the content in its slot, to check that no two look alike.</summary>
internal sealed class HexItemsPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        var easel = new ViewEasel(run);
        var content = easel.InFirstLanguage();
        var wallpaper = easel.Nebula();
        // A name's plate reaches 20 into the gap on either side, so the columns stand 40 apart for the plates to
        // meet rather than one lie over the end of the next one's name; the rows keep closer, to fit the page.
        var grid = wallpaper.Grid(5).Covering(new Padding(16, 64));
        var layout = grid.Get<GridLayout>()!;
        (layout.CellSize, layout.Spacing) = (
            new(Theme.SlotSize, Theme.SlotSize + ItemSlotTemplates.LabelHeight),
            new(40, Theme.Gap)
        );

        var style = SlotStyles.Minimal(lowerStyle: SlotOptionalWidgetStyle.Label);
        foreach (var hex in content.GetAll<InnateHexItem>().Concat<InventoryItem>(content.GetAll<ConsumableHexItem>()))
            easel.Slot(
                grid,
                hex.IdAsInventoryItem.Some(),
                style,
                SlotContents.ResolveFromItemId(content, hex.IdAsInventoryItem.Some(), default, 1),
                SlotContext.Default
            );
        run.StepFor(1);
        run.Shot("hex-items");
    }
}
