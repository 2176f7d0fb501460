namespace Vexar.Core.Encounter;

/// <summary>Something on the board that a radar could show.</summary>
public interface IRadarSignature
{
    Vector3 FloorPosition { get; }
}

/// <summary>A pawn that a radar could show.</summary>
public interface IPawnRadarSignature : IRadarSignature
{
    IAssetRef<Sprite> Icon { get; }
    Option<IPawnChassis> Pawn { get; }
}
