namespace Vexar.Core.Encounter;

/// <summary>What the kinds that make their deliveries themselves have in common.</summary>
internal static class HexShots
{
    /// <summary>
    /// The centre of the pawn that the caster targets. Kinds that send their shots at the aim's target use this: the
    /// default target solver stays on the caster, which would have them shoot at their own caster.
    /// </summary>
    public static readonly AtSenderTargetOrigin TargetCenter = new()
    {
        OriginFromPawn = OriginFromPawnType.CenterOfMass,
    };

    /// <summary>Finds a kind's delivery once, when the hex is made. A hex without one fires nothing.</summary>
    public static DeliveryDefinition? FindDelivery(IContentRepo content, Id<DeliveryDefinition> id, string owner)
    {
        if (content.TryGetOut(id, out var definition))
            return definition;
        Log.Error($"{owner} has no delivery {id}: its shots will be skipped");
        return null;
    }

    /// <summary>
    /// Where a held beam starts: at <paramref name="start"/>, turned the way the caster aims now, and stretched along its
    /// forward axis to the beam's length, which the beam chassis reads as its reach.
    /// </summary>
    public static ITref BeamOrigin(IPawnChassis caster, ITref start, float length) =>
        new WrapTref(start, default, caster.Anatomy.Aiming.Rotation.Some(), new Vector3(1, 1, length).Some());

    /// <summary>A copy in which every scalable impulse is multiplied; the others stay as they are.</summary>
    public static IEncounterImpulse[] Scaled(IEncounterImpulse[] payload, float scale) =>
        Array.ConvertAll(payload, impulse => impulse.ScaledBy(scale));

    /// <summary>The rotation that takes a turn in Euler degrees added to a base rotation's angles.</summary>
    public static Quaternion AddEuler(Quaternion rotation, Vector3 degrees) =>
        Quaternion.FromEuler(rotation.Euler + degrees);

    /// <summary>Keeps a sound loaded while the hex lives; an unset one is not looked for.</summary>
    public static IAssetRef<AudioClip>? HoldSound(IAssetRepo assets, AssetId<AudioClip> id) =>
        id.IsValid ? assets.Sounds.ByRef.Get(id) : null;

    public static Vector3 NormalizedOrZero(Vector3 v) => v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
}
