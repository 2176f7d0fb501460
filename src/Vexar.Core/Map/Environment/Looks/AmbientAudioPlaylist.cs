namespace Vexar.Core.Map;

/// <summary>A layer of background sounds, of which one plays now and then.</summary>
public sealed class AmbientAudioPlaylist : DataAsset
{
    public Element[] Clips = [];
    public AmbientAudioType Type;
    public float MinTimeBetweenPlay;
    public float MaxTimeBetweenPlay;

    public Option<AudioClip> TryGetRandom() => Clips.Length == 0 ? default : new(Clips.Roll().Clip);

    /// <summary>A sound and how often it is picked.</summary>
    public sealed record Element(AudioClip Clip, float Weight = 1) : IHasRelativeFrequency
    {
        public float RelativeFrequency => Weight;
    }
}

/// <summary>Whether a background sound comes from everywhere or from a place.</summary>
public enum AmbientAudioType
{
    TwoD,
    Spatial,
}
