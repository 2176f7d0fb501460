namespace Vexar.Core.Tests;

public sealed class PawnRegistryTests
{
    private readonly TestPawns _pawns = new();

    private IPawnRegistry Registry => _pawns.World.Pawns;

    [Fact]
    public void A_pawn_is_found_only_once_its_pool_hands_it_out()
    {
        var id = Registry.GetFreshId();
        var loan = new AssetPoolResult<DummyPawnChassis>(new AssetPoolRef(_pawns, PoolId.Empty));
        Registry.Register(id, loan);
        Assert.Empty(Registry.GetAll());
        Assert.False(Registry.TryGet(new PawnInstanceRef(id), out _));

        loan.SetValidFab(new("imp", id));
        Assert.Equal(id, Registry.TryGetWithLabel("knight", "imp").Val.InstanceId);
    }

    [Fact]
    public void Deaths_and_removals_are_announced_before_the_pawn_goes_back()
    {
        List<string> heard = [];
        Registry.OnPawnIsAliveChanged.Subscribe(change => heard.Add($"{change.Source.LocalLabel} {change.Val}"));
        Registry.OnPawnRemoved.Subscribe(pawn => heard.Add($"{pawn.LocalLabel} left, {_pawns.Returned} back"));
        _pawns.Enter("imp").Stats.Create(CommonStat.IsAlive, false);
        _pawns.Enter("bat");

        foreach (var pawn in Registry.GetAll())
            Registry.Remove(pawn.InstanceId);

        Assert.Equal(["imp False", "imp left, 0 back", "bat left, 1 back"], heard);
        Assert.Equal(2, _pawns.Returned);
    }

    // The copy is for rules that look every few frames: it must find what the walk finds, after what the list held.
    [Fact]
    public void Copying_the_pawns_finds_those_the_walk_finds_and_keeps_what_the_list_held()
    {
        _pawns.Enter("imp");
        Registry.Register(
            Registry.GetFreshId(),
            new AssetPoolResult<DummyPawnChassis>(new AssetPoolRef(_pawns, PoolId.Empty))
        );
        _pawns.Enter("bat");
        var held = _pawns.Enter("knight");
        List<IPawnChassis> into = [held];

        Registry.CopyAllTo(into);

        Assert.Equal(["knight", "imp", "bat", "knight"], into.Select(pawn => pawn.LocalLabel));
        Assert.Equal(Registry.GetAll(), into[1..]);
    }
}
