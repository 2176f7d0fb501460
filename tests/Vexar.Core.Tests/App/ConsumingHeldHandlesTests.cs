/*
 * Checks that consuming a held effect, loan or view ends it and yields an empty option, and that
 * the list forms do the same for their entries and then empty the list. Effects show the outcome
 * in their own CurrentStop, while loans and views go back to a source: Returns records what
 * arrives, and Lending also adds to the list being given back. An option is not changed in place,
 * so the caller assigns the result over its variable, and a call that throws leaves the holder as
 * it was.
 */
namespace Vexar.Core.Tests;

/// <summary>The handles the game's own systems keep in options: effects, loans and open views.</summary>
public class ConsumingHeldHandlesTests
{
    /// <summary>
    /// Both ReturnId forms with a transition and the plain one write to the same record, so one
    /// assertion can compare ids, transitions and order. ReturnIdNoCleanUp throws, so a consume
    /// that took that path would fail the test.
    /// </summary>
    private sealed class Returns : ICanDeactivatePoolId, ICanDeactivatePoolIdWithTransition
    {
        public List<(PoolId Id, Transition? Transition)> Taken { get; } = [];

        public void ReturnId(PoolId id) => Taken.Add((id, null));

        public void ReturnIdNoCleanUp(PoolId id) => throw new InvalidOperationException("not this one");

        public void ReturnId(PoolId id, Transition? transition) => Taken.Add((id, transition));

        public void ReturnId(PoolId id, Transition? transition, Action? onFinished) => Taken.Add((id, transition));
    }

    private static FxsToken Effect() =>
        new(
            AssetPoolResult<SustainedFx>.Invalid,
            FxSessionId.Unused,
            new DummyBindable<HexStyle>(HexStyle.Default),
            new DummyBindable<ITref>(StaticTref.Default)
        );

    [Fact]
    public void AnEffectIsStoppedGentlyOrAtOnceAsAsked()
    {
        var gentle = Effect();
        Assert.True(gentle.Some().Consume().IsNone);
        Assert.Equal(FxsToken.StopScale.Stopped, gentle.CurrentStop);

        var sudden = Effect();
        Assert.True(sudden.Some().ConsumeImmediate().IsNone);
        Assert.Equal(FxsToken.StopScale.StoppedImmediate, sudden.CurrentStop);
    }

    [Fact]
    public void ALoanAndAViewGoBackToTheirSourceWithWhatWasGiven()
    {
        var source = new Returns();
        var id = new PoolId(3, 4, 5);
        Assert.True(id.Some().Consume(source).IsNone);
        Assert.True(new PoolResult<string>(new PoolId(6, 7, 8), "fab", true).Some().Consume(source).IsNone);

        var hide = new Transition("hide", new LinLerp(0.5f), TransitionConfig.None);
        Assert.True(new UiToken(new PoolId(9, 9, 9), source).Some<IUiToken>().ConsumeEnd(hide).IsNone);

        Assert.Equal([(id, null), (new PoolId(6, 7, 8), null), (new PoolId(9, 9, 9), hide)], source.Taken);

        // A loan with no source to go back to fails and stays held.
        var held = id.Some();
        // The null source makes Consume throw before its result is assigned, so held keeps the
        // loan.
        Assert.Throws<NullReferenceException>(() => held = held.Consume(null!));
        Assert.True(held.HasVal);

        // Nothing held, so the missing source is never asked.
        Assert.True(Option<PoolId>.None.Consume(null!).IsNone);
        Assert.True(Option<UiToken>.None.ConsumeEnd(null!).IsNone);
    }

    [Fact]
    public void ListsOfEffectsStopGentlyThenAtOnceAndEndEmpty()
    {
        // Both lists hold the same two tokens, so the sudden stop meets effects that are already
        // Stopped and must still move them on to StoppedImmediate.
        FxsToken[] effects = [Effect(), Effect()];
        List<FxsToken> gentle = [.. effects];
        List<FxsToken> sudden = [.. effects];

        gentle.StopAndClear();
        Assert.All(effects, effect => Assert.Equal(FxsToken.StopScale.Stopped, effect.CurrentStop));
        sudden.StopImmediateAndClear();
        Assert.All(effects, effect => Assert.Equal(FxsToken.StopScale.StoppedImmediate, effect.CurrentStop));
        Assert.Equal((0, 0), (gentle.Count, sudden.Count));
    }

    [Fact]
    public void ListsOfLoansGoBackInOrderAndAnEmptyOneNeverAsksItsSource()
    {
        var source = new Returns();
        // The first number of each id runs from 1 to 7 across the four lists, so the PoolSource
        // values alone show the order within each list and that no loan was skipped or given back
        // twice.
        List<PoolId> ids = [new(1, 0, 0), new(2, 0, 0)];
        List<PoolResult<string>> results = [new(new(3, 0, 0), "a", true), new(new(4, 0, 0), "b", true)];
        List<PoolId> consumed = [new(5, 0, 0)];
        List<IPoolResult> mixed =
        [
            new PoolResult<string>(new(6, 0, 0), "c", true),
            new PoolResult<int>(new(7, 0, 0), 1, true),
        ];

        ids.ReturnAndClear(source);
        results.ConsumeAndClear(source);
        consumed.ConsumeAndClear(source);
        mixed.ConsumeAndClear(source);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], source.Taken.Select(taken => taken.Id.PoolSource));
        Assert.Equal((0, 0, 0, 0), (ids.Count, results.Count, consumed.Count, mixed.Count));

        new List<PoolId>().ReturnAndClear(null!);
        new List<PoolId>().ConsumeAndClear(null!);
        new List<PoolResult<string>>().ConsumeAndClear(null!);
    }

    // Giving one loan back may take another out, which the same list then holds: it is given back in the same call,
    // where walking the list by its cursor would refuse the change.
    [Fact]
    public void ALoanTakenOutWhileTheListIsGivenBackGoesBackToo()
    {
        List<PoolId> held = [new(1, 0, 0)];
        var source = new Lending(held);

        // Id 1 goes back first and Lending adds id 2 during that call, so the list has to be
        // looked at again after each return for id 2 to be reached.
        held.ConsumeAndClear(source);

        Assert.Equal([new PoolId(1, 0, 0), new PoolId(2, 0, 0)], source.Taken);
        Assert.Empty(held);
    }

    // Handing a list's ids back by its cursor refuses the same change, and the list keeps everything it holds.
    [Fact]
    public void AnIdTakenOutWhileTheListIsReturnedStopsTheReturnAndTheListStaysWhole()
    {
        List<PoolId> held = [new(1, 0, 0)];
        var source = new Lending(held);

        // Id 1 reaches the source before the change is noticed on the next step of the walk, so
        // Taken holds it although the clearing never happens.
        Assert.Throws<InvalidOperationException>(() => held.ReturnAndClear(source));

        Assert.Equal([new PoolId(1, 0, 0)], source.Taken);
        Assert.Equal([new PoolId(1, 0, 0), new PoolId(2, 0, 0)], held);
    }

    private sealed class Lending(List<PoolId> lentTo) : ICanDeactivatePoolId
    {
        public List<PoolId> Taken { get; } = [];

        public void ReturnId(PoolId id)
        {
            Taken.Add(id);
            // Lends on the first return only; lending on each one would refill the list for as
            // long as it was being consumed.
            if (Taken.Count == 1)
                lentTo.Add(new(2, 0, 0));
        }

        public void ReturnIdNoCleanUp(PoolId id) => throw new InvalidOperationException("not this one");
    }
}
