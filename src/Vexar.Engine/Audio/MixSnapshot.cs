namespace Vexar.Engine;

/// <summary>A gain for each group of a mixer. A group that it does not name has a gain of 1.</summary>
public sealed class MixSnapshot : EngineObject
{
    private readonly Dictionary<MixGroup, float> _gains;

    public MixSnapshot(string name, params (MixGroup Group, float Gain)[] gains)
    {
        Name = name;
        _gains = gains.ToDictionary();
    }

    public float GainOf(MixGroup group) => _gains.GetValueOrDefault(group, 1f);
}
