namespace Vexar.Core.Encounter;

/// <summary>Where a mana crystal stands, and of what kind it is.</summary>
public sealed record ManaCrystalRadarSignature(ManaCrystal Subject, ITref Position) : IRadarSignature
{
    public Vector3 FloorPosition => Position.Position;
}
