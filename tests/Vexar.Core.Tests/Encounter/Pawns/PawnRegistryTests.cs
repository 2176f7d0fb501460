/*
 * Checks when a registry lets a pawn be found, what it announces as pawns die or leave, and how it
 * copies its pawns to a list. Pawn spawns on the stage, whose own registry is used for the events.
 * The other tests file those same pawns by hand in the separate _registry, so that loans without a
 * pawn can be mixed in.
 */
namespace Vexar.Core.Tests;

public sealed class PawnRegistryTests : BattleTest
{
    private readonly PawnRegistry _registry = new();

    [Fact]
    public void A_pawn_is_found_only_once_its_pool_hands_it_out()
    {
        var imp = Pawn("imp");
        var id = _registry.GetFreshId();
        var loan = new AssetPoolResult<PawnChassis>(AssetPoolRef.Empty);
        _registry.Register(id, loan);
        Assert.Empty(_registry.GetAll());
        Assert.False(_registry.TryGet(new PawnInstanceRef(id), out _));

        // Filling the loan is enough; the registry is not called again, so it must look into its
        // loans at each query.
        loan.SetValidFab(imp);
        // No pawn is labelled "knight", so the search goes on to the next label.
        Assert.Same(imp, _registry.TryGetWithLabel("knight", "imp").Val);
        Assert.True(_registry.TryGet(new PawnInstanceRef(id), out var found) && found == imp);
    }

    [Fact]
    public void Deaths_and_removals_are_announced_before_the_pawn_goes_back()
    {
        var registry = Stage.World.Pawns;
        List<string> heard = [];
        registry.OnPawnIsAliveChanged.Subscribe(change => heard.Add($"{change.Source.LocalLabel} {change.Val}"));
        // IsValid is read inside the handler: "out" shows that the pawn has not yet returned to
        // its pool while subscribers are told.
        registry.OnPawnRemoved.Subscribe(pawn =>
            heard.Add($"{pawn.LocalLabel} left, {(pawn.IsValid ? "out" : "back")}")
        );
        var (imp, bat) = (Pawn("imp"), Pawn("bat"));
        // Only the imp is marked dead. The bat leaves without a "bat False" line, so removal does
        // not count as a death.
        imp.Stats.Create(CommonStat.IsAlive, false);

        // Pawns are removed during the walk, so GetAll must tolerate the registry shrinking under
        // it.
        foreach (var pawn in registry.GetAll())
            registry.Remove(pawn.InstanceId);

        Assert.Equal(["imp False", "imp left, out", "bat left, out"], heard);
        Assert.False(imp.IsValid || bat.IsValid, "a removed pawn stayed out of its pool");
    }

    // The copy is for rules that look every few frames: it must find what the walk finds, after what the list held.
    [Fact]
    public void Copying_the_pawns_finds_those_the_walk_finds_and_keeps_what_the_list_held()
    {
        Enter(Pawn("imp"));
        // This loan never gets a pawn and sits between two that have one; both the copy and the
        // walk must pass over it.
        _registry.Register(_registry.GetFreshId(), new AssetPoolResult<PawnChassis>(AssetPoolRef.Empty));
        Enter(Pawn("bat"));
        var held = Enter(Pawn("knight"));
        // The knight is in the list and in the registry, so it ends up twice: the copy appends
        // without clearing the list or dropping duplicates.
        List<IPawnChassis> into = [held];

        _registry.CopyAllTo(into);

        Assert.Equal(["knight", "imp", "bat", "knight"], into.Select(pawn => pawn.LocalLabel));
        Assert.Equal(_registry.GetAll(), into[1..]);
    }

    private PawnChassis Pawn(string label) => Stage.Spawn(BattleStage.Dummy(), new() { Label = label });

    // Files a pawn of the stage in this test's own registry as well, as the pawn factory files its loans.
    private PawnChassis Enter(PawnChassis pawn)
    {
        _registry.Register(_registry.GetFreshId(), new AssetPoolResult<PawnChassis>(AssetPoolRef.Empty, pawn));
        _registry.AnnounceInitializedPawn(pawn);
        return pawn;
    }
}
