/*
 * Aims a floor mark while the hex primes and then starts a comet at an offset from that mark.
 * StartPrime and TickPrime feed the view ray to the crosshair, HandlePrimePayload reads the
 * crosshair's last point, and CleanUpPriming takes the mark away. A pending flag, set at the cast
 * and cleared by a rule on the delivery's end, keeps the hex from priming while its comet is still
 * out.
 */
namespace Vexar.Core.Encounter;

/// <summary>A hex that drops a comet on the floor where the view's centre meets the board.</summary>
public sealed class ExplodingCometHexModel : HexRuleModel
{
    public Id<DeliveryDefinition> CometDeliveryId { get; set; }
    public float MaxRange { get; set; } = 5;

    /// <summary>Where the comet starts, in world axes from the crosshair.</summary>
    public Vector3 CometOffset { get; set; } = new(0, 1, 0);

    [AllowDuplicate]
    public IEncounterImpulse[] CometPayload { get; set; } = [];
    public AssetId<SustainedFx> AimFxsId { get; set; }
    public AssetId<SustainedFx> CometFxsId { get; set; }
    public AssetId<AudioClip> DeliveryLoopAudioId { get; set; }
}

public sealed class ExplodingCometHex : Hex<ExplodingCometHexModel>
{
    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    private readonly DeliveryDefinition? _delivery;
    private readonly AssetId<SustainedFx> _shotFxs;
    private readonly AssetId<SustainedFx> _aimFxs;
    private readonly HexCrosshair _crosshair;

    // One comet at a time: the mark is lifted when its delivery ends, however it ends.
    private bool _isCometPending;

    public ExplodingCometHex(
        IPawnChassis chassis,
        HexInstanceId instanceId,
        ExplodingCometHexModel m,
        HexInstanceConfig config
    )
        : base(chassis, instanceId, m, config)
    {
        _delivery = HexShots.FindDelivery(ContentRepo, m.CometDeliveryId, DebugName);
        var prefabs = AppResourceRepo.Prefabs;
        _shotFxs = AssetRepo.Prefabs.Exists.GetValid(new[] { m.CometFxsId, prefabs.DefaultLocusFxs.Id });
        _aimFxs = AssetRepo.Prefabs.Exists.GetValid(new[] { m.AimFxsId, prefabs.DefaultCursorFxs.Id });
        _crosshair = new(chassis, EncounterWorld, FxFactory);
    }

    /// <summary>
    /// The pending mark is tested first, so the base is not even asked while a comet is out.
    /// </summary>
    public override bool CanPrimeIntro => !_isCometPending && base.CanPrimeIntro;

    public override HexStartPrimeResult StartPrime()
    {
        _crosshair.Start(_aimFxs, M.Style, ViewRay(), M.MaxRange);
        return base.StartPrime();
    }

    public override bool TickPrime(float tickScale)
    {
        // The ray follows the view, but when it meets nothing within MaxRange the crosshair falls
        // back to a point that far along the caster's own aim, which may lie in another direction.
        _crosshair.Move(ViewRay(), M.MaxRange);
        return base.TickPrime(tickScale);
    }

    public override void HandlePrimePayload(ImpulseCost cost)
    {
        if (_delivery is null)
            return;
        // Set only once a delivery is known, since without one nothing would ever clear it. It
        // also comes before the order goes out: were the delivery to end inside that call, setting
        // it afterwards would leave the hex locked.
        _isCometPending = true;
        // The offset is added without any turn, so it does not swing with the view. With the
        // default offset a mark at (3, 0, 2) starts the comet at (3, 1, 2).
        var origin = new StaticTref(
            _crosshair.Point.Position + M.CometOffset,
            Quaternion.Identity,
            AppConsts.DefaultDeliveryScale
        );
        _deliveryFactory.Do(
            new DeliveryOrder(
                _delivery,
                GetCastContext(cost, depth: 0) with
                {
                    OriginTref = origin,
                    ToTref = _deliveryFactory.GetToTargetForDelivery(default, Chassis.Some()),
                },
                M.CometPayload
            )
            {
                // The clearing action hangs on the delivery's end and not on CometPayload, so a
                // comet that strikes nobody still frees the hex.
                AdditionalRules =
                [
                    new HitOnEndRuleModel
                    {
                        HitConfig = HitConfig.DefaultFriendly,
                        HitPayload = [new InvokeActionImpulse(_ => _isCometPending = false)],
                    },
                ],
                ShotFxsId = _shotFxs,
                ShotLoopAudio = M.DeliveryLoopAudioId,
                Style = Style.Now,
            }
        );
    }

    protected override void CleanUpPriming(HexPrimeFinishParams p)
    {
        // This ends the effect only; the crosshair's Point keeps its last position.
        _crosshair.Stop();
        base.CleanUpPriming(p);
    }

    // Through the middle of the screen; a fight without a view aims along the caster's own gaze.
    private Ray ViewRay() =>
        Resolve.TryFind<ICamMaster>().HasValOut(out var cameras) && cameras.Main is { } main
            ? main.GetRayForViewPoint(VectorMore.ViewportCenter)
            : HexCrosshair.AimRayOf(Chassis.Anatomy);
}
