/*
 * Supplies the clip and the pause bounds that the inherited play cycle asks for.
 */
namespace Vexar.Core.Encounter;

/// <summary>Plays clips picked at random from a fixed list.</summary>
public sealed class ClipsAudioPlayer : AudioPlayer
{
    internal AudioClip[] _clips = [];
    /// <summary>
    /// With both bounds at 0 or below, Play loops one clip instead of pausing.
    /// </summary>
    internal float _minTimeBetweenPlay = 1;
    internal float _maxTimeBetweenPlay = 3;

    public override float MinTimeBetweenPlay => _minTimeBetweenPlay;
    public override float MaxTimeBetweenPlay => _maxTimeBetweenPlay;

    protected override Option<AudioClip> GetRandomClip() => _clips.TryGetRandom();
}
