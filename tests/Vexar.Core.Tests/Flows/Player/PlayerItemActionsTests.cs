namespace Vexar.Core.Tests;

/// <summary>The discard that the item inspection offers among the character's screens, as the server answers it.</summary>
public sealed class PlayerItemActionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly Ingredient _item;
    private readonly List<string> _calls = [];
    private int _held;
    private bool _isWornAndLost;

    public PlayerItemActionsTests()
    {
        var character = Stub.Of<ICharacter>(
            ("Inventory", Stub.Of<ICharacterInventory>(("Has", (Id<InventoryItem> _) => _held > 0))),
            ("Mannequin", Stub.Of<ICharacterMannequin>(("TakeOffLost", () => _isWornAndLost))),
            ("VirtualPawn", Stub.Of<ICharacterVirtualPawn>(("RefreshVirtualPawn", () => _calls.Add("pawn refreshed"))))
        );
        _stage = new(
            _host,
            StockSystems.PlayerOf(character),
            Stub.Of<ICharacterInventoryApi>(
                (
                    nameof(ICharacterInventoryApi.DiscardItemsAndApplyToInventory),
                    (ItemAndQuantity[] items, ICharacterInventory _, IFailableRequest answer) =>
                    {
                        _calls.Add($"discard {items.Single().Quantity}");
                        _held -= items.Single().Quantity;
                        answer.Respond();
                    }
                )
            ),
            Stub.Of<IAppNavigator>(),
            Stub.Of<IAppFlow>(),
            Stub.Of<ICamRigMount>(("MapCamRig", Option<IMapCamRig>.None)),
            Stub.Of<ISharedWallpaperUi>(),
            Stub.Of<ISharedUserHeaderUi>()
        );
        _item = TestItems.Add(_stage).A;
        var cancels = new CancelBundle();
        new PlayerItemActions(
            new PlayerScreens(() => _calls.Add("back to the map")),
            new(() => _calls.Add("back to the map"), () => null!, () => _calls.Add("eye away"))
        ).Register(ref cancels);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    // Units held, whether the last went from a slot, the answer; then what was done, whether the pop-up stays and
    // whether its discard is still busy: a "no" leaves it so until the pop-up closes.
    [InlineData(2, false, "Yes", "discard 1", true, false)]
    [InlineData(1, false, "Yes", "discard 1", false, false)]
    [InlineData(1, true, "Yes", "discard 1,pawn refreshed", false, false)]
    [InlineData(1, false, "No", "", true, true)]
    public void OneUnitGoesOnlyOnYesAndThePopUpClosesWhenNoneIsLeft(
        int held,
        bool isWornAndLost,
        string answer,
        string done,
        bool stays,
        bool staysBusy
    )
    {
        (_held, _isWornAndLost) = (held, isWornAndLost);
        Inspect();
        Assert.Single(Open().ActionFabs);

        var discard = (InspectItemActionIconWidget)Open().ActionFabs.Single().Fab.Val;
        discard._selectButton.OnClicked.Invoke();
        _host.Choose(answer);

        Assert.Equal(done, string.Join(",", _calls));
        Assert.Equal(stays, Scenes.FindAll<PopUpInspectItemViewController>().Any(view => view.Id.HasVal));
        if (stays)
            Assert.Equal(staysBusy, discard.IsBusy);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AnItemThatIsNotHeldOffersNoDiscard()
    {
        _held = 0;
        Inspect();
        Assert.Empty(Open().ActionFabs);
    }

    private void Inspect()
    {
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, _item),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            [ItemAction.Delete]
        );
        _host.Wait(1);
    }

    private static PopUpInspectItemViewController Open() =>
        Scenes.FindAll<PopUpInspectItemViewController>().Single(view => view.Id.HasVal);
}
