using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>What the large loading screen is heard doing while it is shown and as it ends.</summary>
public sealed class LoadingScreenSoundTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly List<(IAppResourceArray<AudioClip>, float, AudioProtocol, VolumeChannel, bool)> _heard = [];
    private readonly List<MixSnapshot?> _snapshots = [];
    private readonly MixSnapshot _loadingMix = new("loading_stargate");

    public LoadingScreenSoundTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // It sets the game's clock going again, whatever a paused fight left it at, starts with a sound and then a loop
    // and turns the mix to its own; now and then a whoosh passes from a place on the screen; it completes with a sound
    // of its own. All of it is heard in the channel of the interface's effects.
    [Fact]
    public void TheTunnelStartsLoopsWhooshesAndCompletesInTheUiChannel()
    {
        var view = Open(out var first);
        first.End();
        _host.Wait(1);
        Hear(view);

        FrameTime.Scale = 0;
        Assert.Same(view, Open(out var token));
        Assert.Equal(1, FrameTime.Scale);
        var audio = Resolve.Find<IAppResourceRepo>()!.Audio;
        Assert.Equal(
            [
                (audio.UiLoadingStart, 1, AudioProtocol.Once, VolumeChannel.UiFx, false),
                (audio.UiLoadingLoop, 1, AudioProtocol.Loop, VolumeChannel.UiFx, false),
            ],
            _heard
        );
        Assert.Equal([_loadingMix], _snapshots);

        _heard.Clear();
        _host.Wait(4);
        Assert.InRange(_heard.Count, 2, 8);
        Assert.All(
            _heard,
            sound => Assert.Equal((audio.UiLoadingWoosh, 1, AudioProtocol.Once, VolumeChannel.UiFx, true), sound)
        );

        _heard.Clear();
        token.End();
        _host.Wait(1);
        Assert.Equal((audio.UiLoadingComplete, 1, AudioProtocol.Once, VolumeChannel.UiFx, false), _heard[0]);
        Assert.DoesNotContain(_heard, sound => sound.Item1.Equals(audio.UiLoadingWoosh));
    }

    private PopUpLoadingViewController Open(out UiToken token)
    {
        token = _stage.Ui.Do(
            _stage.Views.PopUpLoadingStargate,
            new PopUpLoadingViewController.Model(default, new(1, 2), false, 0, null),
            UiSortLayer.PopUp
        );
        _host.Step();
        return Assert.Single(Scenes.FindAll<PopUpLoadingViewController>(), view => view.Id.HasVal);
    }

    private void Hear(PopUpLoadingViewController view)
    {
        void Put(string field, object value) =>
            typeof(PopUpLoadingViewController)
                .GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!
                .SetValue(view, value);
        Put(
            "_audio",
            Stub.Of<IAudio>(
                (
                    "Do",
                    (IAudioRequest request) =>
                    {
                        var sounds = (AudioAppAudioArrayRequest)request;
                        _heard.Add(
                            (sounds.ResourceArray, sounds.Volume, sounds.Protocol, sounds.Channel, sounds.Tref.HasVal)
                        );
                        return AudioToken.Unused;
                    }
                )
            )
        );
        Put(
            "_audioMix",
            Stub.Of<IAudioMix>(
                ("LoadingStargateSnapshot", _loadingMix),
                ("GoToSnapshot", (MixSnapshot? snapshot) => _snapshots.Add(snapshot))
            )
        );
    }
}
