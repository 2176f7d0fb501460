namespace Vexar.Core.Character;

/// <summary>The server's word on whether a store has something worth a look.</summary>
public sealed record StoreHasHighlightResult(bool HasHighlight)
{
    public override string ToString() => HasHighlight ? "has highlights" : "no highlights";
}
