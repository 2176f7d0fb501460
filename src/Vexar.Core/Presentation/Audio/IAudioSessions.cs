namespace Vexar.Core.Presentation;

/// <summary>A source as the tokens of its sounds see it.</summary>
internal interface IAudioSessions
{
    /// <summary>Rises as each sound ends, which tells that sound's token that it is spent.</summary>
    int Session { get; }
    void Play();
    void Pause();
    void ForceStop();
    void SetVolume(float volume, ILerp? lerp, Action? onFinished, AnimProtocol p);
}
