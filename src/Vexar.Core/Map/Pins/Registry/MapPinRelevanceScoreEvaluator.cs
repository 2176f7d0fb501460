namespace Vexar.Core.Map;

/// <summary>Scores how much a pin matters to the player: the nearer, the more; below 0 when it may not be shown.</summary>
public sealed class MapPinRelevanceScoreEvaluator
{
    public float Evaluate(Coordinate userLocation, PinModel pin, MapPinPrereqContext context)
    {
        // A list read as an explicit null holds no conditions.
        foreach (var prereq in pin.Prerequisites ?? [])
            if (!prereq.IsPrereqMet(context).IsPrereqMet)
                return -1;
        var km = userLocation.DistanceOnGlobe(pin.Location);
        return (km > 0 ? 1 / km : 0) + (pin.IsLocalPin ? pin.LocalPinImportanceScore : 0);
    }
}
