namespace Vexar.Utilities;

/// <summary>A place on the globe in degrees, north and east positive.</summary>
public record struct Coordinate(float Latitude, float Longitude)
{
    // Plain fields, which scene data edits as they are.
    public float Latitude = Latitude;
    public float Longitude = Longitude;

    public static readonly Coordinate Zero = new(0, 0);

    /// <summary>Adds degrees without wrapping or clamping.</summary>
    public readonly Coordinate GetWithDelta(float latitudeDelta, float longitudeDelta) =>
        new(Latitude + latitudeDelta, Longitude + longitudeDelta);

    // Analytics events carry this text, so its form is fixed.
    public override readonly string ToString() => $"lat: {Latitude:0.00000}, lon: {Longitude:0.00000}";
}
