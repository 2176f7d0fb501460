namespace Vexar.Core.Map;

/// <summary>A word that content adds to a pin's title.</summary>
public sealed class RawAffix
{
    public LocId Text { get; set; }
    public AffixType AffixType { get; set; }
    public int Priority { get; set; }

    public override string ToString() => $"p{Priority} {AffixType} {Text.Code}";
}
