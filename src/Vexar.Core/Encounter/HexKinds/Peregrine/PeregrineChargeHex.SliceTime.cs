/*
 * Runs the timed follow-up that opens when an impact takes a pawn's poise from above zero to none.
 * StartSliceTime holds the caster in place, puts up the camera, ring, phrase and effect, and
 * stores a session. While that session is stored, StartPrime and FinishPrime turn casts into
 * AddSlice calls, and Tick passes each step to TickSliceTime. Once the time is spent, a finale
 * scaled by the slice count goes out if there was at least one slice, and ClearSliceTimeSession
 * then releases what the window held.
 */
namespace Vexar.Core.Encounter;

// The window after a charge that broke an enemy: every cast of the hex slices again, until a finale.
public sealed partial class PeregrineChargeHex
{
    /// <summary>
    /// One word is drawn from each list and the four are joined with spaces, as in HAPPY FALCON
    /// SLAY NOW!, which allows 360 phrases (5 x 3 x 6 x 4).
    /// </summary>
    public static readonly string[] SliceTimeWord0s = ["SMILING", "HAPPY", "MURDER", "FRENZY", "WICKED"];
    public static readonly string[] SliceTimeWord1s = ["PEREGRINE", "FALCON", "BIRD"];
    public static readonly string[] SliceTimeWord2s = ["SLICE", "MURDER", "SLAY", "VORPAL", "KILL KILL KILL", "CRAZY"];
    public static readonly string[] SliceTimeWord3s = ["TIME!", "HAPPEN!", "NOW!", "COMBO!"];

    private static readonly ImpulseFeedbackKey SliceFeedbackKey = new("peregrine_charge_slice");

    [ResolveStatic]
    private readonly IConfig _config = null!;

    /// <summary>
    /// A value here is what makes IsSliceTime true. Sessions are immutable, so the result of a tick
    /// or a slice has to be stored back here or it is lost.
    /// </summary>
    private Option<SliceTimeSession> _currentSliceTimeSession;
    private Option<FxsToken> _sliceTimeFxT;
    private MandalaRing.Token? _sliceTimeMandalaO;
    private AssetPoolResult<ActionDutchVcamRig>? _sliceTimeCamId;

    public ImpulseFeedbackStyle SliceFeedbackStyle { get; }
    public bool IsSliceTime => _currentSliceTimeSession.HasVal;
    public Option<SliceTimeSession> SliceTime => _currentSliceTimeSession;

    /// <summary>
    /// The struck list holds the enemies the impact reached, not only those that lost their poise,
    /// so a single broken pawn exposes them all to the slices. The time is in the same unit as
    /// tickScale and becomes both the remaining and the full length.
    /// </summary>
    private void StartSliceTime(List<IPawnChassis> struck, ImpulseCost cost, IBoardChunk chunk, float time)
    {
        SetCanMove(false);
        ReturnCameraRig();
        if (Resolve.TryFind<IPools>().HasValOut(out var pools))
            _sliceTimeCamId = pools.GetForScene(
                AppResourceRepo.Prefabs.VcamRigActionDutch.Id,
                null,
                new ActionDutchVcamRig.Model(Chassis),
                OnCameraRig
            );
        // An empty payload sends no hit at all. No session exists at this point, so the context
        // comes from SelfContext rather than SendAt, which takes its cost and chunk from a
        // session.
        if (M.SliceStartPayloadToSelf.Length > 0)
            EncounterRerariri.Do(
                SelfContext(cost),
                new EncounterHit(HitConfig.DefaultFriendly, M.SliceStartPayloadToSelf)
            );

        var name = string.Join(
            ' ',
            SliceTimeWord0s.Random(),
            SliceTimeWord1s.Random(),
            SliceTimeWord2s.Random(),
            SliceTimeWord3s.Random()
        );
        var session = new SliceTimeSession(name, [.. struck.Select(pawn => pawn.GetRef())], cost, 0, chunk, time, time);
        RefreshMandalaForSliceTime(session);
        if (Resolve.TryFind<IVexarNotifications>().HasValOut(out var notifications))
            notifications.Do(new VexarTextNotification(name, Style.Now, time));
        _sliceTimeFxT = _sliceTimeFxT.Consume();
        if (M.SliceTimeFxId.IsValid)
            _sliceTimeFxT = FxFactory
                .Do(
                    EncounterWorld,
                    M.SliceTimeFxId,
                    new SustainedFx.Model(Chassis.Anatomy.CenterOfMass, Style.Now, ScalingMode.Multiply, 1)
                )
                .Some();
        _currentSliceTimeSession = session.Some();
    }

    private void OnCameraRig(PoolResponse<ActionDutchVcamRig> response)
    {
        // Only a failed pool request needs work here. On success the rig is reached later through
        // _sliceTimeCamId.
        if (!response.FabO.HasExceptionOut(out var e))
            return;
        Log.Error($"{Name}::StartSliceTime failed to get {response.Id} from pool poolE: {e}");
        response.Fp.Dispose();
    }

