namespace Vexar.Engine;

/// <summary>A tree of groups whose gains blend from one snapshot to the next, in unscaled time.</summary>
public sealed class Mixer : DataAsset
{
    private readonly List<MixGroup> _groups = [];
    private double _blendStart;
    private float _blendSeconds;

    internal float BlendProgress =>
        _blendSeconds > 0f ? Maths.Clamp01((float)(FrameTime.PreciseUnscaledNow - _blendStart) / _blendSeconds) : 1f;

    public MixGroup AddGroup(string name, MixGroup? parent = null)
    {
        var group = new MixGroup(this, name, parent);
        _groups.Add(group);
        return group;
    }

    /// <summary>Starts from the gains as they stand, even in the middle of another blend.</summary>
    public void BlendTo(MixSnapshot snapshot, float seconds)
    {
        foreach (var group in _groups)
            group.HeadFor(snapshot.GainOf(group));
        _blendStart = FrameTime.PreciseUnscaledNow;
        _blendSeconds = seconds;
    }
}
