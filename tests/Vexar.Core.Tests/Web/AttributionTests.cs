/*
 * Checks how AdjustSystem starts an attribution service and passes tokens on to it, and that
 * GameServicesSystem listens for a change of user. Adjust puts a stub service into the system
 * under test, and the stub writes its starts and tracked tokens into the fields that the tests
 * then read.
 */
namespace Vexar.Core.Tests;

public sealed class AttributionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<AttributionConfig> _starts = [];
    private readonly List<string> _tracked = [];
    private bool _isEnabled;

    public void Dispose() => _host.Dispose();

    private TAdjust Adjust<TAdjust>()
        where TAdjust : AdjustSystem, new()
    {
        var service = Stub.Of<IAttributionService>(
            ("IsEnabled", () => _isEnabled),
            (
                "Start",
                (AttributionConfig config) =>
                {
                    _starts.Add(config);
                    // IsEnabled is stubbed with a lambda over this field, so the second Init sees
                    // the change; without it the service would be started twice.
                    _isEnabled = true;
                }
            ),
            ("Track", (string token) => _tracked.Add(token))
        );
        return new SceneObject("adjust").Add<TAdjust>(adjust => adjust._service = service);
    }

    // The start-up scene starts the service, and the main scene's call finds it running.
    [Fact]
    public void TheServiceStartsOnceInProductionWithItsMessagesInTheLog()
    {
        var adjust = Adjust<AdjustSystem>();
        var answers = 0;
        adjust.Init(new(() => answers++));
        adjust.Init(new(() => answers++));

        var config = Assert.Single(_starts);
        // Two answers against one start: Init calls back even when it finds the service running.
        Assert.Equal(
            (AppConsts.AdjustAppToken, true, true, 2),
            (config.AppToken, config.IsProduction, config.LogsDebug, answers)
        );
        config.OnLogMessage("session started");
        Assert.Contains(_host.Logged, entry => entry is { Severity: LogSeverity.Info, Message: "session started" });
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 1)]
    [InlineData(" \t", 1)]
    [InlineData("k3v9qa", 1)]
    public void OnlyAnEventWithATokenIsTracked(string? token, int tokenReports)
    {
        var adjust = Adjust<CountingAdjust>();
        adjust.Report(new TokenEvent(token));
        Assert.Equal(token is null || string.IsNullOrWhiteSpace(token) ? [] : [token], _tracked);
        // An event without a token is not passed on as a blank one.
        Assert.Equal(tokenReports, adjust.TokenReports);
    }

    [Fact]
    public void GameServicesFollowTheUserOnceResolved()
    {
        var presence = new DummyUserPresence();
        SystemSet.Start(presence, new GameServicesSystem());
        Assert.True(presence.OnUserChanged.HasSubscribers);
        // Having no user is a valid change, which the subscribers must take without logging an
        // error.
        presence.OnUserChanged.Invoke(Option<IUser>.None);
        Assert.Empty(_host.Errors);
    }

    private sealed class CountingAdjust : AdjustSystem
    {
        public int TokenReports { get; private set; }

        public override void Report(string? adjustId)
        {
            // Counts before handing on, so tokens that the base then drops are counted too.
            TokenReports++;
            base.Report(adjustId);
        }
    }

    private sealed record TokenEvent(string? Token) : IVexarAnalyticsEvent
    {
        /// <summary>
        /// A null token becomes none, while "" and blanks still count as values; they reach Report
        /// and are dropped there, hence one report and nothing tracked.
        /// </summary>
        public Option<string> GetAdjustEventId() => Token.SomeNotNull();

        public string GetEngineEventName() => "token";
    }
}
