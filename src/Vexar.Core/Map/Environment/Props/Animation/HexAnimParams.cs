namespace Vexar.Core.Map;

/// <summary>One variant of a casting animation.</summary>
public readonly record struct HexAnimParams(HexAnimationType Type, int Index)
{
    public override string ToString() => $"{Type} #{Index}";
}
