/*
 * Checks how emotes asked for by label reach animators, in an encounter and on a map pin. Stubbed
 * registries turn labels into pawns or props, and their animators write each emote into one shared
 * list, whose order and length the tests compare. A label that nobody carries must be passed over
 * without an error.
 */
namespace Vexar.Core.Tests;

public sealed class ConvoEmotePlayerTests
{
    private readonly List<string> _played = [];

    [Fact]
    public void The_encounter_plays_label_by_label_on_every_pawn_and_nothing_before_its_level_is_loaded()
    {
        var pawns = new Dictionary<string, string[]> { ["moth"] = ["moth 1", "moth 2"], ["imp"] = ["imp 1"] };
        var registry = Stub.Of<IPawnRegistry>(
            ("GetAllWithLabel", (string label) => pawns.GetValueOrDefault(label, []).Select(Pawn).ToArray())
        );

        // The registry does know "imp", so it is the missing level that keeps this emote from
        // playing.
        new EncounterEmotePlayer(World(registry, hasLevel: false)).TryPlayEmote(["imp"], EmoteAnimationType.Victory);
        Assert.Empty(_played);

        var player = new EncounterEmotePlayer(World(registry, hasLevel: true));
        player.TryPlayEmote(["imp", "nobody", "moth"], EmoteAnimationType.Victory);
        player.TryPlayEmote("moth", EmoteAnimationType.Victory);
        // "imp" gives one entry, "nobody" none and "moth" two, in the order of the labels. The
        // call for "moth" alone adds two more, which makes 5.
        Assert.Equal(
            ["imp 1 Victory False Ignore", "moth 1 Victory False Ignore", "moth 2 Victory False Ignore"],
            _played.Take(3)
        );
        Assert.Equal(5, _played.Count);
        // The dummy player accepts the call and plays nothing, so the count stays at 5.
        DummyConvoEmotePlayer.Default.TryPlayEmote(["imp"], EmoteAnimationType.Victory);
        Assert.Equal(5, _played.Count);
    }

    [Fact]
    public void The_pin_plays_on_the_props_filed_under_the_labels_once_each()
    {
        // Takes a single label or a sequence of them, as the player may ask in either form, and
        // has a prop only for "keeper".
        var props = Stub.Of<IPinPropLibrary>(
            (
                "Get",
                (object labels) =>
                    (labels is string one ? [one] : ((IEnumerable<string>)labels).ToArray())
                        .Where(label => label == "keeper")
                        .Select(label => Stub.Of<IProp>(("PropAnim", Anim(label))))
                        .ToArray()
            )
        );
        var player = new MapEmotePlayer(Stub.Of<IPinChassis>(("Props", props)));

        player.TryPlayEmote(["keeper", "ghost"], EmoteAnimationType.Victory);
        player.TryPlayEmote("ghost", EmoteAnimationType.Victory);

        Assert.Equal(["keeper Victory False Ignore"], _played);
    }

    private static IEncounterWorld World(IPawnRegistry pawns, bool hasLevel) =>
        Stub.Of<IEncounterWorld>(("Pawns", pawns), ("TryGetLevel", hasLevel));

    private IPawnChassis Pawn(string name) => Stub.Of<IPawnChassis>(("Animator", Anim(name)));

    /// <summary>
    /// Writes down the loop and protocol arguments too, so a change in what the players pass on
    /// shows up in the expected texts.
    /// </summary>
    private IPawnAnim Anim(string name) =>
        Stub.Of<IPawnAnim>(
            (
                "DoEmote",
                (EmoteAnimationType type, object loop, object protocol) =>
                    _played.Add($"{name} {type} {loop} {protocol}")
            )
        );
}
