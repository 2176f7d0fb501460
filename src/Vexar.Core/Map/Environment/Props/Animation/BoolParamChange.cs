namespace Vexar.Core.Map;

/// <summary>A change of one of an animator's switches.</summary>
public readonly record struct BoolParamChange(AnimBoolKey Key, bool Old, bool Value)
{
    public BoolParamChange(AnimBoolKey key, bool value)
        : this(key, value, value) { }

    public override string ToString() => $"{Key} {Old}->{Value}";
}
