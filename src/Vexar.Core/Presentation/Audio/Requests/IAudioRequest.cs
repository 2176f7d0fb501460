namespace Vexar.Core.Presentation;

/// <summary>What to play, how loud, where, and what to play after it.</summary>
public interface IAudioRequest
{
    /// <summary>From 0 to 1, before the player's own setting of the channel.</summary>
    float Volume { get; }
    VolumeChannel Channel { get; }
    AudioProtocol Protocol { get; }

    /// <summary>Where the sound is. Without a place it plays flat.</summary>
    Option<ITref> Tref { get; }

    /// <summary>Plays when this one ends by itself, or instead of it when this one is not valid.</summary>
    Option<IAudioRequest> Next { get; }
    string Label { get; }
    bool IsValid { get; }
}

/// <summary>Whether a sound repeats.</summary>
public enum AudioProtocol
{
    Once = 0,
    Loop = 1,
}
