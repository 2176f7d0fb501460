/*
 * Checks where and how loudly PlaylistAmbientSoundsHandler plays its sounds, in a fight and
 * outside one. The constructor stubs the services the handler asks, and the audio stub records
 * each request in _played instead of sounding it. Play steps the host and ticks the handler by
 * hand, while _inFight switches the encounter on and off in the middle of the test.
 */
namespace Vexar.Core.Tests;

public sealed class AmbienceTests : IDisposable
{
    private static readonly Vector3 Player = new(10, 3, -4);

    private readonly HeadlessHost _host = new();
    private readonly List<AudioClipRequest> _played = [];
    private readonly Bindable<bool> _inFight = new(true);

    public AmbienceTests()
    {
        var pawn = Stub.Of<IPawnChassis>(("AsTref", (ITref)new StaticTref(Player)));
        SystemSet.Start(
            Stub.Of<IAudio>(
                (
                    "Do",
                    (IAudioRequest request) =>
                    {
                        _played.Add((AudioClipRequest)request);
                        return default(AudioToken);
                    }
                )
            ),
            Stub.Of<IMusic>(("IsMusicPlaying", false)),
            Stub.Of<IEncounterWorld>(
                ("IsActive", (Func<bool>)(() => _inFight.Now)),
                ("LocalPlayerPawnO", new Bindable<Option<IPawnChassis>>(pawn.Some()))
            ),
            Stub.Of<IMapWorld>(("IsActive", false))
        );
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_sound_of_the_fight_comes_from_around_the_player_at_its_height_and_one_of_nowhere_plays_flat()
    {
        // placeholder
        var ambience = new PlaylistAmbientSoundsHandler();
        ambience.SetSounds("wind", [SilentClip.Second()], 1, 0.1f, 0.1f);

        Play(ambience, 20);
        Assert.True(_played.Count >= 5);
        Assert.All(
            _played,
            sound =>
            {
                var at = sound.Tref.Val.Position;
                Assert.Equal(
                    (0.4f, VolumeChannel.ToneAmb, AudioProtocol.Once),
                    (sound.Volume, sound.Channel, sound.Protocol)
                );
                Assert.InRange(at.X, Player.X - 25, Player.X + 25);
                Assert.InRange(at.Z, Player.Z - 25, Player.Z + 25);
                Assert.Equal(Player.Y, at.Y);
            }
        );
        // The range checks above would also pass if each sound sat exactly on the player, so at
        // least one has to lie elsewhere.
        Assert.Contains(_played, sound => sound.Tref.Val.Position != Player);

        _played.Clear();
        // The encounter stub reads this value at each call, so the handler sees the fight end
        // without being built anew.
        _inFight.Set(false);
        Play(ambience, 20);
        Assert.NotEmpty(_played);
        Assert.All(_played, sound => Assert.Equal((0.1f, false), (sound.Volume, sound.Tref.HasVal)));
    }

    private void Play(PlaylistAmbientSoundsHandler ambience, int sounds)
    {
        // Runs long enough for the given number of 0.1-second pauses, plus two spare frames for
        // rounding and the first start. For 20 sounds that is about two seconds.
        for (var i = 0; i < sounds * _host.FramesIn(0.1f) + 2; i++)
        {
            _host.Step();
            ambience.Tick(_host.FrameLength);
        }
    }
}
