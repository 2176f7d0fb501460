/*
 * Runs the rule that gives a pin its sounds against a stubbed audio service and compares the clips
 * it asks for. The constructor starts the stage with that stub, which writes each request as a
 * line of text into one list. The tests then build a rule, step the host so that its sets can
 * load, raise selection changes through a shared event, and read the list in the order the
 * requests came.
 */
namespace Vexar.Core.Tests;

/// <summary>A pin's sounds, drawn from the sets that its rule loads.</summary>
public sealed class PinSoundTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _played = [];
    private readonly SubEvent<PinSelectStateChange> _selection = new();

    public PinSoundTests() =>
        _ = new ResourceStage(
            _host,
            Stub.Of<IAudio>(
                (
                    "Do",
                    (IAudioRequest request) =>
                    {
                        var sound = (AudioClipRequest)request;
                        // A request may carry a follower to play after it, so one entry can name
                        // two clips; this is how the arrival sound and its loop show up as a
                        // single request.
                        var next = sound.Next.HasValOut(out var then) ? $" then {Name((AudioClipRequest)then)}" : "";
                        _played.Add(Name(sound) + next);
                        return AudioToken.Unused;
                    }
                )
            )
        );

    public void Dispose() => _host.Dispose();

    private static string Name(AudioClipRequest sound) => $"{sound.Clip!.Name} {sound.Protocol} {sound.Channel}";

    private static AudioIdSet Set(string clip) => new([new(clip)]);

    private IPinChassis Pin() =>
        Stub.Of<IPinChassis>(
            ("OnSelectStateChanged", _selection),
            ("LookFocus", new SceneObject("focus").Transform.GetTref())
        );

    // The pin arrives with its sound and then its loop, answers each selection and deselection, and leaves with its
    // own sound; a set without clips plays nothing.
    [Fact]
    public void APinSoundsAsItArrivesAsItIsSelectedAndDeselectedAndAsItLeaves()
    {
        // Counted before the rule exists, so that the equal count at the end shows that the rule
        // gave back the asset handles it opened.
        var open = AssetHandle.OpenCount;
        var rule = new HasSoundPinPropPinRule(
            Pin(),
            new()
            {
                SpawnOnMapSounds = Set("encounter_hit_bad_quality"),
                IdleLoopSounds = Set("encounter_hit_normal_quality"),
                ExitMapSounds = Set("encounter_hit_good_quality"),
                SelectionSounds = Set("hex_cast_cancel"),
            }
        );
        void Change(PinSelectState from, PinSelectState to) => _selection.Invoke(new(from, to, default));
        _host.Step(2);

        Change(PinSelectState.Deselected, PinSelectState.Selected);
        Change(PinSelectState.Selected, PinSelectState.Deselected);
        // Of the three changes before the rule goes, two select and one deselects. No set is given
        // for deselecting, so the list holds two selection sounds and not three.
        Change(PinSelectState.Deselected, PinSelectState.Selected);
        rule.Dispose();
        // Raised after the rule is disposed: a rule still subscribed would add a third selection
        // sound after the leaving one.
        Change(PinSelectState.Deselected, PinSelectState.Selected);

        Assert.Equal(
            [
                "encounter_hit_bad_quality Once NeutralTeamPawn then encounter_hit_normal_quality Loop NeutralTeamPawn",
                "hex_cast_cancel Once NeutralTeamPawn",
                "hex_cast_cancel Once NeutralTeamPawn",
                "encounter_hit_good_quality Once NeutralTeamPawn",
            ],
            _played
        );
        Assert.Equal(open, AssetHandle.OpenCount);
        Assert.Empty(_host.Errors);
    }

    // A pin that leaves before its sounds have loaded plays none of them.
    [Fact]
    public void APinThatLeavesBeforeItsSoundsHaveLoadedIsSilent()
    {
        new HasSoundPinPropPinRule(
            Pin(),
            new() { SpawnOnMapSounds = Set("hex_cast_cancel"), IdleLoopSounds = Set("encounter_hit_bad_quality") }
        ).Dispose();
        // Gives the loads time to finish after the rule has gone, since a late load is what could
        // still start a sound.
        _host.Step(2);

        Assert.Empty(_played);
    }

    // Only a loop: it starts as its set has loaded, with nothing before it.
    [Fact]
    public void APinWithOnlyALoopStartsItAtOnce()
    {
        using var rule = new HasSoundPinPropPinRule(Pin(), new() { IdleLoopSounds = Set("hex_cast_cancel") });
        _host.Step(2);

        Assert.Equal(["hex_cast_cancel Loop NeutralTeamPawn"], _played);
    }
}
