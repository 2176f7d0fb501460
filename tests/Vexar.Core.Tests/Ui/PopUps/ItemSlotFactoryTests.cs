/*
 * Checks that the slot factory chooses a widget by the class carried inside an item's identifier,
 * and gives the default slot when there is no identifier. xUnit builds the class anew for each
 * case, so each runs on its own host, disposed afterwards. Expected slots come from the widget
 * repository, with prefabs compared by instance and asset ids by equality.
 */
namespace Vexar.Core.Tests;

public sealed class ItemSlotFactoryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IItemSlotFactory _factory;
    private readonly IAppWidgetRepo _widgets;

    public ItemSlotFactoryTests()
    {
        _ = new UiStage(_host);
        _factory = Resolve.Find<IItemSlotFactory>()!;
        _widgets = Resolve.Find<IAppResourceRepo>()!.Widgets;
    }

    public void Dispose() => _host.Dispose();

    // The slot follows the class the identifier names, however the caller declared it.
    [Theory]
    [InlineData(typeof(InnateHexItem), nameof(IAppWidgetRepo.ItemSlotHex))]
    [InlineData(typeof(CraftingRecipe), nameof(IAppWidgetRepo.ItemSlotRecipe))]
    [InlineData(typeof(ConsumableHexItem), nameof(IAppWidgetRepo.ItemSlotDefault))]
    [InlineData(typeof(Equipment), nameof(IAppWidgetRepo.ItemSlotDefault))]
    public void AnItemTakesTheSlotOfItsClassThroughEveryForm(Type type, string slotName)
    {
        // Attribute arguments must be constants, so a case passes a property name and reflection
        // reads the slot from it.
        var slot = (AppMono<ItemSlotWidget>)typeof(IAppWidgetRepo).GetProperty(slotName)!.GetValue(_widgets)!;
        var id = new Id<InventoryItem>(type.Some(), 7);
        // Same class and number, declared as IContentModel: for InnateHexItem both ids must lead
        // to ItemSlotHex.
        var typed = new Id<IContentModel>(type.Some(), 7);

        Assert.All(
            [
                _factory.GetItemSlotPrefab(id),
                _factory.GetItemSlotPrefab(id.Some()),
                _factory.GetItemSlotPrefab(typed),
                _factory.GetItemSlotPrefab(typed.Some()),
            ],
            prefab => Assert.Same(slot.Val, prefab)
        );
        Assert.All(
            [
                _factory.GetItemSlotId(id),
                _factory.GetItemSlotId(id.Some()),
                _factory.GetItemSlotId(typed),
                _factory.GetItemSlotId(typed.Some()),
            ],
            assetId => Assert.Equal(slot.Id, assetId)
        );
    }

    [Fact]
    public void NoItemTakesTheDefaultSlot()
    {
        Assert.Same(_widgets.ItemSlotDefault.Val, _factory.GetItemSlotPrefab(Option<Id<InventoryItem>>.None));
        // Declared for InnateHexItem, yet empty, so the default slot is expected and not
        // ItemSlotHex.
        Assert.Equal(_widgets.ItemSlotDefault.Id, _factory.GetItemSlotId(Option<Id<InnateHexItem>>.None));
    }
}
