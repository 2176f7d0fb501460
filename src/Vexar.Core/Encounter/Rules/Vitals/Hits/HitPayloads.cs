namespace Vexar.Core.Encounter;

/// <summary>Changes to the whole payload of a hit.</summary>
internal static class HitPayloads
{
    /// <summary>Scales every impulse of one capability. The hit's metadata is left for the caller to refresh.</summary>
    public static void ScalePayload<T>(this EncounterHit hit, float scalar)
        where T : IScaledImpulse
    {
        for (var i = 0; i < hit.Payload.Count; i++)
        {
            if (hit.Payload[i] is T impulse)
                hit.Payload[i] = impulse.ScalarMult(scalar);
        }
    }
}
