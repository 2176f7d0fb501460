namespace Vexar.Core.Presentation;

/// <summary>A player of one kind of music, with its own tracks and pauses.</summary>
public interface IMusicHandler
{
    /// <summary>No label is on the music stack twice.</summary>
    string Label { get; }
    MusicPlayState State { get; }

    /// <summary>Raised when a track starts or resumes.</summary>
    SubEvent OnMusicStarted { get; }

    /// <summary>Raised when a track ends, pauses or is stopped.</summary>
    SubEvent OnMusicEnded { get; }
    void Tick(float tickScale);
    void Play(ILerp? lerp, AnimProtocol p);
    void Pause();
    void Stop(ILerp? lerp, AnimProtocol p);
}

/// <summary>What a music handler is doing. It counts as playing also in the pause between two tracks.</summary>
public enum MusicPlayState
{
    Playing = 0,
    Paused = 1,
    Stopped = 2,
}
