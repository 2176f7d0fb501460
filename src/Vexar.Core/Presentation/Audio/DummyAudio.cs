namespace Vexar.Core.Presentation;

/// <summary>Plays nothing, for setups without sound.</summary>
public sealed class DummyAudio : IAudio
{
    public AudioToken Do(IAudioRequest request) => AudioToken.Unused;

    public CancelToken Mute() => CancelToken.Empty;
}
