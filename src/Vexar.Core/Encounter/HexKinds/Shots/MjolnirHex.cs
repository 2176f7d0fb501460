/*
 * Alternates between throwing a hammer and calling it back, with the hammer zapping pawns near it
 * in between. The state lies in two fields: _hammerOnBoard holds the hammer while it lies on the
 * board, and _isHammerInFlight blocks a new prime during either flight. A throw's payload ends in
 * CreateHammerOnBoard, after which Tick counts towards each Zap. The next cast finds the hammer,
 * clears it, delivers the explode hit and sends the return delivery.
 */
namespace Vexar.Core.Encounter;

/// <summary>A hex that throws a hammer which stays where it lands, zapping whoever stands near, until it is called back.</summary>
public sealed class MjolnirHexModel : HexRuleModel
{
    public Id<DeliveryDefinition> HammerThrowProjId { get; set; }
    public AssetId<SustainedFx> HammerThrowProjFxs { get; set; }
    public AssetId<AudioClip> HammerThrowProjAudio { get; set; }
    public HitConfig HammerThrowProjHitConfig { get; set; } = HitConfig.DefaultHostile;
    public IEncounterImpulse[] HammerThrowProjPayload { get; set; } = [];
    public HitConfig ExplodeHitConfig { get; set; } = HitConfig.DefaultFriendly;
    public IEncounterImpulse[] ExplodePayload { get; set; } = [];
    public Id<DeliveryDefinition> HammerReturnProjId { get; set; }
    public AssetId<SustainedFx> HammerReturnProjFxs { get; set; }
    public AssetId<AudioClip> HammerReturnProjAudio { get; set; }
    public HitConfig HammerReturnCatchProjHitConfig { get; set; } = HitConfig.DefaultHostile;
    public IEncounterImpulse[] HammerReturnCatchPayload { get; set; } = [];
    public AssetId<SustainedFx> HammerOnBoardFxs { get; set; }

    /// <summary>Seconds between zaps.</summary>
    public float ZapFrequency { get; set; } = 3;
    /// <summary>
    /// Cells to either side of the hammer's own, so the defaults of 1 and 1 cover 3 by 3 = 9 cells.
    /// </summary>
    public int ZapLaneRange { get; set; } = 1;
    public int ZapRowRange { get; set; } = 1;
    public HitConfig ZapHitConfig { get; set; } = HitConfig.DefaultFriendly;
    public IEncounterImpulse[] ZapPayload { get; set; } = [];
}

public sealed class MjolnirHex : Hex<MjolnirHexModel>
{
    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    private readonly DeliveryDefinition? _hammerDelDef;
    private readonly DeliveryDefinition? _hammerReturnDef;
    /// <summary>
    /// Has a value exactly while a hammer lies on the board; both the choice between throw and
    /// recall and the zap timer hang on it.
    /// </summary>
    private Option<HammerOnBoard> _hammerOnBoard;
    /// <summary>
    /// Shared by the throw and the return, which never overlap because CanPrimeIntro refuses a
    /// prime while it is set.
    /// </summary>
    private bool _isHammerInFlight;
    private bool _isDisposed;

    public MjolnirHex(IPawnChassis chassis, HexInstanceId instanceId, MjolnirHexModel m, HexInstanceConfig config)
        : base(chassis, instanceId, m, config)
    {
        // The content repository tells of a missing one; the hex then throws, or calls back, nothing.
        _hammerDelDef = ContentRepo.Get(m.HammerThrowProjId);
        _hammerReturnDef = ContentRepo.Get(m.HammerReturnProjId);
    }

    internal bool IsHammerInFlight => _isHammerInFlight;
    internal Option<HammerOnBoard> Hammer => _hammerOnBoard;

    public override bool CanPrimeIntro => base.CanPrimeIntro && !_isHammerInFlight;

    protected override IHexAimHandler InitAimHandler() =>
        CreateAimHandler(BasicHexReceiverType.Caster, [AtSenderOrigin.PrimaryDeliveryOrigin], [HexShots.TargetCenter]);

    public override void HandlePrimePayload(ImpulseCost cost)
    {
        base.HandlePrimePayload(cost);
        // The hammer's presence alone picks the action, so a throw that ended without placing one
        // is followed by another throw.
        if (_hammerOnBoard.HasValOut(out var hammer))
            HandlePrimePayload_ReturnHammer(cost, hammer);
        else
            HandlePrimePayload_ThrowHammer(cost);
    }

