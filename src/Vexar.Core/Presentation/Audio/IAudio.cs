namespace Vexar.Core.Presentation;

/// <summary>Plays every sound of the game.</summary>
[ResolvableAsStatic]
public interface IAudio
{
    AudioToken Do(IAudioRequest request);

    /// <summary>Silences all sounds, which play on, until any one such token is cancelled.</summary>
    CancelToken Mute();
}
