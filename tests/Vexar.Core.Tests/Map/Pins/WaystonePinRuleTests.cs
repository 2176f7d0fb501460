namespace Vexar.Core.Tests;

public sealed class WaystonePinRuleTests : IDisposable
{
    private static readonly AscensionPos Here = new(0, 0);

    private readonly HeadlessHost _host = new();
    private readonly CharacterAscensionBlock _tree;

    public WaystonePinRuleTests()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        _tree = new(new("me"), new(), content);
        var character = Stub.Of<ICharacter>(("Ascension", _tree));
        _ = new ResourceStage(_host, content, Stub.Of<IUserPresence>(("CurrentLocalCharacter", character)));
    }

    public void Dispose() => _host.Dispose();

    // Nothing stands at a place the character has not seen. Once seen, the lines stand five above the pin, each
    // coloured by its edge and by whether the place is claimed, and a claim recolours them; the lines go back to their
    // pool with the pin's rule.
    [Fact]
    public void A_waystone_raises_its_lines_once_its_place_is_seen_and_colours_them_by_the_tree()
    {
        var pin = Stub.Of<IPinChassis>(("AsTref", new StaticTref(new Vector3(3, 0, 4))));
        var rule = new WaystonePinRule(pin, new() { Pos = Here });
        _host.Step();
        Assert.Empty(Shown());

        _tree.SeePos(Here);
        _host.Step();
        var lines = Assert.Single(Shown());
        Assert.Equal(new Vector3(3, 5, 4), lines.Transform.Position);
        Assert.Equal(Expected(lines), Materials(lines));

        _tree.ClaimPos(Here);
        Assert.Equal(Expected(lines), Materials(lines));
        Assert.All(Materials(lines), material => Assert.Contains(material, Claimed(lines)));

        rule.Dispose();
        _host.Step();
        Assert.Empty(Shown());
    }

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

    private static Material[] Claimed(MapWaystoneLeylinesBehaviour lines) =>
        [lines._naturalEdgeClaimedRootMat, lines._artificialEdgeClaimedRootMat, lines._noEdgeClaimedRootMat];
}