    public override void Tick(float tickScale)
    {
        if (_hammerOnBoard.HasValOut(out var hammer))
        {
            // The hammer is a value, so this changes a local copy that must be stored back for the
            // time to add up.
            hammer = hammer with { TimeSinceLastZap = hammer.TimeSinceLastZap + tickScale };
            // Strictly greater, so at a frequency of 3 a timer of exactly 3 waits for the next
            // tick. A timer of 3.02 restarts from 0 and the extra 0.02 is dropped.
            var isDue = hammer.TimeSinceLastZap > M.ZapFrequency;
            // Stored before the zap goes out, so that if the zap's impulses lead to the hammer
            // being cleared, this line does not bring it back.
            _hammerOnBoard = (isDue ? hammer with { TimeSinceLastZap = 0 } : hammer).Some();
            if (isDue)
                Zap(hammer);
        }
        base.Tick(tickScale);
    }

    public override void Dispose()
    {
        // A hammer still flying holds actions that point back here.
        _isDisposed = true;
        // Stops the lying hammer's effect, which would otherwise outlast the hex.
        CleanUpHammerOnBoard();
        base.Dispose();
    }

    private void HandlePrimePayload_ThrowHammer(ImpulseCost cost)
    {
        if (_hammerDelDef is null)
            return;
        // Set after the null check, since without a delivery nothing would lift it again. It goes
        // up before the order, so an end that came within the call would still be the last to
        // write it.
        _isHammerInFlight = true;
        // The landing action comes after the configured impulses in the payload. Placing the
        // hammer and ending the flight are separate: the payload does the first, the end rule the
        // second, so a throw that hits nothing frees the hex without leaving a hammer.
        _deliveryFactory.Do(
            new DeliveryOrder(
                _hammerDelDef,
                GetCastContext(cost, depth: 0),
                [.. M.HammerThrowProjPayload, new InvokeActionImpulse(CreateHammerOnBoard)]
            )
            {
                AdditionalRules = [EndFlightOnEnd()],
                ShotFxsId = M.HammerThrowProjFxs,
                ShotLoopAudio = M.HammerThrowProjAudio,
                Style = Style.Now,
                Pierce = DeliveryPierceConfig.Never,
                HitConfig = M.HammerThrowProjHitConfig,
            }
        );
    }

    private void HandlePrimePayload_ReturnHammer(ImpulseCost cost, HammerOnBoard hammer)
    {
        var from = new StaticTref(hammer.WsPos);
        // The hammer leaves the board before anything else happens, so the recall counts even if
        // there is no return delivery, and the next cast throws again.
        CleanUpHammerOnBoard();
        var board = Chassis.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid);
        var center = Chassis.Anatomy.CenterOfMass;
        // This hit runs from where the hammer lay to the caster's centre of mass, goes to the
        // aim's receiver and carries the cost of the cast.
        EncounterRerariri.Do(
            new EncounterHitContext(
                from,
                board.Pos,
                center,
                board.ChunkId,
                board.Face,
                HitTransform.FromOriginAndTarget(from, center),
                Style.Now,
                Aim.Receiver.GetRefSome(),
                Chassis.GetRefSome(),
                this.GetRef(Chassis).Some(),
                default,
                cost,
                ImpulseCause.HexCast,
                0,
                ImpulseProtocol.Write
            ),
            new EncounterHit(M.ExplodeHitConfig, M.ExplodePayload)
        );

        // The explode hit has already gone out; without a return delivery the flight flag stays
        // down and the hex can prime again.
        if (_hammerReturnDef is null)
            return;
        _isHammerInFlight = true;

