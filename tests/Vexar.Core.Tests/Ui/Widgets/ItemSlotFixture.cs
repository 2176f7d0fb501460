/*
 * Gives each test its own headless host and UI stage, as xUnit constructs the class anew per test,
 * and disposes the host afterwards. The constructor registers the test items, which Contents then
 * resolves by id into a stack for Slot to put in a pooled widget.
 */
using static Vexar.Core.Tests.ScreenSpans;

namespace Vexar.Core.Tests;

/// <summary>A stage with the test items, and the slots and contents the item widgets' tests are built from.</summary>
public abstract class ItemSlotFixture : IDisposable
{
    /// <summary>
    /// A quantity of 1 shows no count; 2 does.
    /// </summary>
    protected static readonly SlotStyle Counted = SlotStyles.Minimal(
        quantityVis: SlotQuantityVisibilityProtocol.IfMoreThanOne,
        lowerStyle: SlotOptionalWidgetStyle.Label
    );

    protected readonly HeadlessHost _host = new();
    protected readonly UiStage _stage;

    protected ItemSlotFixture()
    {
        _stage = new(_host);
        TestItems.Add(_stage);
    }

    protected IContentRepo Content => Resolve.Find<IContentRepo>()!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Registers again on every call, Contents included, so TestItems.Add must tolerate repeats.
    /// </summary>
    protected (InventoryItem, InventoryItem) TwoItems() => TestItems.Add(_stage);

    protected SlotContents Contents(int quantity) =>
        SlotContents.ResolveFromItemId(Content, TwoItems().Item1.IdAsInventoryItem.Some(), default, quantity);

    protected ItemSlotWidget Slot(
        SlotStyle style,
        SlotContents contents,
        SlotContext? context = null,
        ICharacter? owner = null
    )
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.ItemSlotDefault.Id, assets.World, null);
        // The loan is filled during a step, so Fab.Val is read only afterwards.
        _host.Step();
        var slot = loan.Fab.Val;
        // Taps do nothing and holds are absent here; tests counting presses call Set again.
        slot.Set(
            new(
                default,
                owner.SomeNotNull(),
                style,
                contents,
                context ?? SlotContext.Default,
                AnimProtocol.Skip,
                _ => { },
                null
            )
        );
        return slot;
    }
}