    /// <summary>
    /// The lowered time is stored and shown before the expiry test. With 0.02 left, a tick of 0.05
    /// gives -0.03, which the ring shows as 0, and the window closes in that same tick.
    /// </summary>
    private void TickSliceTime(SliceTimeSession session, float tickScale)
    {
        session = session with { TimeRemaining = session.TimeRemaining - tickScale };
        _currentSliceTimeSession = session.Some();
        RefreshMandalaForSliceTime(session);
        if (session.TimeRemaining > 0)
            return;
        // A window in which no slice was made closes without a finale.
        if (session.Slices >= 1)
            DoSliceTimeFinale(session);
        ClearSliceTimeSession();
    }

    /// <summary>
    /// Returns the session with one more slice and leaves the caller to store it. StartPrime and
    /// FinishPrime both call this, so a cast that starts and finishes inside the window adds two
    /// slices.
    /// </summary>
    private Option<SliceTimeSession> AddSlice(SliceTimeSession session)
    {
        var n = session.Slices;

        // Without slice payloads a slice still counts and shows, but sends nothing.
        if (M.SlicePayloads.Length > 0)
        {
            // The count before this slice picks the payload, and the list wraps round: with three
            // payloads, counts 0 to 4 use entries 0, 1, 2, 0, 1.
            var slice = M.SlicePayloads[n % M.SlicePayloads.Length];
            // Even counts roll between 0 and 90 degrees and odd ones between 270 and 360, which
            // equals -90 to 0, so successive cuts lean opposite ways. The caster and the pawns
            // share the one roll.
            var roll = Quaternion.FromEuler(0, 0, n % 2 == 0 ? Rand.Range(0, 90) : Rand.Range(270, 360));
            AddSlice_HitSelf(session, slice, roll);
            AddSlice_HitSlicedPawns(session, slice, roll, n);
        }
        var next = session with { Slices = n + 1 };
        RefreshMandalaForSliceTime(next);
        return next.Some();
    }

    private void AddSlice_HitSelf(SliceTimeSession session, PeregrineChargeSlicePayload slice, Quaternion roll) =>
        SendAt(
            session,
            Chassis,
            new WrapTref(Chassis.Anatomy.CenterOfMass.GetStaticSnapshot(), Vector3.Zero, roll.Some()),
            HitConfig.DefaultFriendly,
            slice.ImpulsesToSelf
        );

    private void AddSlice_HitSlicedPawns(
        SliceTimeSession session,
        PeregrineChargeSlicePayload slice,
        Quaternion roll,
        int n
    )
    {
        foreach (var pawn in Registered(session))
        {
            pawn.Animator.DoHitReactLight();
            SendAt(
                session,
                pawn,
                new WrapTref(pawn.AsTref.GetStaticSnapshot(), Vector3.Zero, roll.Some()),
                HitConfig.HostileNoCrit,
                slice.ImpulsesToSlicedPawns
            );
            pawn.ImpulseFeedback.Do(
                new ImpulseFeedbackString(SliceFeedbackKey, $"x{n}", n, SliceFeedbackStyle),
                pawn.Anatomy.CenterOfMass
            );
        }
    }

    private void DoSliceTimeFinale(SliceTimeSession session)
    {
        // The scale grows in a straight line with the slices: a base of 1 and 0.1 per slice give
        // 1.5 after five.
        var scale = M.SliceFinishScaleBase + M.SliceFinishScaleMultiPerSliceCount * session.Slices;
        if (M.SliceFinishedPayloadToSelf.Length > 0)
            DoSliceTimeFinale_HitSelf(session, scale);
        if (M.SliceFinishedPayloadToSlicedPawns.Length > 0)
            DoSliceTimeFinale_HitSlicedPawns(session, scale);
    }

    private void DoSliceTimeFinale_HitSelf(SliceTimeSession session, float scale) =>
        SendAt(
            session,
            Chassis,
            Chassis.Anatomy.CenterOfMass,
            HitConfig.DefaultFriendly,
            HexShots.Scaled(M.SliceFinishedPayloadToSelf, scale)
        );

    private void DoSliceTimeFinale_HitSlicedPawns(SliceTimeSession session, float scale)
    {
        // Payload and roll are made once, before the loop, so the pawns share the same impulses
        // and the same tilt. The hit config is DefaultHostile here, where the slices use
        // HostileNoCrit.
        var payload = HexShots.Scaled(M.SliceFinishedPayloadToSlicedPawns, scale);
        var roll = Quaternion.FromEuler(0, 0, Rand.Range(-90, 90));
        foreach (var pawn in Registered(session))
            SendAt(
                session,
                pawn,
                new WrapTref(pawn.AsTref.GetStaticSnapshot(), Vector3.Zero, roll.Some()),
                HitConfig.DefaultHostile,
                payload
            );
    }

