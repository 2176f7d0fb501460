/*
 * Drives store purchases through the real factory on a headless UI stage, with only the store API
 * and the loot burst stubbed. Shop builds a buyer and a bundle, then a test buys either straight
 * through the factory with Buy or by pressing the bundle's pop-up. The stubbed server call only
 * records its request, so a test can look at the screen while the purchase is pending and then
 * answer or refuse it. Recorder fields collect what was sent, answered, toasted and burst, while
 * alerts, cover and input blocks are read from the live scenes. The UI advances as the host is
 * stepped, so most checks follow a StepFor.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// xUnit builds a new instance for each test case, so the host, the factory and the recorders start
/// empty every time and nothing carries over between tests.
/// </summary>
public sealed class StorePurchaseTests : IDisposable
{
    private static readonly Id<CurrencyModel> Gold = ContentShorthand.IdOf<CurrencyModel>("gold");
    private static readonly Id<InventoryItem> Moss = Id<InventoryItem>.CastFrom(
        ContentShorthand.IdOf<Ingredient>("moonmoss")
    );

    private readonly HeadlessHost _host = new();
    private readonly InspectStoreBundleUiFactory _factory = new();
    /// <summary>
    /// Purchases that got past the local checks and reached the server call. Each request stays
    /// open until a test calls Respond on it, with an exception for a refusal.
    /// </summary>
    private readonly List<(int Quantity, IFailableRequest Request)> _sent = [];
    /// <summary>
    /// What the caller of Buy was told: "bought", the type and limit type of a store refusal, or
    /// "failed" for any other exception.
    /// </summary>
    private readonly List<string> _answers = [];
    private readonly List<IVexarNotification> _toasts = [];
    /// <summary>
    /// Filled only by the test that swaps the factory's audio for a recording stub.
    /// </summary>
    private readonly List<IAudioRequest> _heard = [];
    private readonly List<(ItemAndQuantity[] Stacks, int Quantity)> _bursts = [];
    /// <summary>
    /// Counts the calls that would give the bundle to the character. The stub gives nothing, so
    /// wallet and inventory do not change through it.
    /// </summary>
    private int _applied;

    public StorePurchaseTests()
    {
        // PurchaseBundle keeps the request and never answers it by itself, which leaves the
        // purchase pending for as long as the test wants.
        var store = Stub.Of<IStoreApi>(
            ("OnPurchase", new SubEvent<IStoreBundle>()),
            (
                nameof(IStoreApi.PurchaseBundle),
                (Action<Id<StoreBundle>, int, OId<CharacterModel>, IFailableRequest>)(
                    (_, quantity, _, request) => _sent.Add((quantity, request))
                )
            ),
            (
                nameof(IStoreApi.ApplyStoreBundleToCharacter),
                (Action<IStoreBundle, ICharacter, PurchaseParams, StorePurchasePrereqContext>)(
                    (_, _, _, _) => _applied++
                )
            )
        );
        // The stage passes toasts on itself; a second notifier would leave the factory's unresolved.
        var stage = new UiStage(
            _host,
            _factory,
            store,
            Stub.Of<ILootsplosionFactory>(
                (
                    "UiLootCelebration",
                    (Action<IEnumerable<ItemAndQuantity>, int>)(
                        (stacks, quantity) => _bursts.Add(([.. stacks], quantity))
                    )
                )
            )
        );
        stage.Presentation.OnNewNotification.Subscribe(toast => _toasts.Add(toast));
        // Runs after the stage has been built with the factory and the stubs, so they are in place
        // when the second pass looks for them.
        _factory.SystemInit_SecondPass();
        var content = Resolve.Find<IContentRepo>()!;
        // Titles, messages and toasts are compared word for word, so a language has to be chosen
        // before anything is shown.
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Makes a buyer and a bundle of two moonmoss for 10 gold. A negative dailyLimit means no
    /// limit, and holdsGold: false leaves the wallet without any entry for gold, which the purchase
    /// treats differently from too small an amount.
    /// </summary>
    private static (ICharacter Character, IStoreBundle Bundle) Shop(
        long gold,
        int dailyLimit = -1,
        int boughtToday = 0,
        bool hasItems = true,
        bool holdsGold = true,
        PurchasedCurrencyValueModel[]? currency = null,
        Id<ItemDiscovery> discovery = default
    )
    {
        var content = Resolve.Find<IContentRepo>()!;
        ICharacter character = new CharacterBlocks(
            new CharacterModel { Id = new("buyer") }.Whole(),
            content
        ).AssembleMinimal(new UserBlock(new()));
        if (holdsGold)
            character.Wallet.Delta(Gold, gold);
        // What is left for the day is the limit less what was bought: a limit of 5 with 2 bought
        // leaves 3. Without a limit the remainder is set to 0, which must not be read as sold out;
        // the picker test expects 50 for that case.
        var record = new StoreBundle
        {
            Id = new(77),
            KestrumName = "moss",
            Items = hasItems ? [new(Moss, 2)] : [],
            Price = new(Gold, 10),
            CurrencyPurchased = currency ?? [],
            DiscoveryId = discovery,
            DailyPurchaseLimit = dailyLimit,
            RemainingDailyPurchaseLimit = dailyLimit < 0 ? 0 : dailyLimit - boughtToday,
        };
        return (character, new StoreBundleBlock(content, record, new(content, character.Some(), WallClock.UtcNow)));
    }

    /// <summary>
    /// Buys through the factory directly, without the bundle's pop-up. It returns with the purchase
    /// either refused locally, its first alert showing, or sent and still waiting for the server.
    /// </summary>
    private void Buy(ICharacter character, IStoreBundle bundle, int quantity)
    {
        _factory.TryPurchaseBundle(
            new(character, null, null),
            bundle,
            new(quantity),
            WallClock.UtcNow,
            new FailableRequest(
                () => _answers.Add("bought"),
                failure =>
                    _answers.Add(
                        failure is StorePurchaseVexarException refused
                            ? $"{refused.Type} {refused.LimitType}"
                            : "failed"
                    )
            )
        );
        _host.StepFor(2);
    }

    /// <summary>
    /// Closed views can still be found in the scenes, so the Id, held only while a view is open,
    /// picks out the alerts that are showing.
    /// </summary>
    private static string[] AlertTitles() =>
        [
            .. Scenes
                .FindAll<PopUpAlertViewController>()
                .Where(view => view.Id.HasVal)
                .Select(view => view._titleText.Tmp.Text),
        ];

    /// <summary>Dismisses the alert on top and says what stands after it.</summary>
    private string[] DismissTheAlert()
    {
        // First throws when no alert is open, so calling this once too often fails the test. The
        // step afterwards gives a following alert time to appear.
        var alert = Scenes.FindAll<PopUpAlertViewController>().First(view => view.Id.HasVal);
        alert.GetInChildren<BackWidget>()!.Click();
        _host.StepFor(1);
        return AlertTitles();
    }

    /// <summary>
    /// Either the loading pop-up or the wallpaper counts, so false means that both are gone.
    /// </summary>
    private bool Covered() =>
        Scenes.FindAll<PopUpLoadingViewController>().Any(loading => loading.Id.HasVal)
        || Scenes.FindAll<PopUpWallpaperViewController>().Any(wallpaper => wallpaper.Id.HasVal);

    /// <summary>The layers on which input is blocked.</summary>
    private static UiSortLayer[] BlockedOn() =>
        [
            .. Scenes
                .FindAll<PopUpCastBlockViewController>()
                .Where(view => view.Id.HasVal)
                .Select(view => view.CurrentCanvas!.SortLayer),
        ];

    /// <summary>
    /// A failed purchase tells its cause, then how the purchase ended; the cover stays until the second is read,
    /// and only then is the caller answered.
    /// </summary>
    private void ReadBothAlerts(string cause, string ending)
    {
        Assert.Equal([cause], AlertTitles());
        Assert.Equal([ending], DismissTheAlert());
        Assert.Empty(_answers);
        Assert.True(Covered());
        // Only this one layer is required, so others may be blocked as well while the alert
        // stands. After the last dismissal none may remain.
        Assert.Contains(UiSortLayer.MainPlusOne, BlockedOn());
        Assert.Empty(DismissTheAlert());
        Assert.False(Covered());
        Assert.Empty(BlockedOn());
    }

    /// <summary>
    /// Three bundles at 10 cost 30, so 29 is the largest amount refused and 30 the smallest
    /// accepted: the whole amount is checked, not the price of one bundle.
    /// </summary>
    [Theory]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    public void ThreeBundlesAtTenGoldAreSentOnlyWhenTheWalletHoldsThirty(long gold, int sent)
    {
        var (character, bundle) = Shop(gold);
        Buy(character, bundle, 3);
        Assert.Equal(sent, _sent.Count);
        if (sent == 0)
        {
            ReadBothAlerts("Short of Funds", "That Fizzled");
            Assert.Equal(["InsufficientCurrency None"], _answers);
        }
        else
            Assert.Equal(3, _sent[0].Quantity);
        // The wallet is untouched either way: a refusal takes nothing, and a purchase that was
        // sent is still unanswered.
        Assert.Equal(gold, character.Wallet.GetQuantity(Gold, 0));
    }

    // Nobody to buy for: the purchase fails at once, before anything covers the screen or the server is asked.
    [Fact]
    public void APurchaseWithoutABuyerFailsAtOnceAndShowsNothing()
    {
        // The shop's own buyer is dropped and the bundle is affordable, so the missing character
        // is the only reason left to fail.
        var (_, bundle) = Shop(100);
        VexarException? failed = null;
        _factory.TryPurchaseBundle(
            new(default(ICharacter), null, null),
            bundle,
            new(1),
            WallClock.UtcNow,
            new FailableRequest(() => _answers.Add("bought"), failure => failed = failure)
        );
        // Checked before the host is stepped, which proves that the failure arrives within the
        // call itself. The step after it shows that nothing turns up late.
        Assert.IsType<MissingCharacterVexarException>(failed);
        _host.StepFor(1);
        Assert.Equal((0, false, 0), (_sent.Count, Covered(), BlockedOn().Length));
        Assert.Empty(AlertTitles());
        Assert.Empty(_answers);
    }

    /// <summary>
    /// A wallet without an entry for the currency is not taken as holding zero. The 30 gold needed
    /// are not there, yet the request goes out without an alert, whereas a wallet known to hold 29
    /// is refused locally. No answer is recorded because the server has not replied.
    /// </summary>
    [Fact]
    public void AWalletThatNeverHeldTheCurrencyLeavesTheCheckToTheServer()
    {
        var (character, bundle) = Shop(0, holdsGold: false);
        Buy(character, bundle, 3);
        Assert.Equal(3, Assert.Single(_sent).Quantity);
        Assert.Empty(AlertTitles());
        Assert.Empty(_answers);
    }

    [Theory]
    [InlineData(-1, 0, 50)]
    [InlineData(5, 2, 3)]
    [InlineData(80, 0, 80)]
    [InlineData(3, 3, 0)]
    public void TheAmountPickerStopsAtWhatTheDayLeavesOrAtFiftyWithoutALimit(int dailyLimit, int boughtToday, int max)
    {
        var (_, bundle) = Shop(100, dailyLimit, boughtToday);
        var picker = new InspectQuantitySettings(bundle.Some(), 1);
        Assert.Equal((max > 0, max), (picker.ShouldShow, picker.Max));
        // One above the maximum comes back to it: 51 to 50, 4 to 3, 81 to 80, and 1 to 0 when sold
        // out.
        Assert.Equal(max, picker.Clamp(max + 1));
    }

    /// <summary>
    /// With 3 - 2 = 1 left, asking for 2 is one too many. The 100 gold would cover the price of 20,
    /// so only the daily limit can be the cause.
    /// </summary>
    [Fact]
    public void MoreThanTheDayLeavesIsRefusedInWordsBeforeTheServerIsAsked()
    {
        var (character, bundle) = Shop(100, dailyLimit: 3, boughtToday: 2);
        Buy(character, bundle, 2);
        Assert.Empty(_sent);
        var alert = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal);
        // Both alerts carry the same title here, so the message is what shows that the first one
        // tells the cause.
        Assert.Equal("That is all for today. Come back tomorrow.", alert._messageText.Tmp.Text);
        ReadBothAlerts("That Fizzled", "That Fizzled");
        Assert.Equal(["PurchaseLimitMet DailyLimit"], _answers);
        Assert.Equal(0, _applied);
    }

    /// <summary>
    /// The accepted side of the same boundary: one is left and one is asked for, so the check must
    /// let an amount equal to the remainder through.
    /// </summary>
    [Fact]
    public void TheLastPurchaseTheDayLeavesGoesToTheServer()
    {
        var (character, bundle) = Shop(100, dailyLimit: 3, boughtToday: 2);
        Buy(character, bundle, 1);
        Assert.Equal(1, Assert.Single(_sent).Quantity);
        Assert.Empty(AlertTitles());
    }

    /// <summary>
    /// The local checks pass, so the failure comes from the server alone. It still goes through two
    /// alerts, and the caller is answered only after the second is dismissed.
    /// </summary>
    [Fact]
    public void AServerRefusalGivesNothingAndEndsInTheStoresOwnFailure()
    {
        var (character, bundle) = Shop(100);
        Buy(character, bundle, 1);
        Assert.Single(_sent).Request.Respond(new VexarException("refused"));
        _host.StepFor(1);
        Assert.Single(AlertTitles());
        DismissTheAlert();
        // The second alert is the store's own word on how the purchase ended.
        var ending = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal);
        Assert.Equal(
            "The server cannot be reached. Check your connection and try again.",
            ending._messageText.Tmp.Text
        );
        Assert.Empty(_answers);
        Assert.Empty(DismissTheAlert());
        // Nothing is given.
        Assert.Equal(0, _applied);
        // The server's plain VexarException does not reach the caller as it is, or this would read
        // "failed"; the factory answers with a store refusal of its own type.
        Assert.Equal(["BadConnection None"], _answers);
        Assert.DoesNotContain(Scenes.FindAll<PopUpLoadingViewController>(), loading => loading.Id.HasVal);
    }

    // Leaving the bundle's pop-up ends the look at it as abandoned; buying from it ends it as bought before the server
    // is heard, even when the server then refuses. Either way the pop-up closes and its opener is answered once.
    [Theory]
    [InlineData(false, StoreBundleInspectEndedEvent.Resolution.Abandoned)]
    [InlineData(true, StoreBundleInspectEndedEvent.Resolution.Purchased)]
    public void ThePopUpEndsItsInspectionOnceAndAnswersItsOpener(
        bool buy,
        StoreBundleInspectEndedEvent.Resolution resolution
    )
    {
        var (character, bundle) = Shop(100);
        var ended = new List<string?>();
        Resolve
            .Find<IAnalyticsReporter>()!
            .Catch<StoreBundleInspectEndedEvent>(e => ended.Add(e.StoreBundleInspectResolution.ValOr(null)));
        var answered = 0;
        _factory.Do(_factory.GetContext(character, null, null), bundle, new Request(() => answered++));
        _host.StepFor(1);
        var view = Scenes.FindAll<PopUpInspectStoreBundleViewController>().Single(popUp => popUp.Id.HasVal);

        if (buy)
        {
            view._transactionWidget.OnClickConfirm();
            _host.StepFor(2);
            // The request has not been answered yet, so the inspection must have ended on the
            // press and not on the outcome.
            Assert.Equal([resolution.ToString()], ended);
            Assert.Single(_sent).Request.Respond(new VexarException("refused"));
            _host.StepFor(1);
            DismissTheAlert();
            // The first dismissal only brings up the second alert, so the opener must still be
            // waiting here.
            Assert.Equal(0, answered);
            DismissTheAlert();
        }
        else
        {
            view._back._crier.ClickByKey();
            _host.StepFor(1);
        }

        // Looked at again after the outcome: a refusal must not add a second ending to the one
        // already reported.
        Assert.Equal([resolution.ToString()], ended);
        Assert.Equal(1, answered);
        _host.StepFor(2);
        Assert.DoesNotContain(Scenes.FindAll<PopUpInspectStoreBundleViewController>(), popUp => popUp.Id.HasVal);
    }

    // A stack picked in the bundle's pop-up swaps it for the item's own; dismissing that brings the bundle back as a new look at it, and its opener waits on.
    [Fact]
    public void AStackPickedOpensItsItemWhoseDismissalBringsTheBundleBack()
    {
        var (character, bundle) = Shop(100);
        var started = 0;
        Resolve.Find<IAnalyticsReporter>()!.Catch<StoreBundleInspectStartedEvent>(_ => started++);
        var answered = 0;
        _factory.Do(_factory.GetContext(character, null, null), bundle, new Request(() => answered++));
        _host.StepFor(1);
        // The bundle has one stack, so exactly one active row is expected; inactive rows left in
        // the scenes are passed over.
        Scenes
            .FindAll<InspectStoreItemStackWidget>()
            .Single(stack => stack.SceneObject.IsActiveInHierarchy)
            ._inspectButton._crier.ClickByKey();
        _host.StepFor(1);

        Assert.DoesNotContain(Scenes.FindAll<PopUpInspectStoreBundleViewController>(), popUp => popUp.Id.HasVal);
        var item = Scenes.FindAll<PopUpInspectItemViewController>().Single(popUp => popUp.Id.HasVal);
        Assert.Equal("Moonmoss", item._titleText.Text);
        item._back.Click();
        _host.StepFor(1);
        Assert.Single(Scenes.FindAll<PopUpInspectStoreBundleViewController>(), popUp => popUp.Id.HasVal);
        Assert.DoesNotContain(Scenes.FindAll<PopUpInspectItemViewController>(), popUp => popUp.Id.HasVal);
        // The opening and the return each report a start, which makes two, while the opener has
        // heard nothing because the bundle is open again.
        Assert.Equal((2, 0), (started, answered));
    }

    // A sale takes the cover down and answers the buyer first; only then is it counted, given and celebrated.
    [Fact]
    public void ASaleAnswersItsBuyerBeforeTheBundleIsGivenAndCelebrated()
    {
        var (character, bundle) = Shop(100);
        // Each entry notes how much had been given or toasted when it was written, so the numbers
        // prove the order as well as the sequence of entries.
        var steps = new List<string>();
        Resolve
            .Find<IAnalyticsReporter>()!
            .Catch<StoreBundlePurchaseCompletedEvent>(_ => steps.Add($"completed, given {_applied}"));
        _factory.TryPurchaseBundle(
            new(character, null, null),
            bundle,
            new(1),
            WallClock.UtcNow,
            new FailableRequest(
                () => steps.Add($"answered, given {_applied}, toasts {_toasts.Count}"),
                _ => steps.Add("failed")
            )
        );
        _host.StepFor(2);
        // The server has not answered yet, so this is the pending state: cover up, message shown
        // and input blocked.
        Assert.True(Covered());
        Assert.Equal(
            "Processing Purchase. Please do not exit VEXAR!",
            Resolve.Find<ISharedLoadingUi>()!.Message().Now.ValOr(null)
        );
        // The blocker stands over the screens beneath the pop-ups, until the sale is over.
        Assert.Equal([UiSortLayer.MainPlusOne], BlockedOn());
        Assert.Single(_sent).Request.Respond();
        _host.StepFor(1);

        Assert.Equal(["answered, given 0, toasts 0", "completed, given 0"], steps);
        // Both follow the caller's answer: the bundle is applied once, and its single stack brings
        // one toast.
        Assert.Equal((1, 1), (_applied, _toasts.Count));
        Assert.False(Covered());
        Assert.Empty(BlockedOn());
    }

    // A toast counts what came of its stack: three bundles of two bring six.
    [Theory]
    [InlineData(1, "Bought Moonmoss ×2")]
    [InlineData(3, "Bought Moonmoss ×6")]
    public void EachToastCountsWhatCameOfItsStack(int bundles, string toast)
    {
        var (character, bundle) = Shop(100);
        Buy(character, bundle, bundles);
        Assert.Single(_sent).Request.Respond();
        _host.StepFor(1);
        Assert.Equal([toast], _toasts.OfType<VexarTextNotification>().Select(shown => shown.Text));
        // The bundle is applied once for the whole purchase, not once for each of the three
        // bought.
        Assert.Equal(1, _applied);
    }

    // A sale is celebrated with the bundle's own sound and the store's, a toast for each stack and amount it gives, and
    // a burst of its stacks; the stack's toast opens the bought item.
    [Fact]
    public void ASaleIsHeardToastedAndBurst()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var discovery = content.GetAll<ItemDiscovery>().First();
        var (character, bundle) = Shop(100, currency: [new(Gold, 50)], discovery: discovery.Id);
        // The factory's sounds are listened to on their way to the real player.
        var audio = Resolve.Find<IAudio>()!;
        // The factory already holds its player, so the private field is replaced before the
        // purchase. The stub records each request and passes it on, returning the real player's
        // result. The field is found by its name as a string: renaming it makes GetField return
        // null and the test throw here.
        typeof(InspectStoreBundleUiFactory)
            .GetField("_audio", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(
                _factory,
                Stub.Of<IAudio>(
                    (
                        "Do",
                        (IAudioRequest request) =>
                        {
                            _heard.Add(request);
                            return audio.Do(request);
                        }
                    )
                )
            );
        Buy(character, bundle, 1);
        Assert.Single(_sent).Request.Respond();
        _host.StepFor(1);

        var sounds = Resolve.Find<IAppResourceRepo>()!.Audio.UiStorePurchaseSuccess;
        // Contains lets other sounds play too; what matters is that the discovery's own sound and
        // the store's are both among them, on the reward channel.
        Assert.Contains(
            _heard,
            heard =>
                heard is AudioIdSetRequest own
                && own.Set == discovery.SuccessAudioId
                && own.Channel == VolumeChannel.UiReward
        );
        Assert.Contains(
            _heard,
            heard =>
                heard is AudioAppAudioArrayRequest store
                && store.ResourceArray.Equals(sounds)
                && store.Channel == VolumeChannel.UiReward
        );
        var gold = Resolve.Find<ILocRepo>()!.Get(content.Get(Gold).CurrencyName, []);
        var toasts = _toasts.OfType<VexarTextNotification>().ToArray();
        // Stacks are toasted before currencies, and the selection below relies on the first toast
        // being the item's.
        Assert.Equal(["Bought Moonmoss ×2", $"Bought 50 {gold}"], toasts.Select(shown => shown.Text));
        var (stacks, quantity) = Assert.Single(_bursts);
        // The burst gets the stacks of one bundle and the number of bundles separately, so 2 and 1
        // are passed on and not multiplied.
        Assert.Equal((Moss, 2, 1), (Assert.Single(stacks).InventoryItemId, stacks[0].Quantity, quantity));

        toasts[0].OnSelected.Val();
        _host.StepFor(1);
        var item = Scenes.FindAll<PopUpInspectItemViewController>().Single(popUp => popUp.Id.HasVal);
        Assert.Equal("Moonmoss", item._titleText.Text);
    }

    // Short of funds, or with none left for the day, the pop-up itself says so in words, and dismissing the alert
    // answers the press that asked.
    [Theory]
    [InlineData(5, -1, "Short of Funds", "You cannot afford that. More currency is sold on these very shelves.")]
    [InlineData(100, 3, "Purchase Limit", "That is all for today. Come back tomorrow.")]
    public void ThePopUpsOwnRefusalReadsInWordsAndGivesThePopUpBack(
        long gold,
        int dailyLimitSpent,
        string title,
        string message
    )
    {
        // Each row leaves a single cause: 5 gold against a price of 10 with no limit, or 100 gold
        // with 3 of 3 already bought.
        var (character, bundle) = Shop(gold, dailyLimitSpent, dailyLimitSpent < 0 ? 0 : dailyLimitSpent);
        _factory.Do(_factory.GetContext(character, null, null), bundle, new Request(() => _answers.Add("left")));
        _host.StepFor(1);
        var view = Scenes.FindAll<PopUpInspectStoreBundleViewController>().Single(popUp => popUp.Id.HasVal);
        view._transactionWidget.OnClickConfirm();
        _host.StepFor(1);

        var alert = Scenes.FindAll<PopUpAlertViewController>().Single(shown => shown.Id.HasVal);
        Assert.Equal((title, message), (alert._titleText.Tmp.Text, alert._messageText.Tmp.Text));
        var alerts = Resolve.Find<IAlertUi>()!;
        var style = dailyLimitSpent < 0 ? alerts.InsufficientFundsStyle : alerts.LimitExceededStyle;
        Assert.Equal(style.FrameColor, alert._titleBgImage.Color);
        // The pop-up's own refusal is a single alert, unlike a purchase refused inside the
        // factory, which shows a second one for how it ended.
        Assert.Empty(DismissTheAlert());
        // The press has had its answer: the next one is heard.
        view._transactionWidget.OnClickConfirm();
        _host.StepFor(1);
        // A button still waiting for its answer would ignore the second press, so the same alert
        // coming up again proves that it was released.
        Assert.Equal([title], AlertTitles());
        Assert.Empty(_sent);
        // The opener would add "left" once the look at the bundle ended. It has not, so a refusal
        // leaves the bundle's pop-up open.
        Assert.Empty(_answers);
    }
}
