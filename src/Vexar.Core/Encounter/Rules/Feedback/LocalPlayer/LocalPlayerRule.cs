/*
 * Marks one pawn as the local player's and turns encounter events into feedback on this device.
 * The constructor sets up the pawn's stats and looks, then hooks the end of a cast's priming, the
 * shaking of the device and the hits that the pawn sends. Those hits leave OnHostileHit unchanged,
 * as it only adds a marker and a sound. FrameTick works apart from the events: it keeps the
 * shader's focus depth on the target and reads the cheat keys. Most calls go through the wiring,
 * so it is made first and ended in Dispose.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// Makes a pawn the one that the person at this device plays, and gives them feedback: a marker and a sound for each
/// hit it lands, a kick of the camera for each cast, the focus on its target, and for developers a row of keys.
/// </summary>
[BoundToRuleModel(typeof(LocalPlayerRuleModel))]
public sealed partial class LocalPlayerRule : PawnRuleController<LocalPlayerRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    public const float WobbleScale = 0.1f;

    private const float HitMarkerDuration = 1;
    /// <summary>
    /// The hit scale at which the hit sound reaches full volume: a scale of 25 plays at 0.5, and 80
    /// is clamped to 1.
    /// </summary>
    private const float FullVolumeHitScale = 50;

    /// <summary>
    /// About 0.707, which gives the diagonal directions the same length of 1 as the straight ones.
    /// </summary>
    private static readonly float S = MathF.Sqrt(0.5f);

    /// <summary>One direction for each slot of a loadout, up the left, middle and right, then down.</summary>
    public static readonly Vector3[] WobbleDirsByLoadoutIndex =
    [
        new(-S, S, 0),
        new(0, 1, 0),
        new(S, S, 0),
        new(-S, -S, 0),
        new(0, -1, 0),
        new(S, -S, 0),
    ];

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    // A stage without cameras, motion or shaders leaves these empty; what needs them is then skipped.
    [ResolveStatic]
    private readonly ICamMaster? _camMaster = null;

    [ResolveStatic]
    private readonly ISuperOstrelShader? _superOstrelShader = null;

    [ResolveStatic]
    private readonly IDeviceKinesis? _deviceKinesis = null;

    public LocalPlayerRule(IPawnChassis chassis, LocalPlayerRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // HasMandalaRule calls Hide on the same mandala in its constructor, so for a pawn with
        // both rules the order in which they are made matters.
        chassis.Mandala.Show();
        _wiring.Stats.Create(PlayerStat.IsLocalPlayer, true);
        _wiring.Stats.Create(AiStat.AiCanReposition, PreventionSetStatValue.Allowed);
        _wiring.Stats.Create(CommonStat.ExtraLives, IntWithMaxStatValue.Zero);
        chassis.Animator.DoSpawn();
        foreach (var node in chassis.Anatomy.PropNodes.Get())
            if (node.ZazLerper.HasValOut(out var block))
                block.SkinColorLerp.Set(m.SkinColor);

        _cancels += _wiring.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd).Subscribe(OnCastPrimeEnd);
        if (_deviceKinesis is not null)
            _cancels += _deviceKinesis.OnShake.Subscribe(OnDeviceShake);
        _wiring.ProcessSentHits(
            ImpulsePriority.FinalUse,
            "shows hit marker",
            OnHostileHit,
            HasHostilityFilter.GreaterThanZero
        );
    }

    /// <summary>The direction an aim of that slot wobbles in; any other slot wobbles at random.</summary>
    public static Vector3 GetWobbleDirectionForLoadoutIndex(int index) =>
        index >= 0 && index < WobbleDirsByLoadoutIndex.Length
            ? WobbleDirsByLoadoutIndex[index]
            : new(Rand.Range(-0.5f, 0.5f), Rand.Range(-0.5f, 0.5f), Rand.Range(-0.5f, 0.5f));

    public void FrameTick(float tickScale)
    {
        if (Chassis.Mode == PawnMode.Virtual)
            return;
        RefreshFocusDepth();
        if (M.EnableCheats)
            DoCheats(tickScale);
    }

    /// <summary>
    /// Runs as a step in the pipe of sent hits, so it has to hand the hit back on every path. Hits
    /// on the pawn itself and hits that are not hostile get no feedback.
    /// </summary>
    private EncounterHit OnHostileHit(EncounterHit hit, IHitPipeHandle handle)
    {
        var context = handle.Context;
        if (context.Receiver.Matches(Chassis) || !hit.Config.IsHostile)
            return hit;

        var sounds = ImpulseMath.GetQuality(handle) switch
        {
            ImpulseQuality.Good => _appResourceRepo.Audio.EncounterHitGoodQuality,
            ImpulseQuality.Normal => _appResourceRepo.Audio.EncounterHitNormalQuality,
            ImpulseQuality.Bad => _appResourceRepo.Audio.EncounterHitBadQuality,
            var quality => throw new UnhandledCaseException<ImpulseQuality>(quality),
        };
        // The size varies by up to five percent around 0.2, so that repeated markers do not look
        // identical.
        ShowHitMarker(context.OriginTref, Rand.Range(0.19f, 0.21f));
        _audio.Do(
            new AudioAppAudioArrayRequest(
                sounds,
                Math.Clamp(hit.Scale / FullVolumeHitScale, 0, 1),
                VolumeChannel.UiFx,
                AudioProtocol.Once
            )
        );
        return hit;
    }

    private void ShowHitMarker(ITref origin, float scale)
    {
        // Declared ahead of the call so that the lambdas can capture the variable. The marker's
        // end callback reads it when it runs, not when it is made, and so finds the loan even if
        // the response arrives before GetForScene has returned.
        AssetPoolResult<EncounterHitMarkerWidget>? loan = null;
        loan = _pools.GetForScene(
            _appResourceRepo.Widgets.EncounterHitMarker.Id,
            null,
            response =>
            {
                if (!response.HasFabOut(out var marker))
                    return;
                marker.Set(new(new HexStyle(Palette.ScaryRed), HitMarkerDuration, scale, () => loan?.Dispose()));
                // The marker may come some frames later; it goes where the hit came from by then.
                marker.Transform.Position = origin.Position;
            }
        );
    }

    private void OnCastPrimeEnd(HexCastStatValue.CastEndSummary cast)
    {
        // A snapshot keeps the kick at the place of the cast while the pawn moves on.
        var origin = Chassis.Anatomy.PrimaryDeliveryOrigin.AsTref.GetStaticSnapshot();
        // Costlier casts kick harder: no mana gives 0.2 of the recoil scale, and four mana give
        // 0.2 + 0.1 = 0.3. The minus sign below points the kick against the aim.
        var strength = CommonCameraImpulse.CastRecoilScale * (0.2f + 0.025f * cast.Cost.Mana.Length);
        _camImpulses.Do(
            new CamImpulseRequest(CommonCameraImpulse.CastRecoil, origin, -Chassis.Anatomy.AimForward * strength)
        );
    }

    /// <summary>
    /// A shake sends the pawn an empty target override, but only while it is in play, alive and not
    /// virtual.
    /// </summary>
    private void OnDeviceShake()
    {
        if (!_wiring.IsInPlay || Chassis.Mode == PawnMode.Virtual || _wiring.IsDead)
            return;
        _encounterRerariri.Do(_wiring.OwnContext(ImpulseCause.ImportantGameMechanic), SetTargetOverrideImpulse.Empty);
    }

    private void RefreshFocusDepth()
    {
        if (_camMaster is null || _superOstrelShader is null)
            return;
        var target = _wiring.Stats.Get(RuntimeStat.TargetAwareness, TargetAwarenessStatValue.Empty).Target;
        IPawnChassis subject = Chassis;
        // With no target the pawn itself stays the subject. A target that is set but cannot be
        // found leaves the depth of the last frame in place.
        if (target.HasVal && !_encounterWorld.Pawns.TryGet(target, out subject!))
            return;

        var forward = _camMaster.Main.Forward;
        // Normalizing a vector of zero length would give NaN, so a nearly zero forward becomes
        // zero and the depth comes out as 0.
        forward = forward.Length() > 1e-5f ? Vector3.Normalize(forward) : Vector3.Zero;
        // The dot product measures depth along the view axis, not straight distance: a subject 4
        // ahead and 3 to the side gives 4, not 5. It is negative for a subject behind the camera.
        _superOstrelShader.OstrelFocusDepth = Vector3.Dot(
            forward,
            subject.Anatomy.CenterOfMass.Position - _camMaster.Main.Position
        );
    }
}
