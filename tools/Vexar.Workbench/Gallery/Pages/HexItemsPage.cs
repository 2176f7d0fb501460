using Vexar.Core.Character;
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
        var grid = wallpaper.Grid(5, gap: 16).Covering(new Padding(32, 64));
        grid.Get<GridLayout>()!.CellSize = new(Theme.SlotSize, Theme.SlotSize + 76);

        var style = SlotStyle.Minimal with { LowerStyle = SlotOptionalWidgetStyle.Label };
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