        // The flight also ends with the delivery, so a hammer that never reaches its caster cannot lock the hex.
        _deliveryFactory.Do(
            new DeliveryOrder(
                _hammerReturnDef,
                EncounterHitContext.FromAndTo(Chassis, ImpulseCause.HexCast),
                [.. M.HammerReturnCatchPayload, new InvokeActionImpulse(_ => EndFlight())]
            )
            {
                AdditionalRules = [EndFlightOnEnd()],
                ShotFxsId = M.HammerReturnProjFxs,
                ShotLoopAudio = M.HammerReturnProjAudio,
                Style = Style.Now,
                Pierce = DeliveryPierceConfig.Never,
                PayloadHandling = DeliveryPayloadHandlingConfig.AllowFriendlyFire,
                HitConfig = M.HammerReturnCatchProjHitConfig,
            }
        );
    }

    private HitOnEndRuleModel EndFlightOnEnd() =>
        new() { HitConfig = HitConfig.DefaultFriendly, HitPayload = [new InvokeActionImpulse(_ => EndFlight())] };

    /// <summary>
    /// Both the catch and the end of the return delivery may call this; a second call changes
    /// nothing.
    /// </summary>
    private void EndFlight() => _isHammerInFlight = false;

    private void CreateHammerOnBoard(IImpulsePipeHandle handle)
    {
        // A throw can land after the hex is gone, and an effect started then would have no Dispose
        // left to stop it.
        if (_isDisposed)
            return;
        var context = handle.Context.HitContext;
        var board = EncounterWorld.BoardSpace;
        BoardChunkId chunk;
        BoardPos cell;
        // When a pawn was struck, the hammer takes the cell that pawn is registered in, or the one
        // nearest its centre of mass if it has no board position. Without a pawn, the point of the
        // hit is rounded to a cell.
        if (EncounterWorld.Pawns.TryGet(context.Receiver, out var pawn))
        {
            if (pawn.Stats.Get(CommonStat.BoardTransform, out var placed))
                (chunk, cell) = (placed.ChunkId, placed.Pos);
            else
                board.RoundToBs(pawn.Anatomy.CenterOfMass.Position, out chunk, out cell);
        }
        else
            board.RoundToBs(context.HitT.Pos, out chunk, out cell);

        // Taken from the cell and not from the point of impact, so the effect, the zaps and the
        // recall all start from the cell's own position.
        var at = board.GetWsPos(chunk, cell);
        // The token kept in the old hammer is what stops its effect, so it has to be used before
        // the hammer is replaced.
        if (_hammerOnBoard.HasValOut(out var old))
            old.FxT?.Stop();
        // An unset effect leaves the token null, which is why each stop goes through a null check.
        var token = M.HammerOnBoardFxs.IsValid
            ? FxFactory.Do(
                EncounterWorld,
                M.HammerOnBoardFxs,
                new SustainedFx.Model(new StaticTref(at), M.Style, ScalingMode.Ignore, 1)
            )
            : null;
        _hammerOnBoard = new HammerOnBoard(context.ChunkId, cell, at, 0, token).Some();
    }

    private void CleanUpHammerOnBoard()
    {
        if (_hammerOnBoard.HasValOut(out var hammer))
            hammer.FxT?.Stop();
        // Emptying the field also ends the zapping, as Tick only counts while it has a value.
        // Calling this with no hammer out does nothing.
        _hammerOnBoard = default;
    }

    private void Zap(HammerOnBoard hammer)
    {
        // The timer has already restarted by now, so a chunk that cannot be found is tried again,
        // and logged again, once per zap interval.
        if (!EncounterWorld.BoardSpace.TryGetChunk(hammer.ChunkId, out var chunk))
        {
            Log.Error($"{nameof(MjolnirHex)}::Zap could not resolve chunk @ '{hammer.ChunkId}'");
            return;
        }
        // Both loops include their ends and the hammer's own cell. A negative range runs no steps
        // and finds nobody.
        List<IPawnChassis> near = [];
        for (var row = -M.ZapRowRange; row <= M.ZapRowRange; row++)
        for (var lane = -M.ZapLaneRange; lane <= M.ZapLaneRange; lane++)
            near.AddRange(chunk.Pawns.Get(hammer.BsPos.WithDelta(row, lane)));
        // There is nobody to draw from. The interval is spent all the same, so a pawn that steps
        // in just afterwards waits for the next one.
        if (near.Count == 0)
            return;

        // One pawn is drawn for each zap, however many stand in range.
        var target = near.Random();
        var from = new StaticTref(hammer.WsPos);
        // The caster supplies the origin's board position and face, while the chunk and the world
        // position come from the hammer. The cost is empty because a tick, not a cast, sets the
        // zap off.
        var board = Chassis.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid);
        var to = target.Anatomy.CenterOfMass;
        EncounterRerariri.Do(
            new EncounterHitContext(
                from,
                board.Pos,
                to,
                hammer.ChunkId,
                board.Face,
                HitTransform.FromOriginAndTarget(from, to),
                Style.Now,
                target.GetRefSome(),
                Chassis.GetRefSome(),
                this.GetRef(Chassis).Some(),
                default,
                ImpulseCost.Empty,
                ImpulseCause.HexCast,
                0,
                ImpulseProtocol.Write
            ),
            new EncounterHit(M.ZapHitConfig, M.ZapPayload)
        );
    }

    /// <summary>The hammer where it lies.</summary>
    public readonly record struct HammerOnBoard(
        BoardChunkId ChunkId,
        BoardPos BsPos,
        Vector3 WsPos,
        float TimeSinceLastZap,
        FxsToken? FxT
    )
    {
        public override string ToString() => $"pos: {BsPos}, timeSinceLastZap: {TimeSinceLastZap}, fx: {FxT}";
    }
}
