namespace Vexar.Core.Presentation;

/// <summary>Fills the silence between music tracks with sounds from the surroundings.</summary>
public interface IAmbientSounds
{
    /// <summary>Changes nothing when the label is the present one.</summary>
    void SetSounds(
        string label,
        AudioClip[] tracks,
        float initialVolume,
        float minTimeBetweenTracks,
        float maxTimeBetweenTracks
    );
}
