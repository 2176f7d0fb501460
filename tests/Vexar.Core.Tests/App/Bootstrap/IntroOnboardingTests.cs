/*
 * Drives IntroOnboarding from the dialled number to the map or the login, on a headless host with
 * stubbed systems. The constructor starts the systems, builds the onboarding and starts it for a
 * stub character, while the stubs keep requests and callbacks in fields instead of answering them.
 * Each test then plays the server, the fight and the player by hand: it answers a generation,
 * calls _concluded, answers _location and dismisses alerts, in that order. What happens on the way
 * is noted in _said and the other lists, which the assertions read.
 */
namespace Vexar.Core.Tests;

public sealed class IntroOnboardingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Analytics events, loading messages and the callbacks' notes share one list, so a test can
    /// check their order across the different systems.
    /// </summary>
    private readonly List<string> _said = [];
    private readonly List<object?> _loadingShownAtLeast = [];
    private readonly FakeAlerts _alerts = new();
    private readonly List<CharacterRecord> _records = [];
    /// <summary>
    /// Requests wait here unanswered until a test responds with a session or an exception, so it
    /// can look at the state in between.
    /// </summary>
    private readonly List<IFailableRequest<IPlayableSession<EncounterPlayableModel>>> _generations = [];
    private int _sessionsEnded;
    private readonly List<IAudioRequest> _tones = [];
    private readonly List<Option<ZedozKabbalahNodeType[]>> _previews = [];
    private readonly ToneSession _toneSession = new();
    private readonly ICharacter _character;
    private readonly IntroOnboarding _onboarding;
    private Action<EncounterConclusion>? _concluded;
    private IFailableRequest? _location;
    /// <summary>
    /// Names the one step that is to throw, or null for none. The names are plain strings shared by
    /// the Fault calls and the InlineData rows, so both must be changed together.
    /// </summary>
    private string? _throwsAt;
    private bool _leaving;

    public IntroOnboardingTests()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        SystemSet.Start(
            content,
            _alerts,
            Stub.Of<IAnalyticsReporter>(("Report", (IVexarAnalyticsEvent e) => _said.Add(e.GetEngineEventName()))),
            Stub.Of<IDeviceLocalTime>(("UtcNow", DateTime.UnixEpoch), ("SecondsSinceUtc", (DateTime _) => 1f)),
            Stub.Of<IAudio>(
                (
                    "Do",
                    (IAudioRequest request) =>
                    {
                        _tones.Add(request);
                        // Each token is tied to the same session, so stopping a tone through its
                        // token shows up in _toneSession.Stops.
                        return new AudioToken(_toneSession, 0, default, default);
                    }
                )
            ),
            StockSystems.NoResources(),
            Stub.Of<ISharedLoadingUi>(
                (
                    "Do",
                    (LoadingUiStyle _, object? shownAtLeast, Action? loaded) =>
                    {
                        // Thrown before the call is noted and before the loaded callback runs, so
                        // a faulty loading screen neither opens nor reports itself loaded.
                        if (_leaving)
                            Fault("the loading screen");
                        _loadingShownAtLeast.Add(shownAtLeast);
                        return Open(loaded);
                    }
                ),
                ("SetMessage", (string? message) => _said.Add($"message {message}")),
                (
                    "End",
                    () =>
                    {
                        // Noted before the fault, unlike the other steps, because the fault test
                        // expects "loading ended" even when ending the screen is what throws.
                        _said.Add("loading ended");
                        if (_leaving)
                            Fault("the loading screen's end");
                    }
                )
            ),
            Stub.Of<IPlayableApi>(
                (
                    "GeneratePlayable",
                    (
                        ServerContentId<IPlayable>? _,
                        OId<CharacterModel> _,
                        IFailableRequest<IPlayableSession<EncounterPlayableModel>> request
                    ) => _generations.Add(request)
                ),
                ("MarkPlayableSessionInactive", (IPlayableSession _) => _sessionsEnded++)
            )
        );
        // The record starts at progress 0 under the key from the shipped content, and the stub
        // returns it for whichever key is asked. A concluded fight is expected to raise it to 1.
        var intro = new CharacterRecord(new(content.GetTheOnly<ContentKeywordManifest>().TutorialProgressId), 0);
        _character = Stub.Of<ICharacter>(
            ("Id", new OId<CharacterModel>("c")),
            (
                "ZedozDial",
                Stub.Of<ICharacterZedozDial>(
                    ("SetPreviewSequence", (Option<ZedozKabbalahNodeType[]> preview) => _previews.Add(preview))
                )
            ),
            (
                "Records",
                Stub.Of<ICharacterRecords>(
                    ("GetOrCreateEmpty", (RecordKey _) => intro.Some()),
                    (
                        "Set",
                        (CharacterRecord record) =>
                        {
                            // A throwing Set leaves _records empty, as a write that failed would.
                            Fault("the record");
                            _records.Add(record);
                        }
                    )
                )
            )
        );
        // The callbacks stand in for the scene around the onboarding. The first only keeps the
        // conclusion callback, so no fight runs and a test ends it by calling _concluded.
        _onboarding = new(
            new(
                (_, _, concluded, _) => _concluded = concluded,
                _ =>
                {
                    Fault("the sync");
                    _said.Add("synced");
                },
                () =>
                {
                    Fault("the device");
                    _said.Add("device closed");
                },
                request =>
                {
                    // When this throws, _location stays null and there is no request left to
                    // answer.
                    Fault("the ask");
                    _location = request;
                },
                () => _said.Add("map"),
                () => _said.Add("login")
            )
        );
        _onboarding.Start(_character);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void OnlyJacksNumberInItsOrderGetsThroughAndEveryDialIsReported()
    {
        var answers = new List<bool>();
        // The reversed number has the right digits in the wrong order, and the five-digit one is a
        // right beginning cut short. The full number comes last, after both have been refused.
        var reversed = ZedozConsts.JackNumber.Reverse().ToArray();
        foreach (var dialled in new[] { reversed, ZedozConsts.JackNumber[..5], ZedozConsts.JackNumber })
        {
            _onboarding.OnDial(
                _character,
                new(default, dialled),
                new Request<ZedozDialResponse>(r => answers.Add(r.ReturnToPreviousScreen))
            );
            // A wrong dial is answered only once its alert is dismissed, so each round closes its
            // alerts before the next dial.
            _alerts.DismissAll();
        }

        // True sends the player back to dial again, and only the full number in its order gets
        // false.
        Assert.Equal([true, true, false], answers);
        // The number is shown on the keypad until it has been dialled, and not a moment longer.
        Assert.Equal([ZedozConsts.JackNumber.Some(), Option<ZedozKabbalahNodeType[]>.None], _previews);
        Assert.Equal(2, _alerts.Shown.Count(shown => shown == "Automated Response"));
        Assert.Single(_generations);
        // The journey's screen stays up a while however soon the server answers.
        Assert.Equal([6f], _loadingShownAtLeast);
        // Every dial is reported, and only the right one puts the device away before the journey begins.
        Assert.Equal(
            [
                "onboardZedozStarted",
                "onboardZedozCompleted",
                "onboardZedozCompleted",
                "onboardZedozCompleted",
                "device closed",
                "message Dimensional Travel in Progress.\nPlease wait.",
            ],
            _said
        );
    }

    // The reset tone rings on until the machine's answer is read; only then is the player sent back to dial again.
    [Fact]
    public void AWrongDialRingsTheResetToneUntilItsAnswerIsDismissed()
    {
        var answers = new List<bool>();
        _onboarding.OnDial(
            _character,
            new(default, ZedozConsts.JackNumber[..5]),
            new Request<ZedozDialResponse>(r => answers.Add(r.ReturnToPreviousScreen))
        );

        var tone = Assert.Single(_tones);
        Assert.Equal((1f, VolumeChannel.UiFx, AudioProtocol.Loop), (tone.Volume, tone.Channel, tone.Protocol));
        // While the alert is open the tone has not been stopped and the dial has no answer yet.
        Assert.Equal((0, 0), (_toneSession.Stops, answers.Count));

        _alerts.DismissAll();
        Assert.Equal(1, _toneSession.Stops);
        Assert.Equal([true], answers);
    }

    // A defeat counts as much as a victory, and the map opens once the location is known.
    [Theory]
    [InlineData(EncounterResultForPlayer.Victory)]
    [InlineData(EncounterResultForPlayer.Defeat)]
    public void AConcludedEncounterRaisesTheIntroRecordAndOpensTheMap(EncounterResultForPlayer result)
    {
        PlayThrough();
        // PlayThrough must come first, since _concluded is null until the fight has been started.
        // The conclusion in turn leads to the request kept in _location.
        _concluded!(new(result, default));
        _location!.Respond();

        Assert.Equal(1, Assert.Single(_records).Progress);
        // The server counts the fight once it is told that the fight is over.
        Assert.Equal(1, _sessionsEnded);
        // Skips what was noted on the way into the fight, so only the order of the way out is
        // compared.
        Assert.Equal(["synced", "device closed", "loading ended", "map"], _said.SkipWhile(said => said != "synced"));
    }

    [Fact]
    public void AFailedLocationEndsTheLoadingScreenBeforeTheLoginComesBack()
    {
        PlayThrough();
        _concluded!(new(EncounterResultForPlayer.Victory, default));
        _location!.Respond(new VexarException("no location"));

        Assert.Equal(["loading ended", "login"], _said.TakeLast(2));
    }

    [Fact]
    public void AFailedGenerationLeavesTheRecordAloneAndGoesBackToTheLogin()
    {
        _onboarding.DoIntroTutorialEncounter(_character);
        _generations.Single().Respond(new VexarException("no playable"));
        // The login waits for the player to dismiss the failure's alert.
        Assert.DoesNotContain("login", _said);

        _alerts.DismissAll();
        Assert.Equal(["loading ended", "login"], _said.TakeLast(2));
        Assert.Empty(_records);
    }

    // A fault put into one step at a time of the way out of the intro's fight: the player is told once and the way
    // goes on, to the map, or to the login as when no location is found.
    [Theory]
    [InlineData("the record", "map")]
    [InlineData("the sync", "map")]
    [InlineData("the device", "map")]
    [InlineData("the loading screen", "map")]
    [InlineData("the loading screen's end", "map")]
    [InlineData("the ask", "login")]
    public void AStepThatThrowsOnTheWayOutOfTheIntroIsToldOnceAndTheWayGoesOn(string step, string end)
    {
        // The fault is armed and the alerts are counted only after the way in, so that both
        // concern the way out alone.
        PlayThrough();
        var shown = _alerts.Shown.Count;
        (_throwsAt, _leaving) = (step, true);

        _concluded!(new(EncounterResultForPlayer.Victory, default));
        // Null when the ask itself threw, and then the way must reach the login without an answer.
        _location?.Respond();
        _alerts.DismissAll();

        // Only Fault clears the name, so null proves that the step was reached and did throw.
        // Without this check a step that is no longer called could pass unnoticed.
        Assert.Null(_throwsAt);
        Assert.Equal(shown + 1, _alerts.Shown.Count);
        Assert.Equal(["loading ended", end], _said.TakeLast(2));
        Assert.Equal(1, _sessionsEnded);
    }

    private void Fault(string step)
    {
        if (_throwsAt != step)
            return;
        // Cleared before throwing, so the fault strikes once and a repeated call of the same step
        // goes through.
        _throwsAt = null;
        throw new InvalidOperationException($"{step} broke");
    }

    private void PlayThrough()
    {
        // Enters the fight directly, without a dial. Single also fails the test if no playable or
        // more than one was asked for.
        _onboarding.DoIntroTutorialEncounter(_character);
        _generations.Single().Respond(Stub.Of<IPlayableSession<EncounterPlayableModel>>());
    }

    private static IUiToken Open(Action? loaded)
    {
        // Reports the screen as loaded before the token is returned, so the tests run straight
        // through without waiting for frames.
        loaded?.Invoke();
        return new DummyUiToken();
    }

    /// <summary>Keeps each alert open until the test dismisses it.</summary>
    private sealed class ToneSession : IAudioSessions
    {
        public int Stops { get; private set; }
        public int Session => 0;

        public void Play() { }

        public void Pause() { }

        /// <summary>
        /// The only call that leaves a trace, since the tests need to know just when the tone is
        /// silenced.
        /// </summary>
        public void ForceStop() => Stops++;

        public void SetVolume(float volume, ILerp? lerp, Action? onFinished, AnimProtocol p) { }
    }

    /// <summary>
    /// Shown keeps the text of each alert for good, while _open holds the dismiss actions still to
    /// be run. Whatever waits for a dismissal therefore stands still until DismissAll.
    /// </summary>
    private sealed class FakeAlerts : IAlertUi
    {
        private readonly List<Action?> _open = [];

        public List<string> Shown { get; } = [];
        /// <summary>
        /// The styles can be null because none of the Do overloads reads the style it is given.
        /// </summary>
        public AlertStyle GenericSuccessStyle => null!;
        public AlertStyle GenericWarningStyle => null!;
        public AlertStyle GenericFailureStyle => null!;
        public AlertStyle ZedozDialFailStyle => null!;
        public AlertStyle InsufficientFundsStyle => null!;
        public AlertStyle LimitExceededStyle => null!;
        public AlertStyle ServerNoResponseStyle => null!;
        public AlertStyle ServerDownForMaintenanceStyle => null!;
        public AlertStyle ServerUnauthorizedStyle => null!;

        public void DismissAll()
        {
            // A dismiss action may raise a new alert, which would change the list during the loop
            // and make it throw. Working on a copy avoids that, and the new alert stays open until
            // the next call.
            var open = _open.ToArray();
            _open.Clear();
            foreach (var dismiss in open)
                dismiss?.Invoke();
        }

        /// <summary>
        /// An exception brings no title, so its message is what Shown records.
        /// </summary>
        public void Do(IAssetPoolResult<IEmblemWidget>? e, VexarException fail, Action? d) => Show(fail.Message, d);

        public void Do(VexarException fail, string more, Action? d) => Show(fail.Message, d);

        public void Do(IAssetPoolResult<IEmblemWidget>? e, LocId title, LocId message, AlertStyle style, Action? d) =>
            Show(title.Code ?? "", d);

        public void Do(LocId title, LocId message, string details, AlertStyle style, Action? d) =>
            Show(title.Code ?? "", d);

        public void Do(
            IAssetPoolResult<IEmblemWidget>? e,
            Option<LocId> title,
            Option<LocId> message,
            AlertStyle style,
            Action? d
        ) => Show($"{title}", d);

        public void Do(
            IAssetPoolResult<IEmblemWidget>? e,
            Option<string> title,
            Option<string> message,
            AlertStyle style,
            Action? d
        ) => Show($"{title}", d);

        public void Do(
            Option<string> title,
            Option<string> message,
            string? details,
            string? longDetails,
            AlertStyle style,
            Action? d
        ) => Show($"{title}", d);

        private void Show(string what, Action? dismiss)
        {
            // Adds to both lists even when there is no dismiss action, so Shown counts that alert
            // too and DismissAll skips the null.
            Shown.Add(what);
            _open.Add(dismiss);
        }
    }
}
