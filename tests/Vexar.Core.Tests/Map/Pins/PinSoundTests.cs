namespace Vexar.Core.Tests;

public sealed class PinSoundTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _played = [];
    private readonly SubEvent<PinSelectStateChange> _selection = new();

    public PinSoundTests() =>
        SystemSet.Start(
            Stub.Of<IAudio>(
                (
                    "Do",
                    (IAudioRequest request) =>
                    {
                        var sound = (AudioIdSetRequest)request;
                        var next = sound.Next.HasValOut(out var then) ? $" then {Name((AudioIdSetRequest)then)}" : "";
                        _played.Add(Name(sound) + next);
                        return AudioToken.Unused;
                    }
                )
            )
        );

    public void Dispose() => _host.Dispose();

    private static string Name(AudioIdSetRequest sound) =>
        $"{sound.Set.AudioClips[0]} {sound.Protocol} {sound.Channel}";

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
        var rule = new HasSoundPinPropPinRule(
            Pin(),
            new()
            {
                SpawnOnMapSounds = Set("arrive"),
                IdleLoopSounds = Set("hum"),
                ExitMapSounds = Set("leave"),
                SelectionSounds = Set("select"),
            }
        );
        void Change(PinSelectState from, PinSelectState to) => _selection.Invoke(new(from, to, default));

        Change(PinSelectState.Deselected, PinSelectState.Selected);
        Change(PinSelectState.Selected, PinSelectState.Deselected);
        Change(PinSelectState.Deselected, PinSelectState.Selected);
        rule.Dispose();
        Change(PinSelectState.Deselected, PinSelectState.Selected);

        Assert.Equal(
            [
                "arrive Once NeutralTeamPawn then hum Loop NeutralTeamPawn",
                "select Once NeutralTeamPawn",
                "select Once NeutralTeamPawn",
                "leave Once NeutralTeamPawn",
            ],
            _played.Select(line => line.Replace("SoundsSfx/", ""))
        );
    }
}
