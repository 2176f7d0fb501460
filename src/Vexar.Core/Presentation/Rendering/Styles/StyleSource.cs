namespace Vexar.Core.Presentation;

/// <summary>A set of colours as an asset.</summary>
public sealed class StyleSource : DataAsset, IHasStyle
{
    public HexStyle Style { get; init; }
}
