/*
 * Checks the order of a map's idle work and the uses that hold it back. The idle object and its
 * stubs read the test's flags when called, so a flag set after construction counts from the next
 * call. Each piece of work adds its name to one shared list, which therefore shows both what ran
 * and in which order.
 */
namespace Vexar.Core.Tests;

/// <summary>The work of a map left alone, and everything that counts as the map being in use.</summary>
public sealed class MapIdleWorkTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly List<string> _calls = [];
    private readonly UiStage _stage;
    private readonly MapIdle _idle;
    /// <summary>
    /// Together these defaults make a map at rest: loaded, open to picks, nothing playing or
    /// taught, no mail.
    /// </summary>
    private bool _isLoaded = true,
        _allowsPicks = true,
        _isPlaying,
        _isTeaching,
        _hasMail;

    public MapIdleWorkTests()
    {
        var character = Stub.Of<ICharacter>();
        _stage = new UiStage(
            _host,
            _navigator,
            new AppFlowSystem(),
            StockSystems.PlayerOf(character),
            Stub.Of<ITutorials>(("IsTutorialCurrentlyActive", () => _isTeaching)),
            Stub.Of<ILateClaims>((nameof(ILateClaims.Update_Retry), () => _calls.Add("late claims")))
        );
        _idle = new(
            new(
                () => _isLoaded,
                () => _allowsPicks,
                () => _isPlaying,
                _ =>
                {
                    _calls.Add("mail");
                    return _hasMail;
                },
                _ => _calls.Add("quests")
            )
        );
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AMapLeftAloneRetriesClaimsThenReadsMailAndClaimsQuestsOnlyWhenThereIsNone()
    {
        _idle.Update_Idle();
        Assert.Equal(["late claims", "mail", "quests"], _calls);

        _calls.Clear();
        // The mail callback now answers true, which ends the pass before the quest claim.
        _hasMail = true;
        _idle.Update_Idle();
        Assert.Equal(["late claims", "mail"], _calls);
    }

    [Theory]
    [InlineData("loading")]
    [InlineData("teaching")]
    [InlineData("picks held")]
    [InlineData("playing")]
    [InlineData("screen open")]
    public void AMapInUseDoesNoIdleWork(string use)
    {
        // Each case departs from the resting defaults in one way, so the busy answer rests on that
        // use alone.
        switch (use)
        {
            case "loading":
                _isLoaded = false;
                break;
            case "teaching":
                _isTeaching = true;
                break;
            case "picks held":
                _allowsPicks = false;
                break;
            case "playing":
                _isPlaying = true;
                break;
            case "screen open":
                new SignpostTemplates().Register(GameAssets.Register());
                new MapScreens(() => { }).Open(
                    _stage.Views.Of<SignpostViewController>(),
                    back => new("Signpost", back)
                );
                _host.Step();
                break;
        }
        Assert.True(_idle.Update_IsBusyDoingStuff());
        // Called even though the map is busy: the call must hold back by itself, before even the
        // claims retry that comes first.
        _idle.Update_Idle();
        Assert.Empty(_calls);
    }
}
