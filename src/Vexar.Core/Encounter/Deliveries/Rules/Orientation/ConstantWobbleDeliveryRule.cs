/*
 * Pushes a delivery about with a new force on each frame tick while its time window is open. The
 * force is the sum of a random jitter and a sway that follows the encounter clock, converted from
 * the model's space and scaled by the tick. Both parts go into ApplyForce, and the rule does not
 * set the rotation itself.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantWobbleDeliveryRule"/>
public sealed class ConstantWobbleRuleModel : DeliveryRuleModel
{
    /// <summary>
    /// Keeps the property defaults, so this model sways at full strength, unlike one made by the
    /// five-argument constructor, which sets the sway to zero.
    /// </summary>
    public ConstantWobbleRuleModel() { }

    /// <summary>
    /// The chained constructor runs first and zeroes the volatility pair, which the body here then
    /// overwrites.
    /// </summary>
    public ConstantWobbleRuleModel(
        float wobble,
        Vector3 wobbleMatrix,
        EncounterSpace space,
        float delay,
        float maxTime,
        float volatilityIntoForceMagnitudeMult,
        Vector3 volatilityIntoForceDirMult
    )
        : this(wobble, wobbleMatrix, space, delay, maxTime) =>
        (VolatilityIntoForceMagnitudeMult, VolatilityIntoForceDirMult) = (
            volatilityIntoForceMagnitudeMult,
            volatilityIntoForceDirMult
        );

    /// <summary>A wobble that turns the delivery only, and never pushes it.</summary>
    public ConstantWobbleRuleModel(float wobble, Vector3 wobbleMatrix, EncounterSpace space, float delay, float maxTime)
    {
        (Wobble, WobbleMatrix, Space, Delay, MaxTime) = (wobble, wobbleMatrix, space, delay, maxTime);
        (VolatilityIntoForceMagnitudeMult, VolatilityIntoForceDirMult) = (0, Vector3.Zero);
    }

    public float Wobble { get; set; } = 5;
    public Vector3 WobbleMatrix { get; set; } = VectorMore.XyPlane;
    public EncounterSpace Space { get; set; }
    public float Delay { get; set; }

    /// <summary>Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;
    public float VolatilityIntoForceMagnitudeMult { get; set; }
    public Vector3 VolatilityIntoForceDirMult { get; set; } = new(0.5f, 0.5f, 0);

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Jostles the delivery with a random force and a slow sway.</summary>
[BoundToRuleModel(typeof(ConstantWobbleRuleModel))]
public sealed class ConstantWobbleDeliveryRule(IDeliveryChassis chassis, ConstantWobbleRuleModel m)
    : DeliveryRuleController<ConstantWobbleRuleModel>(chassis, m),
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _encounterNormalizedRollProvider = null!;

    private float _timeElapsed;

    public void FrameTick(float tickScale)
    {
        if (!DeliveryRuleTiming.IsInWindow(Chassis, M.Delay, M.MaxTime, ref _timeElapsed, tickScale))
            return;
        // No jitter, and no draw from the shared generator, for a wobble of next to nothing.
        var jitter = VectorMore.Random(M.Wobble, M.WobbleMatrix);
        // The multiplier sets how far chance may pull the strength away from 1: at 0 it stays 1,
        // at 1 it is the roll itself, and at 0.5 a roll of 0.4 gives 0.7. The roll is drawn on
        // each tick inside the window, even when the multiplier is 0.
        var strength = float.Lerp(1, _encounterNormalizedRollProvider.Roll0To1(), M.VolatilityIntoForceMagnitudeMult);
        // Strength scales the sway alone and leaves the jitter as it is. A zero direction removes
        // the sway.
        var sway = M.VolatilityIntoForceDirMult * _encounterClock.SinBaked * strength;
        Chassis.ApplyForce(
            DeliveryRuleWorld
                .Space(_encounterWorld, Chassis, GetType().Name, M.Space, saysUnknown: false)
                .Direction(jitter + sway) * tickScale
        );
    }
}
