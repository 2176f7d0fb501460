namespace Vexar.Core.Tests;

/// <summary>The rules that put scenery on a pin: one named prop, a spawn of content, and clusters of spawns.</summary>
public sealed class EnvPropRuleTests : BattleTest
{
    private static readonly AssetId<EnvPropAnatomy> Sigil = new("prop_pin_battle_sigil");

    private readonly List<string> _library = [];
    private PinInstanceId _pinId = new("pin");

    public EnvPropRuleTests()
        : base(Stub.Of<IMapWorld>(("IsActive", true))) { }

    private IPinChassis Pin(int seed = 7) =>
        Stub.Of<IPinChassis>(
            ("IsValid", true),
            ("PinInstanceId", (Func<PinInstanceId>)(() => _pinId)),
            ("DebugName", "pin"),
            ("RandSeed", seed),
            ("Transform", Stage.Assets.World.Some()),
            (
                "Props",
                Stub.Of<IPinPropLibrary>(
                    ("RegisterProp", (IProp prop) => _library.Add($"prop {((EnvPropAnatomy)prop).SceneObject.Name}")),
                    ("RegisterPoolRefForCleanUp", (AssetPoolRef _) => _library.Add("loan")),
                    (
                        "SpawnProp",
                        (EnvPropSpawn spawn, IEnumerable<string> labels, Random rand) =>
                            _library.Add($"spawn {spawn.Id.Value} [{string.Join(' ', labels)}] {rand.Next(1000)}")
                    )
                )
            )
        );

    // The chosen candidate, the offset and the jitter add up; the prop carries its labels and the pin keeps it and its
    // loan.
    [Theory]
    [InlineData(new float[0], 1f, 0f, 2f, 0f, 1f, 0f, 2f)]
    [InlineData(new[] { 5f, 0f, 0f }, 1f, 0f, 0f, 0f, 6f, 0f, 0f)]
    [InlineData(new float[0], 0f, 0f, 0f, 2f, 0f, 0f, 0f)]
    public void ANamedPropIsPlacedAtItsCandidatePlusItsOffsetWithinItsJitter(
        float[] candidate,
        float x,
        float y,
        float z,
        float jitterX,
        float atX,
        float atY,
        float atZ
    )
    {
        var model = new EnvProp
        {
            PrefabId = Sigil,
            ValidPos = candidate is [] ? [] : [new(candidate[0], candidate[1], candidate[2])],
            Position = new(x, y, z),
            RandomPosOffsetByAxis = new(jitterX, 0, 0),
            PropLabels = ["sigil", "battle"],
        };

        _ = new EnvPropPinRule(Pin(), model);
        Host.Step(3);

        var prop = Assert.Single(Scenes.FindAll<EnvPropAnatomy>(), found => found.SceneObject.IsActiveInHierarchy);
        Assert.Equal([$"prop {prop.SceneObject.Name}", "loan"], _library);
        var at = prop.Transform.LocalPosition;
        Assert.InRange(at.X, atX - jitterX / 2, atX + jitterX / 2);
        Assert.Equal((atY, atZ), (at.Y, at.Z));
        Assert.True(prop.Labels.Has("sigil") && prop.Labels.Has("battle"));
    }

    // An answer for a pin that has since become another is given back, and nothing is placed.
    [Fact]
    public void APoolAnswerForAPinThatHasChangedIsGivenBackAndPlacesNothing()
    {
        _ = new EnvPropPinRule(Pin(), new EnvProp { PrefabId = Sigil });
        _pinId = new("another");
        Host.Step(3);

        Assert.Empty(_library);
        Assert.DoesNotContain(Scenes.FindAll<EnvPropAnatomy>(), found => found.SceneObject.IsActiveInHierarchy);
        Assert.Equal("EnvPropPinRule::CreateProp @ pin uncleaned up request found", Assert.Single(Host.Errors).Message);
    }

    // The spawn of content goes to the pin's library with its labels and the pin's own draws; one the content lacks
    // is named.
    [Fact]
    public void ASpawnAtANodeLabelIsTheLibrarysWithThePinsDrawsAndAMissingOneIsNamed()
    {
        var spawn = new EnvPropSpawn { Id = new(9201), KestrumName = "well" };
        Stage.Content.AppendToRepository(typeof(EnvPropSpawn), new[] { spawn });

        _ = new EnvPropAtNodeLabelPinRule(Pin(seed: 3), new() { Spawn = spawn.Id, PropLabels = ["well"] });
        var missing = new Id<EnvPropSpawn>(9299);
        _ = new EnvPropAtNodeLabelPinRule(Pin(seed: 3), new() { Spawn = missing });

        Assert.Equal([$"spawn 9201 [well] {new Random(3).Next(1000)}"], _library);
        Assert.Contains(
            Host.Errors,
            error => error.Message == $"EnvPropAtNodeLabelPinRule could not find spawn @ {missing}"
        );
    }

    // Across pins the counts run over the whole range below the upper count, and every kind is drawn, the first as
    // well as the last.
    [Fact]
    public void ClustersDrawCountsBelowTheUpperCountAndEveryKind()
    {
        Id<EnvPropSpawn>[] kinds = [new(9301), new(9302), new(9303)];
        Stage.Content.AppendToRepository(
            typeof(EnvPropSpawn),
            kinds.Select(kind => new EnvPropSpawn { Id = kind, KestrumName = $"spawn {kind.Value}" }).ToArray()
        );
        var cluster = new EnvPropCluster { Spawns = [new(kinds, 1, 5)] };
        var counts = new HashSet<int>();

        for (var seed = 0; seed < 40; seed++)
        {
            _library.Clear();
            _ = new EnvPropClusterPinRule(Pin(seed), cluster);
            counts.Add(_library.Count);
        }
        var drawn = new HashSet<string>();
        for (var seed = 0; seed < 40; seed++)
        {
            _library.Clear();
            _ = new EnvPropClusterPinRule(Pin(seed), cluster);
            drawn.UnionWith(_library.Select(entry => entry.Split(' ')[1]));
        }

        Assert.Equal([1, 2, 3, 4], counts.Order());
        Assert.Equal(["9301", "9302", "9303"], drawn.Order());
    }
}
