namespace Vexar.Core.Tests;

// Cards laid out at the size their lists give them, with the longest words they are given in play.
public sealed class CardLookTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public CardLookTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // Beside the inspect and craft buttons a card's name has little room: the longest recipe's shows whole.
    [Fact]
    public void ACardShowsTheLongestRecipesNameWhole()
    {
        var card = Borrow(_stage.Presentation.Assets.Resources.Widgets.PlayerRecipe.Id, 892, 200);
        card._titleText.TextLerp.Set("Feather-bound Grimoire");
        card._quantityText.TextLerp.Set("(0)");
        _host.StepFor(0.5f);

        Assert.False(card._titleText.Tmp.IsOverflowing, "the name runs out of its card");
        Assert.False(card._quantityText.Tmp.IsOverflowing, "the count runs out of its card");
    }

    // A currency card is one of four to a row: its longest title and a free price beside the coin still fit whole.
    [Fact]
    public void ACurrencyCardFitsItsTitleAndAFreePrice()
    {
        var card = Borrow(_stage.Presentation.Assets.Resources.Widgets.StoreRackCurrencyElement.Id, 216, 440);
        card._titleText.TextLerp.Set("Daily Allowance");
        card._currencyText.TextLerp.Set("FREE");
        card._currencyAnatomyFootprintGo.SetActive(true);
        _host.StepFor(0.5f);

        Assert.False(card._titleText.Tmp.IsOverflowing, "the title runs out of its card");
        Assert.False(card._currencyText.Tmp.IsOverflowing, "the price runs out of its card");
    }

    // A card of the gold exchange holds its title, the purchases left and the price, clear of its turning coins.
    [Fact]
    public void ACurrencyCardHoldsItsTitleAndPriceClearOfItsCoins()
    {
        var card = Borrow(_stage.Presentation.Assets.Resources.Widgets.StoreRackCurrencyElement.Id, 216, 440);
        card._titleText.TextLerp.Set("Daily Allowance");
        card._remainingPurchasesText.TextLerp.Set("1/1");
        card._currencyText.TextLerp.Set("FREE");
        card._currencyAnatomyFootprintGo.SetActive(true);
        _host.StepFor(0.5f);

        var title = ((UiTransform)card._titleText.Transform).WorldBounds;
        Assert.False(title.Overlaps(card._slotFootprint.WorldBounds), "the coins cover the title");
        Assert.False(card._titleText.Tmp.IsOverflowing, "the title runs out of its card");
        var whole = ((UiTransform)card.Transform).WorldBounds;
        var price = ((UiTransform)card._currencyText.Transform).WorldBounds;
        Assert.True(whole.Contains(title.Min) && whole.Contains(price.Min), "the card's foot runs out of the card");
    }

    // Two to a row, a ware's card shows its longest title whole, as well as its price and the purchases left.
    [Theory]
    [InlineData("Pair of Owl Feathers")]
    [InlineData("Tufts of Moonmoss")]
    [InlineData("Crate of Draughts")]
    public void AWaresCardShowsItsTitleWhole(string title)
    {
        var card = Borrow(_stage.Presentation.Assets.Resources.Widgets.StoreRackItemElement.Id, 448, 560);
        card._titleText.TextLerp.Set(title);
        card._currencyText.TextLerp.Set("120");
        card._remainingPurchasesText.TextLerp.Set("Left: 3/3");
        _host.StepFor(0.5f);

        Assert.False(card._titleText.Tmp.IsOverflowing, "the title runs out of its card");
        Assert.False(card._currencyText.Tmp.IsOverflowing, "the price runs out of its card");
        Assert.False(card._remainingPurchasesText.Tmp.IsOverflowing, "the purchases left run out of its card");
    }

    // The inventory's six tabs come one a frame: none of them is ever drawn narrowed with its name cut short.
    [Fact]
    public void TabsThatArriveOneAFrameAreNeverDrawnCutShort()
    {
        var selector = Borrow(
            new AssetId<PlayerCategorySelectorWidget>("player_category_selector", Folders.Widget.Some()),
            960,
            400
        );
        string[] names = ["All Items", "Consumables", "Costumes", "Gear", "Hexes", "Ingredients"];
        PlayerCategoryWidget.Model Tab(string name, int k) =>
            new(
                name,
                k,
                name,
                default,
                default,
                false.AsDummyBindable(),
                Palette.White,
                Palette.White,
                r => r.Respond()
            );
        selector.Set(
            new(PlayerCategorySelectorWidget.LayoutStyle.Grid, 0, [.. names.Select(Tab)], false, new(true, true))
        );

        for (var frame = 0; selector.GetAllCatFabs().Count() < names.Length; frame++)
        {
            Assert.InRange(frame, 0, 60);
            _host.Step();
            foreach (var tab in selector.GetAllCatFabs())
                Assert.False(tab._text.Tmp.IsOverflowing, $"\"{tab.Text}\" is cut short on frame {frame}");
        }
        Assert.Equal(names, selector.GetAllCatFabs().Select(tab => tab.Text));
    }

    // A won achievement's row says when on its one line, whole and at its size, beside a title that keeps its own: the
    // line's closing break opens no room of its own.
    [Fact]
    public void AWonAchievementsRowShowsItsDateWhole()
    {
        var row = Borrow(_stage.Presentation.Assets.Resources.Widgets.PlayerQuestAchievementCompleted.Id, 892, 160);
        row.Set(
            new(
                new QuestModel { Title = "Slayer of the Hollow Moon".ToPreResolvedLocId() },
                new DateTime(2026, 12, 29).Some(),
                true,
                _ => { }
            )
        );
        _host.StepFor(0.5f);

        Assert.Equal("Completed 12/29/2026\n", row.Completed);
        var (date, room) = (
            row._completedText.Tmp.Measure("Completed 12/29/2026"),
            row._completedText.Tmp.UiTransform.Size
        );
        Assert.True(date.X <= room.X && date.Y <= room.Y, $"the date ({date}) runs out of its line ({room})");
        Assert.Equal(TextOverflow.Cut, row._completedText.Tmp.Overflow); // no ellipsis after a date that is whole
        Assert.False(row._titleText.Tmp.IsOverflowing, "the title runs out of its row");
    }

    // The store's list gives each rack the height the rack says it needs before it is drawn: a rack drawn taller runs
    // into the next, and the last one is cut off at the foot of the list.
    [Theory]
    [InlineData(nameof(IAppWidgetRepo.StoreRackItem), 3)]
    [InlineData(nameof(IAppWidgetRepo.StoreRackItem), 4)]
    [InlineData(nameof(IAppWidgetRepo.StoreRackBanner), 1)]
    [InlineData(nameof(IAppWidgetRepo.StoreRackCurrency), 5)]
    public void AStoreRackIsAsTallAsTheHeightItGivesTheList(string kind, int bundles)
    {
        var widgets = _stage.Presentation.Assets.Resources.Widgets;
        StoreRackWidget rack = kind switch
        {
            nameof(IAppWidgetRepo.StoreRackItem) => Borrow(widgets.StoreRackItem.Id, 912, 100),
            nameof(IAppWidgetRepo.StoreRackBanner) => Borrow(widgets.StoreRackBanner.Id, 912, 100),
            _ => Borrow(widgets.StoreRackCurrency.Id, 912, 100),
        };
        for (var i = 0; i < bundles; i++)
            UiTransform.Create($"bundle {i}", rack._t);
        var rect = (UiTransform)rack.Transform;
        Layout.RebuildNow(rect);

        var drawn = Layout.WishOf(rect, LayoutAxis.Vertical).Preferred;
        Assert.Equal(rack.GetEstimatedContentHeight(new RackOf(bundles)), drawn, 1);
    }

    private sealed class RackOf(int bundles) : IStoreRack
    {
        public string DebugName => "rack";
        public LocId Title => default;
        public RackType RackType => RackType.items;
        public Id<UiCategoryModel> CatId => default;
        public IBindable<bool> HasHighlight => false.AsDummyBindable();

        public IEnumerable<IStoreBundle> GetVisibleContents() => [];

        public int GetVisibleContentCount() => bundles;

        public IEnumerable<IStoreBundle> GetAllContents() => [];

        public int GetAllContentCount() => bundles;

        public void RefreshPurchaseEvals(StorePurchasePrereqContext context) { }

        public bool HasAnyPurchasable() => true;

        public void Dispose() { }
    }

    private T Borrow<T>(AssetId<T> id, float width, float height)
        where T : Behaviour
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(id, assets.World, null);
        _host.Step();
        var card = loan.Fab.Val;
        var rect = (UiTransform)card.Transform;
        rect.SetSize(LayoutAxis.Horizontal, width);
        rect.SetSize(LayoutAxis.Vertical, height);
        return card;
    }
}
