/*
 * Throws a single delivery from the caster's primary delivery origin towards the centre of the
 * pawn it targets. InitAimHandler sets up both ends of that path, and HandlePrimePayload sends the
 * order with the cast context that results.
 */
namespace Vexar.Core.Encounter;

/// <summary>A hex that throws one cannonball at whatever its aim is on.</summary>
public sealed class LobBombHexModel : HexRuleModel
{
    public Id<DeliveryDefinition> CannonDelivery { get; set; }

    /// <summary>Used as it stands: a throw without one shows no effect of its own.</summary>
    public AssetId<SustainedFx> CannonFxsId { get; set; }
    public AssetId<AudioClip> LobLoopAudioId { get; set; }

    [AllowDuplicate]
    public IEncounterImpulse[] CannonPayload { get; set; } = [];
}

public sealed class LobBombHex : Hex<LobBombHexModel>
{
    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    private readonly DeliveryDefinition? _delivery;

    public LobBombHex(IPawnChassis chassis, HexInstanceId instanceId, LobBombHexModel m, HexInstanceConfig config)
        : base(chassis, instanceId, m, config) =>
        _delivery = HexShots.FindDelivery(ContentRepo, m.CannonDelivery, DebugName);

    protected override IHexAimHandler InitAimHandler() =>
        CreateAimHandler(BasicHexReceiverType.Caster, [AtSenderOrigin.PrimaryDeliveryOrigin], [HexShots.TargetCenter]);

    public override void HandlePrimePayload(ImpulseCost cost)
    {
        // A missing delivery was already logged in the constructor, so the cast passes quietly
        // here.
        if (_delivery is null)
            return;
        // The context goes in unchanged, so the throw's origin and target are the ones
        // InitAimHandler chose; changing the solvers there redirects the shot.
        _deliveryFactory.Do(
            new DeliveryOrder(_delivery, GetCastContext(cost, depth: 0), M.CannonPayload)
            {
                ShotFxsId = M.CannonFxsId,
                ShotLoopAudio = M.LobLoopAudioId,
                Style = Style.Now,
            }
        );
    }
}
