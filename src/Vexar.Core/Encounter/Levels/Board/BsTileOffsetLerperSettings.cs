namespace Vexar.Core.Encounter;

/// <summary>One way for a tile to lie and bob.</summary>
public sealed class BsTileOffsetLerperSettings : DataAsset
{
    public BsTileOffsetLerper.ConfigForTurf Config { get; init; }
}
