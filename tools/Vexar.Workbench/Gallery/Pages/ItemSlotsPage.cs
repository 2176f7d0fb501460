/*
 * Lays out eleven slots in a grid of three columns and takes one picture of them. Draw picks
 * sample items from the content, pairs each with a style, a count, a context and a mode in one
 * list, adds three charms to it, and then turns the list into slots in order, so that a sample's
 * place in the list is its place in the grid. The empty slot comes last and apart, since it has no
 * item to resolve. Items are found with First, which throws when the content has none that fits.
 */
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Item slots of every look: counts, prices, a hex with its cost, a recipe's need, and the emphases of dragging.</summary>
internal sealed class ItemSlotsPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        var easel = new ViewEasel(run);
        var content = easel.InFirstLanguage();
        var wallpaper = easel.Nebula();
        var grid = wallpaper.Grid(3, gap: 48).Covering(new Padding(96, 160));
        // A slot's name takes the room below its square that the slot is made with; a shorter cell lifts a name of
        // two lines over the square's count.
        grid.Get<GridLayout>()!.CellSize = new(Theme.SlotSize, Theme.SlotSize + ItemSlotTemplates.LabelHeight);

        var manifest = content.GetTheOnly<ContentItemManifest>();
        var potion = content.GetAll<ConsumableHexItem>().First();
        var hex = content.GetAll<InnateHexItem>().First();
        // This style writes the name below the slot and a count only above one, so the five
        // potions get a number and the single hex gets none.
        var labelled = SlotStyles.Minimal(
            showLevelIfRelevant: true,
            quantityVis: SlotQuantityVisibilityProtocol.IfMoreThanOne,
            lowerStyle: SlotOptionalWidgetStyle.Label
        );
        var priced = SlotStyles.Minimal(
            showCanPurchaseIfRelevant: true,
            showLevelIfRelevant: true,
            quantityVis: SlotQuantityVisibilityProtocol.IfMoreThanOne,
            lowerStyle: SlotOptionalWidgetStyle.Price
        );
        // The count is shown always and set against the number the context requires: one sample
        // has 3 of 5, short of the need, and the next 5 of 5, which meets it.
        var needed = SlotStyles.Minimal(
            showLevelIfRelevant: true,
            quantityVis: SlotQuantityVisibilityProtocol.EnabledAlways,
            quantityStyle: SlotQuantityStyle.QuantityOutOfRequired,
            lowerStyle: SlotOptionalWidgetStyle.Label
        );
        var gold = new CurrencyValueModel(manifest.GoldId, 40);
        (InventoryItem Item, SlotStyle Style, int Count, SlotContext Context, ItemSlotWidget.Mode Mode)[] samples =
        [
            (potion, labelled, 5, SlotContext.Default, ItemSlotWidget.Mode.Normal),
            (hex, labelled, 1, SlotContext.Default, ItemSlotWidget.Mode.Normal),
            (potion, priced, 1, new(0, default, gold.Some()), ItemSlotWidget.Mode.Normal),
            (potion, needed, 3, new(5, "Need 5".Some(), default), ItemSlotWidget.Mode.Normal),
            (potion, needed, 5, new(5, default, default), ItemSlotWidget.Mode.Normal),
            (potion, labelled, 1, new(0, "Drop here".Some(), default), ItemSlotWidget.Mode.HighlightedValid),
            (potion, labelled, 1, new(0, "Not here".Some(), default), ItemSlotWidget.Mode.HighlightedError),
        ];
        // Charms whose models are round or slender, which have to turn their faces to the slot.
        foreach (var name in new[] { "Adder Stone", "Ring of Atlantis", "Weather Vane" })
        {
            // The name has to match KestrumName to the letter, or First throws and the page takes
            // no picture.
            var charm = content.GetAll<Charm>().First(charm => charm.KestrumName == name);
            samples = [.. samples, (charm, labelled, 1, SlotContext.Default, ItemSlotWidget.Mode.Normal)];
        }
        foreach (var (item, style, count, context, mode) in samples)
            easel.Slot(
                grid,
                item.IdAsInventoryItem.Some(),
                style,
                SlotContents.ResolveFromItemId(content, item.IdAsInventoryItem.Some(), default, count),
                context,
                mode
            );
        easel.Slot(
            grid,
            default,
            labelled,
            SlotContents.EmptyAndUnequipped,
            new(0, "Empty".Some(), default),
            isPressable: false
        );
        run.StepFor(1);
        run.Shot("slots");
    }
}
