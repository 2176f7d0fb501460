namespace Vexar.Core.Tests;

public sealed class WaystonePinRuleTests : IDisposable
{
    private static readonly AscensionPos Here = new(0, 0);
    private static readonly AscensionPos Far = new(40, 40);

    private readonly HeadlessHost _host = new();
    private readonly CharacterAscensionBlock _tree;

    public WaystonePinRuleTests()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        _tree = new(
            new("me"),
            new() { SeenPos = [.. Here.GetAllAdjacent(), Here], EdgeAllocations = [new(Here, Here.GetEast())] },
            content
        );
        var character = Stub.Of<ICharacter>(("Ascension", _tree));
        _ = new ResourceStage(_host, content, Stub.Of<IUserPresence>(("CurrentLocalCharacter", character)));
    }

    public void Dispose() => _host.Dispose();

    // Nothing stands at a place the character has not seen, until it is seen; the lines then go back to their pool
    // with the pin's rule.
    [Fact]
    public void A_waystone_raises_its_lines_once_its_place_is_seen_and_drops_them_with_its_pin()
    {
        var rule = new WaystonePinRule(Pin(), new() { Pos = Far });
        _host.Step();
        Assert.Empty(Shown());

        _tree.SeePos(Far);
        _host.Step();
        var lines = Assert.Single(Shown());
        Assert.Equal(new Vector3(3, 5, 4), lines.Transform.Position);

        rule.Dispose();
        _host.Step();
        Assert.Empty(Shown());
    }

    // Each line, from the north-east round to the north-west, is coloured by the tree's edge from this place (the
    // place was seen after its neighbours, so the tree grew its edges from here), by the character's own edge and by
    // whether the place is claimed; a claim recolours them.
    [Fact]
    public void A_waystone_colours_each_line_by_the_tree_the_character_and_its_claim()
    {
        Assert.Contains(Here.GetAllAdjacent(), next => _tree.BuiltTree.Edges.Contains(new(Here, next)));
        _ = new WaystonePinRule(Pin(), new() { Pos = Here });
        _host.Step();
        var lines = Assert.Single(Shown());
        Assert.Equal(Expected(lines), Materials(lines));
        Assert.Equal(lines._artificialEdgeUnclaimedRootMat, lines._eastLine.SharedMaterial);

        _tree.ClaimPos(Here);
        Assert.Equal(Expected(lines), Materials(lines));
        Assert.Equal(lines._artificialEdgeClaimedRootMat, lines._eastLine.SharedMaterial);
    }

    private static IPinChassis Pin() => Stub.Of<IPinChassis>(("AsTref", new StaticTref(new Vector3(3, 0, 4))));

    private static MapWaystoneLeylinesBehaviour[] Shown() =>
        [.. Scenes.FindAll<MapWaystoneLeylinesBehaviour>().Where(lines => lines.SceneObject.IsActiveInHierarchy)];

    private static Material[] Materials(MapWaystoneLeylinesBehaviour lines) =>
        [
            .. new[]
            {
                lines._northEastLine,
                lines._eastLine,
                lines._southEastLine,
                lines._southWestLine,
                lines._westLine,
                lines._northWestLine,
            }.Select(line => line.SharedMaterial!),
        ];

    private Material[] Expected(MapWaystoneLeylinesBehaviour lines) =>
        [
            .. Here.GetAllAdjacent()
                .Select(next => new AscensionLocationEdge(Here, next))
                .Select(edge =>
                    lines.MaterialFor(
                        new(
                            true,
                            _tree.BuiltTree.Edges.Contains(edge),
                            _tree.HasAllocationEdge(edge),
                            _tree.HasClaimedPos(Here)
                        )
                    )
                ),
        ];
}
