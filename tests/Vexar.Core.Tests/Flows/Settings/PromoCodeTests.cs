using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class PromoCodeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly FailingPromoApi _promo = new();

    public PromoCodeTests()
    {
        // The chain that pays rewards, with its toasts going nowhere: the settings' screen shows no header for them.
        var outcomes = Stub.Of<ICommonOutcomeBundleHandler>(
            (
                nameof(ICommonOutcomeBundleHandler.Default),
                new OutcomeBundleApplicator([
                    new CharacterTakeAllRewardsOutcomeApplicator(
                        ContentFolder.Shipped.LoadRepo(),
                        new MinimalLocRepoSystem(),
                        Stub.Of<IVexarNotifications>((nameof(IVexarNotifications.Do), () => { })),
                        Stub.Of<IInspectItemUi>()
                    ),
                ])
            ),
            (
                nameof(ICommonOutcomeBundleHandler.GetBestHandle),
                (Func<OutcomeApplicationHandle>)(
                    () => new(_presence.CurrentLocalCharacter!, new StaticTref(), new StaticTref())
                )
            )
        );
        _ = new UiStage(_host, _presence, _promo, outcomes);
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u") }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    public void Dispose() => _host.Dispose();

    // A code the server does not know is told by name; any other failure, with or without a status, by its own alert.
    [Theory]
    [InlineData(null, "No Connection")]
    [InlineData(System.Net.HttpStatusCode.NotFound, "No Such Code")]
    [InlineData(System.Net.HttpStatusCode.InternalServerError, "That Fizzled")]
    public void A_failed_claim_is_told_once_and_only_dismissing_its_alert_answers_the_row(
        System.Net.HttpStatusCode? status,
        string title
    )
    {
        var call = new HttpRequestMessage(HttpMethod.Post, "http://localhost/game/promo/claim");
        _promo.Failure = status is { } refused
            ? new VexarHttpException(call, new HttpResponseMessage(refused).Some(), "{}".Some())
            : new NoResponseException(call);
        var said = Said();
        var answered = 0;
        var handler = new AccountCatActionHandler(() => { });
        // The invalid-code alert's emblem is the handler's loan, given back as the alert is dismissed.
        var emblems = new List<string>();
        typeof(AccountCatActionHandler)
            .GetField("_emblemFactory", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(
                handler,
                Stub.Of<IEmblemFactory>(
                    (
                        "Get",
                        (AssetId<Sprite> sprite) =>
                        {
                            emblems.Add($"{sprite.ResourceName} lent");
                            return Stub.Of<IAssetPoolResult<IEmblemWidget>>(
                                ("RegisterValidChange", (Action<IEmblemWidget> _) => { }),
                                ("Dispose", () => emblems.Add($"{sprite.ResourceName} back"))
                            );
                        }
                    )
                )
            );
        handler.ClaimPromoCode(new Request(() => answered++));
        _host.Wait(0.5f);
        var field = Assert.Single(Open<PopUpInputFieldViewController>());
        field._inputField.Text = "WELCOME";
        _host.Wait(0.3f);
        field._confirmAction._crier.OnClickConfirm.Invoke();
        _host.Wait(1);

        Assert.Equal(["WELCOME"], _promo.Claimed);
        Assert.Equal(["promoCodeClaimStart WELCOME", $"promoCodeClaimFail WELCOME {_promo.Failure!.Message}"], said);
        var alert = Assert.Single(Open<PopUpAlertViewController>());
        Assert.Equal(title, alert._titleText.Text);
        var refusedCode = status == System.Net.HttpStatusCode.NotFound;
        if (refusedCode)
            Assert.Equal("The code \"WELCOME\" is not known, or it has already been used.", alert._messageText.Text);
        Assert.Equal(0, answered);
        var flee = Resolve.Find<IAppResourceRepo>()!.Sprites.EmblemFlee.Id.ResourceName;
        Assert.Equal(refusedCode ? [$"{flee} lent"] : [], emblems);
        alert.OnDismissClicked();
        _host.Wait(1);
        Assert.Equal(1, answered);
        Assert.Equal(refusedCode ? [$"{flee} lent", $"{flee} back"] : [], emblems);
    }

    // The blocker covers only the pop-up's arrival; going back sends nothing, reports nothing and answers the row.
    [Fact]
    public void Going_back_from_the_code_pop_up_answers_the_row_and_claims_nothing()
    {
        var said = Said();
        var answered = 0;
        new AccountCatActionHandler(() => { }).ClaimPromoCode(new Request(() => answered++));
        _host.Wait(0.5f);
        Assert.Empty(Open<PopUpCastBlockViewController>());
        Assert.Single(Open<PopUpInputFieldViewController>())._back.Click();
        _host.Wait(1);

        Assert.Equal((1, 0), (answered, Open<PopUpInputFieldViewController>().Length));
        Assert.Empty(_promo.Claimed);
        Assert.Empty(said);
    }

    // The claim's analytics events, each with the code and, for a failure, the failure's words.
    private List<string> Said()
    {
        var said = new List<string>();
        var reporter = Resolve.Find<IAnalyticsReporter>()!;
        reporter.Catch<PromoCodeClaimStartEvent>(e => said.Add($"{e.GetEngineEventName()} {e.ClaimStr.Val}"));
        reporter.Catch<PromoCodeClaimCompleteEvent>(e => said.Add($"{e.GetEngineEventName()} {e.ClaimStr.Val}"));
        reporter.Catch<PromoCodeClaimFailEvent>(e =>
            said.Add($"{e.GetEngineEventName()} {e.ClaimStr.Val} {e.FailDetails.Val}")
        );
        return said;
    }

    // A claimed code is paid through the outcome chain, whose own toasts tell of it; the row is answered once the
    // chain has applied it, and the log, under the handler's own name, says what was applied.
    [Fact]
    public void A_claimed_code_is_paid_through_the_outcome_chain_and_the_row_answered_once_it_is_applied()
    {
        var manifest = Resolve.Find<IContentRepo>()!.GetTheOnly<ContentItemManifest>();
        _promo.Paid = new OutcomeBundle([
            new RewardOutcomeModel { Reward = new(0, [new(manifest.GoldId, 250), new(manifest.GemsId, 10)], []) },
        ]);
        var said = Said();
        var answered = 0;
        new BuiltOn().ClaimPromoCode(new Request(() => answered++));
        _host.Wait(0.5f);
        var field = Assert.Single(Open<PopUpInputFieldViewController>());
        field._inputField.Text = "welcome";
        _host.Wait(0.3f);
        field._confirmAction._crier.OnClickConfirm.Invoke();
        _host.Wait(1);

        Assert.Equal(250, _presence.CurrentLocalCharacter!.Wallet.GetQuantity(manifest.GoldId, 0));
        Assert.Equal((1, 0), (answered, Open<PopUpAlertViewController>().Length));
        Assert.Equal(["promoCodeClaimStart welcome", "promoCodeClaimComplete welcome"], said);
        Assert.Single(
            _host.Logged,
            entry =>
                entry.Severity == LogSeverity.Info
                && entry.Message.StartsWith(
                    $"{nameof(BuiltOn)}::ClaimPromoCode handling outcome: '{_promo.Paid}', result: '"
                )
        );
        Assert.Empty(_host.Errors);
    }

    // An empty code, or one of blanks alone, cannot be sent and says nothing against itself; any other is sent just as
    // it was typed, blanks around it and all.
    [Theory]
    [InlineData("", false)]
    [InlineData("  \t ", false)]
    [InlineData(" WELCOME  ", true)]
    public void Only_a_code_with_something_besides_blanks_is_sent_and_it_goes_as_typed(string code, bool isSent)
    {
        new AccountCatActionHandler(() => { }).ClaimPromoCode(new Request(() => { }));
        _host.Wait(0.5f);
        var field = Assert.Single(Open<PopUpInputFieldViewController>());
        field._inputField.Text = "x";
        _host.Wait(0.3f);
        field._inputField.Text = code;
        _host.Wait(0.3f);
        Assert.Equal("", field._feedbackText.Text);
        field._confirmAction._crier.OnClickConfirm.Invoke();
        _host.Wait(1);

        Assert.Equal(isSent ? [code] : [], _promo.Claimed);
    }

    // The server takes a code whatever its letters' case, so the hint may not ask for them exactly.
    [Fact]
    public void The_codes_hint_does_not_ask_for_the_letters_case()
    {
        new AccountCatActionHandler(() => { }).ClaimPromoCode(new Request(() => { }));
        _host.Wait(0.5f);
        var field = Assert.Single(Open<PopUpInputFieldViewController>());
        Assert.DoesNotContain("exactly", field._messageText.Text);
    }

    // The opener gives this pop-up no emblem of its own; the game's stands in its place rather than a blank.
    [Fact]
    public void The_code_pop_up_shows_the_games_emblem_where_the_opener_gives_none()
    {
        new AccountCatActionHandler(() => { }).ClaimPromoCode(new Request(() => { }));
        _host.Wait(0.5f);
        var field = Assert.Single(Open<PopUpInputFieldViewController>());
        Assert.True(field._defaultEmblem!.IsActiveInHierarchy);
    }

    // The pop-up asks for one text, so its field takes the keys as it opens: typed at once, the code went nowhere, and
    // Enter with it, until the field was clicked.
    [Fact]
    public void The_code_is_typed_and_sent_by_keys_alone_as_the_pop_up_opens()
    {
        new AccountCatActionHandler(() => { }).ClaimPromoCode(new Request(() => { }));
        _host.Wait(0.5f);
        var field = Assert.Single(Open<PopUpInputFieldViewController>());
        InputFeed.Type("WELCOME");
        _host.Step();
        Assert.Equal("WELCOME", field._inputField.Text);

        _host.Wait(0.3f);
        InputFeed.SetKey(Key.Enter, true);
        _host.Step();
        InputFeed.SetKey(Key.Enter, false);
        _host.Wait(1);
        Assert.Equal(["WELCOME"], _promo.Claimed);
    }

    private sealed class BuiltOn() : AccountCatActionHandler(() => { });

    private static T[] Open<T>()
        where T : PooledViewBehaviour => [.. Scenes.FindAll<T>().Where(view => view.Id.HasVal)];

    private sealed class FailingPromoApi : IPromoApi
    {
        public VexarException? Failure { get; set; }
        public OutcomeBundle Paid { get; set; } = new();
        public List<string> Claimed { get; } = [];

        public void ClaimPromoStrAndPullOutcome(
            string claimStr,
            OId<CharacterModel> characterId,
            IFailableRequest<OutcomeBundle> request
        )
        {
            Claimed.Add(claimStr);
            if (Failure is null)
                request.Respond(Paid);
            else
                request.Respond(Failure);
        }
    }
}
