namespace Vexar.Server;

/// <summary>A point on Earth, in degrees.</summary>
public readonly record struct Place(double Latitude, double Longitude)
{
    public bool IsValid => Math.Abs(Latitude) <= 90 && Math.Abs(Longitude) <= 180;
}
