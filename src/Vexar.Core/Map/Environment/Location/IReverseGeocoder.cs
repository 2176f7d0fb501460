namespace Vexar.Core.Map;

/// <summary>Finds what lies at a coordinate. It answers once, on the main thread.</summary>
public interface IReverseGeocoder
{
    void Geocode(DoubleVector2 latitudeLongitude, Action<GeocodeResponse?> onResponse);
}

/// <summary>Everything that a geocoder found at a coordinate.</summary>
public sealed record GeocodeResponse(List<GeocodeFeature>? Features);

/// <summary>A street, a house or a landmark.</summary>
/// <param name="Address">The house number, if it has one.</param>
public sealed record GeocodeFeature(string? Text, string? Address = null, double Relevance = 1)
{
    public Dictionary<string, string> Properties { get; init; } = [];
}
