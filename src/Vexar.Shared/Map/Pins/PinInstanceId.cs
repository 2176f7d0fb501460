namespace Vexar.Core.Map;

/// <summary>The key of a pin everywhere in the game.</summary>
public readonly record struct PinInstanceId(string StrVal)
{
    public static readonly PinInstanceId LocalPlayer = new("player");

    public override int GetHashCode() => (StrVal ?? "").GetStableHash();

    public override string ToString() => StrVal;
}
