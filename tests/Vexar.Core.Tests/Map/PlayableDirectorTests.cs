/*
 * Checks how MapspacePlayableDirectorSystem hands a playable to the handler registered for its
 * type and counts the ones under way. The stub handler never answers by itself: it stores each
 * request in _held, so a test ends a playable by responding to the stored request, and the
 * director then passes the conclusion on to the caller.
 */
namespace Vexar.Core.Tests;

public sealed class PlayableDirectorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MapspacePlayableDirectorSystem _director = new();
    private readonly List<Request<PlayableConclusion>> _held = [];

    public PlayableDirectorTests() =>
        _director.Register<HarvestPlayableModel>(
            Stub.Of<IMapspacePlayableHandler>(
                (
                    nameof(IMapspacePlayableHandler.Handle),
                    (IPlayableSession _, MapInteractionContext _, Request<PlayableConclusion> r) => _held.Add(r)
                )
            )
        );

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachPlayableUnderWayKeepsTheMapBusyUntilItsCallerHasHeardTheEnd()
    {
        var busyWhenHeard = new List<bool>();
        // IsBusy is read inside the caller's callback. The second reading is the telling one: no
        // other playable is left by then, so true means the count drops only after the caller has
        // been told.
        var heard = new Request<PlayableConclusion>(_ => busyWhenHeard.Add(_director.IsBusy));

        Play(new HarvestPlayableModel(), heard);
        Play(new HarvestPlayableModel(), heard);
        Assert.Equal(2, _director.PendingOperations);

        _held[0].Respond(PlayableConclusion.End);
        Assert.True(_director.IsBusy);
        _held[1].Respond(PlayableConclusion.End);

        Assert.Equal([true, true], busyWhenHeard);
        Assert.False(_director.IsBusy);
        Assert.Equal(0, _director.PendingOperations);
    }

    // A battle never comes here: the map hands it to the battle scene, so it has no handler.
    [Fact]
    public void AKindWithoutAHandlerEndsAtOnceAndLeavesTheCountAlone()
    {
        var conclusions = new List<PlayableConclusion>();

        Play(new EncounterPlayableModel(), new(conclusions.Add));

        Assert.Equal([PlayableConclusion.End], conclusions);
        Assert.Equal(0, _director.PendingOperations);
        // The caller only hears a normal End, so the logged error is the sole sign that a handler
        // was missing.
        Assert.Contains(
            _host.Errors,
            error => error.Message.Contains("has no controller for rule EncounterPlayableModel")
        );
    }

    private void Play(IPlayable playable, Request<PlayableConclusion> r) =>
        _director.HandlePlayable(
            new PlayableSessionModel { Playable = playable },
            Interactions.Seeded(Stub.Of<ICharacter>()),
            r
        );
}
