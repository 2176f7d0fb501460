/*
 * Adds braking, homing and a stronger payload to the shots of a hit that its crystal empowers.
 * SystemInit fills the services, and SystemInit_SecondPass then registers Process_Hit with the
 * rerariri. Process_Hit hands each hit to CrystalPower.Process along with Empower, which rewrites
 * the cast's CreateDeliveryImpulse entries and uses Thicken for what they carry. The registration
 * is held in the cancel bundle until Dispose clears it.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// Molasses slows a shot, bends it onto its target and thickens what it carries. The game does not install it: the
/// crystal has no power in a fight until it is added to the system listeners.
/// </summary>
public class ManaMolassesListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    // The resolver fills every service of a crystal's listener, whether or not its power reads it.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;
#pragma warning restore CS0414

    private CancelBundle _cancels = new();

    /// <summary>
    /// Needs SystemInit to have run: the rerariri field is null until the resolver fills it.
    /// </summary>
    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "increases projectile count"),
            default,
            default,
            Process_Hit
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    public EncounterHit Process_Hit(EncounterHit hit, IHitPipeHandle handle) =>
        CrystalPower.Process(hit, handle, _encounterWorld, _contentRepo, ids => ids.ManaMolassesId, Empower);

    private void Empower(CrystalCast cast)
    {
        // Read once per cast and captured below, so each shot of the cast is thickened by the same
        // factor.
        var thickening = cast.GetBoost(0.1f);
        // A shot that forbids changes to its delivery count is returned as it came, with neither
        // the new rules nor the thicker payload. Otherwise its own rules stay first and the two
        // new ones follow, both with a 0.25 delay.
        cast.Change<CreateDeliveryImpulse>(shot =>
            shot.AllowChangesToDeliveryCount
                ? shot with
                {
                    AdditionalRules =
                    [
                        .. shot.AdditionalRules,
                        new ConstantDampenRuleModel(dampening: 0.9f, delay: 0.25f, maxTime: -1),
                        new ConstantForceToTargetRuleModel(
                            homingSpeed: 2,
                            ignoreY: true,
                            HomingTargetAcquisitionMode.AtSet,
                            HomingTargetPersistenceMode.UseTarget,
                            delay: 0.25f,
                            maxTime: -1
                        ),
                    ],
                    Payload = Thicken(shot.Payload, thickening),
                }
                : shot
        );
    }

    /// <summary>
    /// Builds a new array because the copied shot would otherwise share its payload array with the
    /// old one. Length and order are kept, an empty payload stays empty, and an impulse that is not
    /// IScaledImpulse is carried over as the same object.
    /// </summary>
    private static IEncounterImpulse[] Thicken(IEncounterImpulse[] payload, float scalar)
    {
        var thick = new IEncounterImpulse[payload.Length];
        for (var i = 0; i < payload.Length; i++)
            thick[i] = payload[i] is IScaledImpulse scaled ? scaled.ScalarMult(scalar) : payload[i];
        return thick;
    }
}
