namespace Vexar.Core.Tests;

public sealed class StoreRackElementTests : IDisposable
{
    private static readonly Id<CurrencyModel> Gold = ContentShorthand.IdOf<CurrencyModel>("gold");

    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public StoreRackElementTests()
    {
        _stage = new(_host);
        // A bundle of gold names the currency it gives in the player's language, as the game has chosen one by then.
        Resolve.Find<ILocRepo>()!.SetLanguage(Content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    private static IContentRepo Content => Resolve.Find<IContentRepo>()!;

    public void Dispose() => _host.Dispose();

    // What an element took from the pools is its open state, one list for the element's life.
    [Theory]
    [InlineData(typeof(StoreRackCurrencyElementWidget))]
    [InlineData(typeof(StoreRackItemElementWidget))]
    public void ThePooledInstancesAreAnOpenField(Type element) =>
        Assert.Equal([("Fabs", true)], OpenFields.Of(element));

    // A bundle of gold names the gold's model as its own preview; one that names none and gives no item has nothing to
    // show, and says so.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACurrencyBundleShowsItsOwnPreviewOrNone(bool hasPreview)
    {
        var gold = Content.Get(Gold);
        var (element, _) = Element(
            new StoreBundle
            {
                Id = new(78),
                KestrumName = "gold_pouch",
                CurrencyPurchased = [new(Gold, 200)],
                PreviewItem = hasPreview ? gold.AnatomyId.As<IItemAnatomyKind>() : default,
                Price = new(Gold, 0),
            },
            gold: 0
        );

        // The card shows the bundle's title and price; what the bundle gives is the preview's to show and the
        // inspection's to tell.
        Assert.DoesNotContain(element.GetAllInChildren<Label>(), label => label.Text.Contains("200"));
        var previews = element._slotFootprint.GetAllInChildren<InventoryItemAnatomy>();
        if (hasPreview)
        {
            Assert.Single(previews);
            Assert.Empty(_host.Errors);
        }
        else
        {
            Assert.Empty(previews);
            Assert.Equal(
                "StoreRackCurrencyElementWidget::CreateItemPreview could not handle bundle 'gold_pouch'",
                Assert.Single(_host.Errors).Message
            );
        }
    }

    // Free is affordable with an empty purse; a price one short is red, and eases back as the purse fills. Both
    // cards, of currency and of wares, follow the purse.
    [Theory]
    [InlineData(false, 0, 0, "FREE", false)]
    [InlineData(false, 1500, 1499, "1500", true)]
    [InlineData(true, 0, 0, "FREE", false)]
    [InlineData(true, 1500, 1499, "1500", true)]
    public void ThePriceIsRedWhileThePurseCannotPayIt(bool ware, long price, long gold, string shown, bool isRed)
    {
        var record = new StoreBundle
        {
            Id = new(79),
            KestrumName = "pouch",
            Title = "Pouch".ToPreResolvedLocId(),
            CurrencyPurchased = [new(Gold, 1)],
            Items = [new StoreItemStack(Herb.IdAsInventoryItem, 1)],
            Price = new(Gold, price),
        };
        TmpUiTextLerper text;
        Func<bool> canAfford;
        ICharacter character;
        if (ware)
        {
            var (element, _, _, buyer) = WareFor(record, gold);
            (text, canAfford, character) = (element._currencyText, () => element._canAfford, buyer);
        }
        else
        {
            var (element, buyer) = Element(record, gold);
            (text, canAfford, character) = (element._currencyText, () => element._canAfford, buyer);
        }
        Assert.Equal(shown, text.Tmp.Text);
        Assert.Equal(!isRed, canAfford());
        Assert.Equal(isRed ? Palette.ScaryRed : Palette.White, text.Tmp.Color);

        character.Wallet.Delta(Gold, price - gold);
        _host.Step();
        // The colour eases back rather than jumping.
        Assert.Equal(isRed, text.Tmp.Color != Palette.White);
        _host.StepFor(Timing.ShortTime + 0.1f);
        Assert.True(canAfford());
        Assert.Equal(Palette.White, text.Tmp.Color);
    }

    // A card handed back to its pool while its price eases, and shown again for a purse that cannot pay, is red at once
    // and stays red: the old easing does not carry on over the new price.
    [Fact]
    public void AReusedCardShowsItsNewPriceColourWhateverTheOldOneWasEasingTo()
    {
        var record = new StoreBundle
        {
            Id = new(81),
            KestrumName = "dear_pouch",
            CurrencyPurchased = [new(Gold, 1)],
            Price = new(Gold, 1500),
        };
        var (element, character) = Element(record, gold: 1499);
        character.Wallet.Delta(Gold, 1);
        _host.StepFor(Timing.ShortTime / 4);

        element.End();
        var (poorer, bundle) = Buyer(record, gold: 0);
        element.Set(new(poorer, poorer, bundle, () => { }));
        _host.StepFor(Timing.ShortTime + 0.1f);

        Assert.False(element._canAfford);
        Assert.Equal(Palette.ScaryRed, element._currencyText.Tmp.Color);
    }

    // The price stands beside the model of the currency it is paid in, turning as a slot's does; a currency the content
    // does not know leaves the price without one, and the card says which.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePriceShowsItsCurrencysModelWhereTheContentKnowsIt(bool known)
    {
        var currency = known ? Gold : ContentShorthand.IdOf<CurrencyModel>("pebbles");
        var record = new StoreBundle
        {
            Id = new(84),
            KestrumName = "pebble_pouch",
            CurrencyPurchased = [new(Gold, 1)],
            Price = new(currency, 5),
        };
        var (element, _) = Element(record, gold: 0);

        var models = element._currencyAnatomyFootprint.GetAllInChildren<InventoryItemAnatomy>();
        Assert.Equal(
            (known, known),
            (element._currencyAnatomyFootprintGo.IsActive, element._hasCurrencyAnatomySpacerGo.IsActive)
        );
        if (known)
        {
            var coin = Assert.Single(models);
            Assert.Equal(
                (ScalingSpace.Ui, 1f, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Slot),
                (coin.CurrentContextSpace, coin.DesiredScale, coin.CurrentState, coin.CurrentRefNode)
            );
            return;
        }
        Assert.Empty(models);
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Severity == LogSeverity.Info
                && entry.Message
                    == $"StoreRackCurrencyElementWidget could not find currency '{currency}' for bundle '{record.Id}'"
        );
    }

    // The nearest limit is shown, red when none is left; a bundle without limits shows none.
    [Theory]
    [InlineData(true, "0/3")]
    [InlineData(false, null)]
    public void TheNearestLimitIsShownRedWhenNoneIsLeft(bool limited, string? shown)
    {
        var (element, _) = Element(
            new StoreBundle
            {
                Id = new(80),
                KestrumName = "limited_pouch",
                CurrencyPurchased = [new(Gold, 1)],
                Price = new(Gold, 0),
                DailyPurchaseLimit = limited ? 3 : -1,
                RemainingDailyPurchaseLimit = 0,
                CharacterPurchaseLimit = limited ? 5 : -1,
                RemainingCharacterPurchaseLimit = 2,
            },
            gold: 0
        );
        Assert.Equal(limited, element._remainingPurchasesGo.IsActive);
        if (shown is not null)
            Assert.Equal(
                (shown, Palette.ScaryRed),
                (element._remainingPurchasesText.Tmp.Text, element._remainingPurchasesText.Tmp.Color)
            );
    }

    // A ware is marked while the server highlights it, its prerequisites are met and some are left to buy; buying
    // the last of its nearest limit takes the mark away.
    [Theory]
    [InlineData(true, -1, true)]
    [InlineData(true, 2, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, -1, false)]
    public void AWareIsMarkedWhileItIsHighlightedAndSomeAreLeft(bool highlighted, int remaining, bool marked)
    {
        var (element, bundle, _) = Ware(
            new StoreBundle
            {
                Id = new(82),
                KestrumName = "herb_crate",
                Title = "Crate of Herbs".ToPreResolvedLocId(),
                Items = [new StoreItemStack(Herb.IdAsInventoryItem, 1)],
                Price = new(Gold, 0),
                HighlightInStore = highlighted,
                CharacterPurchaseLimit = remaining < 0 ? -1 : 3,
                RemainingCharacterPurchaseLimit = remaining,
            }
        );
        Assert.Equal(marked, element._highlightGo!.IsActive);

        if (remaining <= 0)
            return;
        bundle.RefreshForPurchase(remaining, new(Content, default, WallClock.UtcNow));
        Assert.False(element._highlightGo.IsActive);
        Assert.Equal(
            ("0/3", Palette.ScaryRed),
            (element._remainingPurchasesText.Tmp.Text, element._remainingPurchasesText.Tmp.Color)
        );
    }

    // A ware without a title of its own is named by its first item; its slot shows that item and the bundle's price,
    // and a tap on the slot selects the ware as the card's own button does.
    [Fact]
    public void AWareShowsItsFirstItemInASlotThatSelectsIt()
    {
        var (element, _, selected) = Ware(
            new StoreBundle
            {
                Id = new(83),
                KestrumName = "untitled_crate",
                Title = "".ToPreResolvedLocId(),
                Items = [new StoreItemStack(Herb.IdAsInventoryItem, 4)],
                Price = new(Gold, 120),
            }
        );
        var locRepo = Resolve.Find<ILocRepo>()!;
        Assert.Equal(locRepo.Get(Herb.Localization.Title, [""]), element._titleText.Text);

        var slot = Assert.Single(element._slotFootprint.GetAllInChildren<ItemSlotWidget>());
        Assert.Equal(
            (Herb.IdAsInventoryItem.Some(), 4, Option<string>.None, new CurrencyValueModel(Gold, 120).Some()),
            (slot.Contents.ItemId, slot.Contents.Quantity, slot.Context.LabelOverride, slot.Context.Cost)
        );
        var tap = new LocalHoldInfo(0, true, default, default, default);
        slot._crier.OnHoldStart.Invoke(tap);
        _host.StepFor(0.1f);
        slot._crier.OnHoldConfirm.Invoke(tap);
        Assert.Equal(1, selected());
    }

    private static InventoryItem Herb => Content.GetAll<Ingredient>().First();

    private (StoreRackItemElementWidget Element, StoreBundleBlock Bundle, Func<int> Selected) Ware(StoreBundle record)
    {
        var (element, bundle, selected, _) = WareFor(record, gold: 0);
        return (element, bundle, selected);
    }

    private (
        StoreRackItemElementWidget Element,
        StoreBundleBlock Bundle,
        Func<int> Selected,
        ICharacter Character
    ) WareFor(StoreBundle record, long gold)
    {
        var (character, bundle) = Buyer(record, gold);
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.StoreRackItemElement.Id, assets.World, null);
        _host.Step();
        var element = loan.Fab.Val;
        var selected = 0;
        element.Set(new(character, character, bundle, StoreRackItemWidget.StoreItemSlotStyle, () => selected++));
        _host.StepFor(0.5f);
        Assert.Empty(_host.Errors);
        return (element, bundle, () => selected, character);
    }

    private static (ICharacter Character, StoreBundleBlock Bundle) Buyer(StoreBundle record, long gold)
    {
        ICharacter character = new CharacterBlocks(
            new CharacterModel { Id = new("buyer") }.Whole(),
            Content
        ).AssembleMinimal(new UserBlock(new()));
        character.Wallet.Delta(Gold, gold);
        return (character, new StoreBundleBlock(Content, record, new(Content, character.Some(), WallClock.UtcNow)));
    }

    private (StoreRackCurrencyElementWidget Element, ICharacter Character) Element(StoreBundle record, long gold)
    {
        var (character, bundle) = Buyer(record, gold);
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.StoreRackCurrencyElement.Id, assets.World, null);
        _host.Step();
        var element = loan.Fab.Val;
        element.Set(new(character, character, bundle, () => { }));
        _host.StepFor(0.5f);
        return (element, character);
    }
}
