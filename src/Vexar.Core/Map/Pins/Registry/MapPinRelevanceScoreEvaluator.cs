namespace Vexar.Core.Map;

/// <summary>Scores how much a pin matters to the player: the nearer, the more; below 0 when it may not be shown.</summary>
public sealed class MapPinRelevanceScoreEvaluator
{
    private const double NearestKm = 0.001;

    public float Evaluate(Coordinate userLocation, PinModel pin, MapPinPrereqContext context)
    {
        // A list read as an explicit null holds no conditions.
        foreach (var prereq in pin.Prerequisites ?? [])
            if (!prereq.IsPrereqMet(context).IsPrereqMet)
                return -1;
        // Nearer is more relevant, down to a metre: a pin right where the player stands counts as one a metre away,
        // not as one infinitely far, which made the waystone under a player the first to be swapped off the map.
        var km = Math.Max(userLocation.DistanceOnGlobe(pin.Location), NearestKm);
        return (float)(1 / km) + (pin.IsLocalPin ? pin.LocalPinImportanceScore : 0);
    }
}
