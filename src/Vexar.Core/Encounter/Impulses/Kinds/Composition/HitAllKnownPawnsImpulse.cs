/*
 * Describes one hit to be spread over several pawns: whom to pick, how many, and what to send.
 * Scaling returns a copy in which only ImpScale differs. How that scale bears on the payload and
 * on the target budget is left to three flags carried alongside it.
 */
namespace Vexar.Core.Encounter;

/// <summary>Sends its payload to the pawns that the receiver knows of. A budget of 0 or less has no limit.</summary>
public record struct HitAllKnownPawnsImpulse(
    TeamConstraint TeamConstraint,
    int MaxTargets,
    OriginFromPawnType OriginOverrideType,
    bool OverwriteOrigin,
    OriginFromPawnType TargetOverrideType,
    bool OverwriteTarget,
    float ImpScale,
    bool IsScalable,
    bool ApplyImpScaleToPayload,
    bool AddImpScaleToMaxTargets,
    bool MultImpScaleToMaxTargets,
    bool IncludeSelfInKnownPawns,
    IEncounterImpulse[] Payload,
    HitConfig HitConfig
) : IScaledImpulse
{
    [AllowDuplicate]
    public IEncounterImpulse[] Payload
    {
        // A default struct holds null here, so the getter gives an empty array instead.
        get => field ?? [];
        set;
    } = Payload;

    /// <summary>
    /// This new() skips the primary constructor, so members not named here, such as both flags for
    /// scaling MaxTargets, stay zero, false or null.
    /// </summary>
    public static readonly HitAllKnownPawnsImpulse Default = new()
    {
        TeamConstraint = TeamConstraint.RequiresOppositeTeam,
        MaxTargets = 10,
        OverwriteOrigin = true,
        OverwriteTarget = true,
        ImpScale = 1,
        IsScalable = true,
        ApplyImpScaleToPayload = true,
        IncludeSelfInKnownPawns = true,
        HitConfig = HitConfig.DefaultHostile,
    };

    public float GetScale() => ImpScale;

    /// <summary>
    /// MaxTargets isn't touched: scaling the default by 1.5 gives ImpScale 1.5 and still 10
    /// targets.
    /// </summary>
    public IEncounterImpulse ScalarMult(float scalar) => this with { ImpScale = ImpScale * scalar };

    public IEncounterImpulse ScalarAdd(float delta) => this with { ImpScale = ImpScale + delta };

    public override string ToString() =>
        $"{TeamConstraint} (up to {MaxTargets}{(IncludeSelfInKnownPawns ? "+Self" : "")}) "
        + $"payload: '{Payload.ToGroceryList()}'";
}
