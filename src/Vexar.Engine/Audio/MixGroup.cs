namespace Vexar.Engine;

/// <summary>One kind of sound in a <see cref="Mixer"/>. Its gain also scales the groups below it.</summary>
public sealed class MixGroup : EngineObject
{
    private readonly Mixer _mixer;
    private float _from = 1f;
    private float _to = 1f;

    internal MixGroup(Mixer mixer, string name, MixGroup? parent)
    {
        _mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public MixGroup? Parent { get; }

    /// <summary>What a voice in this group is multiplied by just now.</summary>
    public float Gain => OwnGain * (Parent?.Gain ?? 1f);

    private float OwnGain => float.Lerp(_from, _to, _mixer.BlendProgress);

    internal void HeadFor(float gain) => (_from, _to) = (OwnGain, gain);
}
