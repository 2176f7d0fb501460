namespace Vexar.Core.Tests;

// The bundle's pop-up on its own: it shows the bundle and hands its purchase to the opener.
public sealed class StoreBundlePopUpTests : IDisposable
{
    private static readonly Id<CurrencyModel> Gold = ContentShorthand.IdOf<CurrencyModel>("gold");
    private static readonly Id<InventoryItem> Moss = Id<InventoryItem>.CastFrom(
        ContentShorthand.IdOf<Ingredient>("moonmoss")
    );
    private static readonly Id<InventoryItem> Ember = Id<InventoryItem>.CastFrom(
        ContentShorthand.IdOf<Ingredient>("ember_shard")
    );

    private readonly HeadlessHost _host = new();
    private readonly IContentRepo _content;
    private readonly ILocRepo _loc;
    private readonly List<(int Quantity, Request Request)> _bought = [];
    private readonly List<string> _refused = [];
    private int _closed;

    public StoreBundlePopUpTests()
    {
        _ = new UiStage(_host);
        _content = Resolve.Find<IContentRepo>()!;
        _loc = Resolve.Find<ILocRepo>()!;
        _loc.SetLanguage(_content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    public void Dispose() => _host.Dispose();

    private PopUpInspectStoreBundleViewController Open(StoreBundle record)
    {
        ICharacter character = new CharacterBlocks(
            new CharacterModel { Id = new("buyer") }.Whole(),
            _content
        ).AssembleMinimal(new UserBlock(new()));
        character.Wallet.Delta(Gold, 100);
        var bundle = new StoreBundleBlock(_content, record, new(_content, character.Some(), WallClock.UtcNow));
        Resolve
            .Find<IUi>()!
            .Do(
                Resolve.Find<IAppResourceRepo>()!.Views.PopUpInspectStoreBundle,
                new PopUpInspectStoreBundleViewController.Model(
                    character.Some(),
                    bundle,
                    WallClock.UtcNow,
                    _ => { },
                    (purchase, request) => _bought.Add((purchase.Quantity, request)),
                    request =>
                    {
                        _refused.Add("none left");
                        request.Respond();
                    },
                    (currency, request) =>
                    {
                        _refused.Add($"short of {currency.KestrumName}");
                        request.Respond();
                    },
                    new(
                        UiGoBackIconStyle.Exit,
                        request =>
                        {
                            _closed++;
                            request.Respond();
                        }
                    )
                )
            );
        _host.StepFor(1);
        return Scenes.FindAll<PopUpInspectStoreBundleViewController>().Single(view => view.Id.HasVal);
    }

    // Three left today: the limit says so, the picker stops at three, and the purchase is for the amount picked. While
    // it runs, neither a tap outside nor the close button closes the pop-up; once the opener answers, they do.
    [Fact]
    public void ThePickedAmountIsBoughtAndThePopUpCannotBeClosedWhileItIsBeingBought()
    {
        var view = Open(
            new StoreBundle
            {
                Id = new(77),
                KestrumName = "moss",
                Items = [new(Moss, 2)],
                Price = new(Gold, 10),
                DailyPurchaseLimit = 5,
                RemainingDailyPurchaseLimit = 3,
            }
        );
        Assert.Equal(_loc.GetAsEngineKey(AppLocKey.InspectItem_DailyLimit, ["3"]), view._dailyPurchaseLimitText.Text);
        Assert.Equal(Palette.White, view._dailyPurchaseLimitText.Tmp.Color);
        Assert.True(view._quantityGo.IsActive);
        for (var i = 0; i < 4; i++)
            view._quantityPlusButton.OnClicked.Invoke();
        Assert.Equal((3, "Amount: 3/3"), (view.Quantity, view._quantityText.Text));

        var answers = new List<bool>();
        view._transactionWidget.OnSelectionResult.Subscribe(result => answers.Add(result.Dismiss));
        view._transactionWidget.OnClickConfirm();
        var (quantity, request) = Assert.Single(_bought);
        Assert.Equal(3, quantity);
        Assert.True(view.IsBusy);
        view._offPanelDismissButton.OnClick(new PointerEvent());
        view._back._crier.ClickByKey();
        _host.StepFor(1);
        Assert.Equal(0, _closed);

        request.Respond();
        Assert.False(view.IsBusy);
        // The button hears its own answer once the opener's comes, and is told to close the pop-up.
        Assert.Equal([true], answers);
        Assert.False(view._transactionWidget.IsBusy);
        view._offPanelDismissButton.OnClick(new PointerEvent());
        _host.StepFor(1);
        Assert.Equal(1, _closed);
    }

    // A purchase answered after its pop-up has gone is still answered to the buy button, but leaves the ended screen as
    // it was (its next showing is set idle).
    [Fact]
    public void APurchaseAnsweredAfterThePopUpHasGoneLeavesTheEndedScreenAlone()
    {
        var view = Open(
            new StoreBundle
            {
                Id = new(79),
                KestrumName = "moss",
                Items = [new(Moss, 1)],
                Price = new(Gold, 10),
            }
        );
        var answers = new List<bool>();
        view._transactionWidget.OnSelectionResult.Subscribe(result => answers.Add(result.Dismiss));
        view._transactionWidget.OnClickConfirm();
        Assert.True(view.IsBusy);
        view.End();
        Assert.Single(_bought).Request.Respond();
        Assert.True(view.IsBusy);
        Assert.Equal([true], answers);
    }

    // With one left there is no amount to pick, and the purchase is for that one.
    [Fact]
    public void OneLeftOffersNoPickerAndBuysOne()
    {
        var view = Open(
            new StoreBundle
            {
                Id = new(81),
                KestrumName = "moss",
                Items = [new(Moss, 1)],
                Price = new(Gold, 10),
                DailyPurchaseLimit = 5,
                RemainingDailyPurchaseLimit = 1,
            }
        );
        Assert.False(view._quantityGo.IsActive || view._quantitySpacer.IsActive);

        view._transactionWidget.OnClickConfirm();
        Assert.Equal(1, Assert.Single(_bought).Quantity);
    }

    // A bundle the day has none of left, or that costs more than the wallet holds, goes to the opener's refusal in
    // place of a purchase; its answer closes the pop-up as a purchase's would.
    [Theory]
    [InlineData(0, 10, "none left")]
    [InlineData(3, 500, "short of gold")]
    public void ARefusedPurchaseGoesToItsOwnOpenerAndClosesThePopUp(int remaining, long price, string refusal)
    {
        var view = Open(
            new StoreBundle
            {
                Id = new(82),
                KestrumName = "moss",
                Items = [new(Moss, 1)],
                Price = new(Gold, price),
                DailyPurchaseLimit = 5,
                RemainingDailyPurchaseLimit = remaining,
            }
        );
        var answers = new List<bool>();
        view._transactionWidget.OnSelectionResult.Subscribe(result => answers.Add(result.Dismiss));

        view._transactionWidget.OnClickConfirm();
        Assert.Equal([refusal], _refused);
        Assert.Equal([true], answers);
        Assert.Empty(_bought);
    }

    // The description shows only where its text exists and says something; else it and its spacer make way.
    [Theory]
    [InlineData("no_such_description", false, null)]
    [InlineData("   ", true, null)]
    [InlineData("Fresh from the marsh.", true, "Fresh from the marsh.")]
    public void TheDescriptionShowsOnlyWhereItSaysSomething(string code, bool preResolved, string? shown)
    {
        var description = preResolved ? code.ToPreResolvedLocId() : new LocId(code, LocIdType.UseAsCode);
        var view = Open(
            new StoreBundle
            {
                Id = new(83),
                KestrumName = "moss",
                Description = description,
                Items = [new(Moss, 1)],
                Price = new(Gold, 10),
            }
        );
        Assert.Equal(
            (shown is not null, shown is not null),
            (view._descriptionGo.IsActive, view._descriptionSpacer.IsActive)
        );
        if (shown is not null)
            Assert.Equal(_loc.Get(description, []), view._descriptionText.Text);
    }

    // None left: the limit names it and turns red, and no picker is offered. Each condition that says something is a
    // line, one whose text is missing as much as any other.
    [Fact]
    public void ASoldOutBundleSaysSoInRedAndEveryConditionWithAMessageIsALine()
    {
        var unknown = new LocId("no_such_condition_text", LocIdType.UseAsCode);
        var view = Open(
            new StoreBundle
            {
                Id = new(78),
                KestrumName = "moss",
                Items = [new(Moss, 1)],
                Price = new(Gold, 0),
                DailyPurchaseLimit = 2,
                RemainingDailyPurchaseLimit = 0,
                PurchasePrerequisites =
                [
                    new UniqueItemPrereq { UsePassLocOverride = true, PassLocOverride = unknown },
                    new UniqueItemPrereq(),
                    new UniqueItemPrereq
                    {
                        UsePassLocOverride = true,
                        PassLocOverride = "common/confirm".ToEngineLocKey(),
                    },
                ],
            }
        );
        Assert.Equal(
            _loc.GetAsEngineKey(AppLocKey.InspectItem_DailyLimitNoneAvailable, []),
            view._dailyPurchaseLimitText.Text
        );
        Assert.Equal(Palette.ScaryRed, view._dailyPurchaseLimitText.Tmp.Color);
        Assert.False(view._quantityGo.IsActive);
        Assert.Equal("FREE", view._transactionWidget._currencyText.Text);
        Assert.Equal($"{_loc.Get(unknown, [])}\n{_loc.GetAsEngineKey("common/confirm", [])}", view._evalText.Text);
    }

    // What the bundle holds is a line for each stack, striped from the first: a single one by its title, more than one
    // with their count after it. A stack of an item the game does not know is told of and given no line.
    [Fact]
    public void EachStackIsAStripedLineWithItsCountFromTwoOn()
    {
        var lost = Id<InventoryItem>.CastFrom(new Id<Ingredient>(987654));
        var view = Open(
            new StoreBundle
            {
                Id = new(79),
                KestrumName = "moss and embers",
                Items = [new(Moss, 2), new(Ember, 1), new(Moss, 1)],
                Price = new(Gold, 10),
            }
        );
        (bool, string)[] Rows() =>
            [
                .. view
                    ._bundleContentsLayout.GetAllInChildren<InspectStoreItemStackWidget>()
                    .Where(row => row.SceneObject.IsActiveInHierarchy)
                    .Select(row => (row._bgImageGo.IsActive, row._text.Text)),
            ];

        Assert.True(view._bundleContentsGo.IsActive);
        (bool, string)[] shown = [(true, "Moonmoss x2 ..."), (false, "Ember Shard ..."), (true, "Moonmoss ...")];
        Assert.Equal(shown, Rows());
        view.CreateItemStackTooltip(false, new(lost, 3));
        _host.StepFor(1);
        Assert.Equal(shown, Rows());
        Assert.Contains(_host.Errors, entry => entry.Message.EndsWith($"could not resolve item @ {lost}"));
    }

    // The model to turn is the bundle's own where it has one that exists, else that of the first item it gives, and is
    // held turned by the item's slot pose; with neither, a spacer takes its place.
    [Theory]
    [InlineData("", true, "item_moonmoss")]
    [InlineData("item_ember_shard", true, "item_ember_shard")]
    [InlineData("no_such_model", true, "item_moonmoss")]
    [InlineData("", false, null)]
    public void ThePreviewIsTheBundlesOwnModelElseItsFirstItemsElseASpacer(
        string preview,
        bool givesMoss,
        string? shown
    )
    {
        var view = Open(
            new StoreBundle
            {
                Id = new(80),
                KestrumName = "preview",
                Items = givesMoss ? [new(Moss, 1)] : [],
                CurrencyPurchased = [new(Gold, 5)],
                Price = new(Gold, 10),
                PreviewItem = preview == "" ? default : new(preview, Folders.Prefab.Some()),
            }
        );
        var models = view._emblemRoot.GetAllInChildren<InventoryItemAnatomy>();
        Assert.Equal((shown is not null, shown is null), (view._emblemGo.IsActive, view._noEmblemSpacerGo.IsActive));
        if (shown is null)
        {
            Assert.Empty(models);
            return;
        }
        var model = Assert.Single(models);
        Assert.StartsWith(shown, model.Name);
        Assert.Equal(-model.ItemSlotRefNode.LocalRotation.Euler, view._emblemDrag.DragRotOffsetForContents);
    }

    // Whether a purchase is out lies open as a field, the pop-up's one open state.
    [Fact]
    public void ThePopUpKeepsItsBusyStateInAField() =>
        Assert.Equal([("IsBusy", false)], OpenFields.Of(typeof(PopUpInspectStoreBundleViewController)));

    // The pop-up's model is a plain value: its members are read-only fields in the order the opener thinks of them.
    [Fact]
    public void TheModelsMembersAreReadOnlyFieldsInOrder() =>
        Assert.Equal(
            [
                ("ViewerO", true),
                ("Bundle", true),
                ("Quantity", true),
                ("InspectStartTimeUtc", true),
                ("OnItemStackSelected", true),
                ("OnPurchase", true),
                ("OnNoMoreLeft", true),
                ("OnNotEnoughCurrency", true),
                ("GoBack", true),
            ],
            OpenFields.Of(typeof(PopUpInspectStoreBundleViewController.Model))
        );
}
