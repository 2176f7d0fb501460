/*
 * Describes a payload whose scale has a fixed base and a part for each stage of the effect. The
 * stage is not known here, so both parts are carried separately. Scaling returns a copy in which
 * only the base differs.
 */
namespace Vexar.Core.Encounter;

/// <summary>Sends a payload that grows with a status effect's stage, and may use the effect up.</summary>
public readonly record struct StatStagedUseAsPayloadImpulse(
    StatKey<StagedStatValue> TargetStat,
    float BasePayloadScaleMulti,
    float PayloadScaleMultiPerStage,
    float MaxScale,
    int MinStageRequired,
    bool ConsumeUsedStages,
    bool IsScalable,
    IEncounterImpulse[] Payload,
    HitConfig HitConfig
) : IStatTargetingImpulse<StagedStatValue>, IScaledImpulse
{
    [AllowDuplicate]
    public IEncounterImpulse[] Payload
    {
        // Null is read as an empty payload.
        get => field ?? [];
        init;
    } = Payload;

    public static readonly StatStagedUseAsPayloadImpulse Default = new(
        StagedStat.Burn,
        1,
        1,
        -1,
        1,
        true,
        true,
        [],
        HitConfig.DefaultHostile
    );

    public float GetScale() => BasePayloadScaleMulti;

    /// <summary>
    /// The part per stage is left alone. By the sum that the log shows, the default at stage 3 is 1
    /// + 1 * 3 = 4, and after doubling it is 2 + 1 * 3 = 5, not 8.
    /// </summary>
    public IEncounterImpulse ScalarMult(float scalar) =>
        this with
        {
            BasePayloadScaleMulti = BasePayloadScaleMulti * scalar,
        };

    public IEncounterImpulse ScalarAdd(float delta) =>
        this with
        {
            BasePayloadScaleMulti = BasePayloadScaleMulti + delta,
        };

    public override string ToString() =>
        $"{BasePayloadScaleMulti} + {PayloadScaleMultiPerStage} * {TargetStat.Label} Stage -> {Payload.ToGroceryList()}";
}
