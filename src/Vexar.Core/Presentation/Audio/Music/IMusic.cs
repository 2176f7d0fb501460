namespace Vexar.Core.Presentation;

/// <summary>A stack of music handlers, of which the top one plays.</summary>
[ResolvableAsStatic]
public interface IMusic
{
    bool IsMusicPlaying { get; }
    SubEvent OnMusicStarted { get; }
    SubEvent OnMusicEnded { get; }
    void Play();
    void Pause();

    /// <summary>Covers the present music until the token is ended.</summary>
    MusicToken AppendAndPlay(IMusicHandler handler, ILerp? l, AnimProtocol p);
    void ReplaceAndPlay(IMusicHandler handler, ILerp? l, AnimProtocol p);
    void Clear(ILerp? l, AnimProtocol p);
}
