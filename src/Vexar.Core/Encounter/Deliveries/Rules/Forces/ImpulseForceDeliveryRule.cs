/*
 * Gives a delivery a single push in a set direction, optionally turned by a random amount.
 * FrameTick waits until DeliveryRuleTiming.IsDueOnce says the kick is due, and Kick then works out
 * the direction at that moment. The push is not scaled by frame time, so Force is applied whole.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ImpulseForceDeliveryRule"/>
public sealed class ImpulseForceRuleModel() : DeliveryRuleModel
{
    public ImpulseForceRuleModel(Vector3 force, Vector3 randomVarianceByAxis, EncounterSpace space, float delay)
        : this() => (Force, RandomVarianceByAxis, Space, Delay) = (force, randomVarianceByAxis, space, delay);

    /// <summary>
    /// GetPriority returns this instead of a constant, so content can place the kick earlier or
    /// later among the delivery's rules.
    /// </summary>
    public int RulePriority { get; set; } = DeliveryRulePriority.InitialImpulseSet;
    public Vector3 Force { get; set; } = Vector3.Forward;

    /// <summary>The full width of a random turn about each axis, in degrees.</summary>
    public Vector3 RandomVarianceByAxis { get; set; }
    public EncounterSpace Space { get; set; }
    public float Delay { get; set; }

    public override int GetPriority() => RulePriority;

    public override string ToString() =>
        $"{GetType().Name} force: {Force}"
        + (RandomVarianceByAxis == Vector3.Zero ? "" : $" +rand: {RandomVarianceByAxis}")
        + $" in {Space}"
        + (Delay > 0 ? $" delay: {Delay}" : "");
}

/// <summary>Launches the delivery with one kick, on the first frame after the delay.</summary>
[BoundToRuleModel(typeof(ImpulseForceRuleModel))]
public sealed class ImpulseForceDeliveryRule(IDeliveryChassis chassis, ImpulseForceRuleModel m)
    : DeliveryRuleController<ImpulseForceRuleModel>(chassis, m),
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    /// <summary>
    /// Handed by ref to IsDueOnce, which relies on it to keep the kick to one; nothing else here
    /// touches it.
    /// </summary>
    private bool _hasAppliedForce;

    public void FrameTick(float tickScale)
    {
        if (DeliveryRuleTiming.IsDueOnce(Chassis, M.Delay, ref _hasAppliedForce))
            Kick();
    }

    /// <summary>
    /// Force is turned out of its space first and by the random angles second, so the variance is
    /// about the world's axes and not those of the delivery or board.
    /// </summary>
    private void Kick() =>
        Chassis.ApplyForce(
            Quaternion.FromEuler(VectorMore.Random(M.RandomVarianceByAxis))
                * DeliveryRuleWorld
                    .Space(_encounterWorld, Chassis, GetType().Name, M.Space, saysUnknown: false)
                    .Direction(M.Force)
        );
}
