/*
 * Checks that of two pins sharing a keyword the less relevant one is put away, and in what order.
 * The constructor starts the registry and an effect factory stub; each test pin reports changes to
 * its props, pawns and visibility into the same list as the effects, so one sequence covers them
 * all. Rules enter their pins in the registry, and its update then decides which pin stays shown.
 */
namespace Vexar.Core.Tests;

public sealed class UniquePinRuleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UniquePinRegistry _registry = new();
    private readonly List<string> _seen = [];

    /// <summary>
    /// The two effects get names of their own, and the factory stub notes just the name, so the
    /// list tells which of them was chosen.
    /// </summary>
    public UniquePinRuleTests() =>
        SystemSet.Start(
            _registry,
            Stub.Of<IAppResourceRepo>(
                (
                    "Prefabs",
                    Stub.Of<IAppPrefabRepo>(
                        ("FxiTeleportToStargate", Effect("teleport in")),
                        ("FxiTeleportFromStargate", Effect("teleport out"))
                    )
                )
            ),
            Stub.Of<IFxFactory>(("Do", (AssetId<ImpulseFx> id, ImpulseFx.Model _) => _seen.Add(id.ResourceName!)))
        );

    public void Dispose() => _host.Dispose();

    // The less relevant pin of a keyword goes with the teleport: it cannot be used, and its props, its pawns and those
    // that come later are hidden; the shown pin plays nothing, as a token set to what it holds changes nothing.
    [Fact]
    public void The_less_relevant_pin_of_a_keyword_teleports_away_with_all_it_shows()
    {
        // Score 2 loses to score 5; the pins are otherwise set up alike, including the time since
        // they spawned.
        var (dim, bright) = (new Pin("dim", 2, _seen), new Pin("bright", 5, _seen));
        var keyword = new Id<ContentKeyword>(7);
        var rules = new[] { dim, bright }.Select(pin => new IsUniquePinRule(pin.Chassis, new() { Keyword = keyword }));
        // The query is lazy, so this call is what builds the rules, once each and in order: the
        // first entry belongs to the dim pin.
        var unique = rules.ToArray();

        _registry.Update(1);
        // Joins after its pin was hidden. Its own line must be the only one added, so the second
        // update must not repeat the hiding or the effect.
        dim.Pawns.Register(dim.Pawn("late"));
        _registry.Update(1);

        Assert.Equal(
            [
                "dim can interact False",
                "dim prop False",
                "dim pawn False",
                "dim Hidden",
                "teleport out",
                "dim late False",
            ],
            _seen
        );
        // Disposing the rule takes its pin out of the registry's list for the keyword.
        unique[0].Dispose();
        Assert.DoesNotContain(dim.Chassis, _registry.PinsByKeyword[keyword].Select(token => token.Pin));
    }

    private static AppMono<ImpulseFx> Effect(string name) => new(new(name), null!);

    private sealed class Pin
    {
        private readonly string _name;
        private readonly List<string> _seen;

        public Pin(string name, float score, List<string> seen)
        {
            (_name, _seen) = (name, seen);
            Pawns = new(null!);
            // Registered before the chassis is handed out, so this pawn is already there when a
            // rule starts, unlike the late one.
            Pawns.Register(Pawn("pawn"));
            var prop = Stub.Of<IProp>(("SetVisible", (Action<bool>)(shown => seen.Add($"{name} prop {shown}"))));
            Chassis = Stub.Of<IPinChassis>(
                ("IsValid", true),
                ("RelevanceScore", score),
                ("TimeSincePinModelSpawn", 0f),
                ("set_CanInteract", (Action<bool>)(can => seen.Add($"{name} can interact {can}"))),
                ("Props", Stub.Of<IPinPropLibrary>(("GetAll", new[] { prop }), ("OnPropAdded", new SubEvent<IProp>()))),
                ("Pawns", Pawns),
                ("SetVisibility", (Action<MapPinVisibilityState>)(state => seen.Add($"{name} {state}"))),
                ("AsTref", StaticTref.Default)
            );
        }

        public IPinChassis Chassis { get; }
        public PinPawnLibrary Pawns { get; }

        /// <summary>
        /// Does not register the pawn; the caller does, and so decides when it joins the pin.
        /// </summary>
        public IPawnChassis Pawn(string label) =>
            Stub.Of<IPawnChassis>(("SetActive", (Action<bool>)(active => _seen.Add($"{_name} {label} {active}"))));
    }
}