    /// <summary>
    /// Dispose calls this even when no window is open, so each step has to cope with nothing being
    /// held. Setting the ring token to null is what lets the next window build a ring with its own
    /// phrase.
    /// </summary>
    private void ClearSliceTimeSession()
    {
        _currentSliceTimeSession = default;
        SetCanMove(true);
        _sliceTimeMandalaO?.Cancel();
        _sliceTimeMandalaO = null;
        _sliceTimeFxT = _sliceTimeFxT.Consume();
        ReturnCameraRig();
    }

    // The rig keeps the view until it lets go of its model, so it is ended before it goes back.
    private void ReturnCameraRig()
    {
        // A rig whose Fab has no value has nothing to end, but its ref is still returned. Nulling
        // the field afterwards makes a repeated call do nothing, so StartSliceTime can call this
        // before it asks for a new rig.
        if (_sliceTimeCamId is { } rig && rig.Fab.HasValOut(out var camera))
            camera.End();
        _sliceTimeCamId?.Ref.TryReturn();
        _sliceTimeCamId = null;
    }

    private void RefreshMandalaForSliceTime(SliceTimeSession session)
    {
        // The ring is built once per window. After that only its fill changes, so a new session
        // name would not show while an old token is still held.
        if (_sliceTimeMandalaO is { } held)
        {
            held.Ring.Fill.Set(session.TimePercent);
            return;
        }
        _sliceTimeMandalaO = CreateMandalaRing(session);
    }

    /// <summary>The timer ring, titled with the window's phrase.</summary>
    private MandalaRing.Token CreateMandalaRing(SliceTimeSession session)
    {
        var style = Style.Now;
        var sprites = AppResourceRepo.Sprites;
        return Chassis.Mandala.Add(
            new MandalaRing(
                "peregrine_charge_slice_time",
                100,
                true,
                session.Name,
                default,
                "",
                session.TimePercent,
                false,
                _config.RingThickness(Configs.WardStatMandalaRingThickness),
                style.Color,
                style.SecondaryColor,
                style.DarkColor,
                Palette.BlackTextColor,
                sprites.MandalaOverlayHealth.Val?.Texture,
                sprites.MandalaRimHealth.Val?.Texture
            )
        );
    }

    /// <summary>
    /// The session keeps refs, and each one is looked up again as the loop reaches it, so a pawn
    /// that can no longer be found is skipped for that slice or finale while the others are still
    /// hit.
    /// </summary>
    private IEnumerable<IPawnChassis> Registered(SliceTimeSession session)
    {
        foreach (var pawnRef in session.Pawns)
        {
            if (EncounterWorld.Pawns.TryGet(pawnRef, out var pawn))
                yield return pawn;
        }
    }

    private EncounterHitContext SelfContext(ImpulseCost cost) =>
        EncounterHitContext.FromAndTo(
            Chassis,
            Style.Now,
            this.GetRef(Chassis).Some(),
            default,
            cost,
            ImpulseCause.HexCast,
            0,
            ImpulseProtocol.Write
        );

    /// <summary>
    /// The given point serves both Tref arguments and the hit transform, while position and face
    /// are the caster's current ones, or those of Invalid when it has no board stat. Cost and chunk
    /// come from the session, so slices carry the cost of the cast that opened the window, although
    /// FinishPrime returns an empty cost for casts inside it.
    /// </summary>
    private void SendAt(
        SliceTimeSession session,
        IPawnChassis receiver,
        ITref at,
        HitConfig config,
        IEncounterImpulse[] impulses
    )
    {
        var place = Chassis.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid);
        EncounterRerariri.Do(
            new EncounterHitContext(
                at,
                place.Pos,
                at,
                session.Chunk.Id,
                place.Face,
                HitTransform.FromOneTarget(at),
                Style.Now,
                receiver.GetRefSome(),
                Chassis.GetRefSome(),
                this.GetRef(Chassis).Some(),
                default,
                session.Cost,
                ImpulseCause.HexCast,
                0,
                ImpulseProtocol.Write
            ),
            new EncounterHit(config, impulses)
        );
    }

    /// <summary>An open slicing window.</summary>
    public readonly record struct SliceTimeSession(
        string Name,
        PawnInstanceRef[] Pawns,
        ImpulseCost Cost,
        int Slices,
        IBoardChunk Chunk,
        float TimeRemaining,
        float TimeLength
    )
    {
        /// <summary>
        /// A length of zero or less gives 0 instead of a division by zero. Otherwise 3 left of 4
        /// gives 0.75, and a time below zero is clamped to 0.
        /// </summary>
        public float TimePercent => TimeLength <= 0 ? 0 : Math.Clamp(TimeRemaining / TimeLength, 0, 1);

        public override string ToString() =>
            $"{Slices.ToString(System.Globalization.CultureInfo.InvariantCulture)} slices @ {string.Join(", ", Pawns)}";
    }
}
