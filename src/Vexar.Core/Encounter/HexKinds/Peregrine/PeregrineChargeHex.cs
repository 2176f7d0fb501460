/*
 * Carries the caster forward cell by cell, then strikes the enemies ahead once the way is blocked
 * or the board ends. FinishPrime starts the charge or, with no valid cell ahead, strikes on the
 * spot. Tick advances the charge until ConcludeChargeSession ends it and calls
 * StrikeAndMaybeSlice, which opens a slicing window if the strike broke a pawn's poise. Charge and
 * window share the one movement token behind SetCanMove, so the charge must be cleared before the
 * window begins.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <remarks>
/// Idle, charging or in slice time; never charging and slicing at once. While it charges the caster cannot walk, and
/// its cell follows where the charge has carried it.
/// </remarks>
public sealed partial class PeregrineChargeHex : Hex<PeregrineChargeHexModel>
{
    private const string Name = nameof(PeregrineChargeHex);

    private Option<ChargeSession> _currentChargeSession;
    private Option<FxsToken> _chargeFxT;
    private PreventToken _canMoveT;

    // Where the charge has carried the caster, which its body follows when it has one.
    private Vector3 _chargeWsPos;

    public PeregrineChargeHex(
        IPawnChassis chassis,
        HexInstanceId instanceId,
        PeregrineChargeHexModel m,
        HexInstanceConfig config
    )
        : base(chassis, instanceId, m, config) => SliceFeedbackStyle = new(Style.Now, 1.4f);

    public bool IsCharging => _currentChargeSession.HasVal;
    public Option<ChargeSession> CurrentCharge => _currentChargeSession;

    /// <summary>
    /// In slice time a cast is allowed without the base checks. Otherwise an invalid cell ahead
    /// refuses it, while a caster whose place or chunk can't be resolved is left to the base rule.
    /// </summary>
    public override bool CanPrimeIntro
    {
        get
        {
            if (IsCharging)
                return false;
            if (IsSliceTime)
                return true;
            if (TryGetBtAndChunk(out var place, out var chunk) && !chunk.IsValidMove(place.GetPosForward(), Team))
                return false;
            return base.CanPrimeIntro;
        }
    }

    /// <summary>
    /// Slice time passes over the base check here too, so the end of a cast can add its own slice.
    /// </summary>
    public override bool CanPrimeOutro => !IsCharging && (IsSliceTime || base.CanPrimeOutro);

    public override HexStartPrimeResult StartPrime()
    {
        if (!_currentSliceTimeSession.HasValOut(out var session))
            return base.StartPrime();
        _currentSliceTimeSession = AddSlice(session);
        return new(false);
    }

    public override ImpulseCost FinishPrime(HexPrimeFinishParams p)
    {
        // Inside the window base.FinishPrime is bypassed, so priming has to be cleaned up here. No
        // charge starts and the cast returns an empty cost.
        if (_currentSliceTimeSession.HasValOut(out var session))
        {
            CleanUpPriming(p);
            _currentSliceTimeSession = AddSlice(session);
            return ImpulseCost.Empty;
        }
        // The base goes first because its cost is carried into the charge and its hits. That cost
        // is returned even when the place or chunk is missing and neither charge nor strike
        // follows.
        var cost = base.FinishPrime(p);
        if (!Chassis.Stats.Get(CommonStat.BoardTransform, out var place))
        {
            Log.Warning($"{Name}::FinishPrime @ {DebugName} could not resolve stat @ {CommonStat.BoardTransform}");
            return cost;
        }
        if (!EncounterWorld.BoardSpace.TryGetChunk(place.ChunkId, out var chunk))
        {
            Log.Warning($"{Name}::FinishPrime @ {DebugName} could not resolve chunk @ {place.ChunkId}");
            return cost;
        }
        // The cell ahead is tested again because it may have been taken since the cast began. A
        // blocked caster strikes from where it stands with 0 rows, which leaves only the base
        // scale and the base slice time.
        if (chunk.IsValidMove(place.GetPosForward(), Team))
            StartChargeSession(place, chunk, cost);
        else
            StrikeAndMaybeSlice(place, chunk, cost, 0);
        return cost;
    }

    /// <summary>
    /// The charge is looked at first, so a window opened by its impact begins to count down on the
    /// next tick. The base tick is skipped in both states.
    /// </summary>
    public override void Tick(float tickScale)
    {
        if (_currentChargeSession.HasValOut(out var charge))
            TickChargeSession(charge, tickScale);
        else if (_currentSliceTimeSession.HasValOut(out var session))
            TickSliceTime(session, tickScale);
        else
            base.Tick(tickScale);
    }

    public override void Dispose()
    {
        // No final cell is given, so the body is left where it is.
        ClearChargeSession(default);
        ClearSliceTimeSession();
        base.Dispose();
    }

    /// <summary>Which pawns a strike from this cell hits, and whether any of them lost its poise to it.</summary>
    public (List<IPawnChassis> Struck, bool Staggered) ApplyImpact(
        BoardTransformStatValue place,
        IBoardChunk chunk,
        ImpulseCost cost,
        int distance
    )
    {
        // With a base of 1 and 0.25 per row, a charge of three rows scales the payload by 1.75.
        var scale = M.ImpactScaleBase + M.ImpactScaleMultiPerDistanceTravelled * distance;
        var payload = HexShots.Scaled(M.ImpactPayload, scale);
        var team = Team;
        List<IPawnChassis> struck = [];
        var staggered = false;
        for (var rows = 1; rows <= 4; rows++)
        {
            // Rows one to four ahead of the caster's facing are searched, not its own. ToList
            // copies the cell's pawns first, because a hit that moves or removes one could
            // otherwise change the collection during the loop.
            foreach (var pawn in chunk.Pawns.Get(place.Pos.WithRowDeltaRelative(rows, place.Face)).ToList())
            {
                if (!pawn.Stats.Get(CommonStat.Team, out var theirs) || !team.IsEnemiesWith(theirs))
                    continue;
                struck.Add(pawn);
                // The |= operator does not short-circuit, so the remaining pawns are still hit
                // after one has staggered.
                staggered |= ApplyImpactToPawn(pawn, place, chunk, cost, payload);
            }
        }
        return (struck, staggered);
    }

    private EncounterTeam Team => Chassis.Stats.Get(CommonStat.Team, EncounterTeam.Neutral);

    private bool TryGetBtAndChunk(out BoardTransformStatValue place, [NotNullWhen(true)] out IBoardChunk? chunk)
    {
        // The out value is set up front because the && chain can stop before TryGetChunk assigns
        // it. A false result may still leave a usable place.
        chunk = null;
        return Chassis.Stats.Get(CommonStat.BoardTransform, out place)
            && EncounterWorld.BoardSpace.TryGetChunk(place.ChunkId, out chunk);
    }

    private void StartChargeSession(BoardTransformStatValue place, IBoardChunk chunk, ImpulseCost cost)
    {
        SetCanMove(false);
        _chargeFxT = _chargeFxT.Consume();
        if (M.ChargeFxId.IsValid)
            _chargeFxT = FxFactory
                .Do(
                    EncounterWorld,
                    M.ChargeFxId,
                    new SustainedFx.Model(Chassis.Anatomy.CenterOfMass, Style.Now, ScalingMode.Multiply, 1)
                )
                .Some();
        // Starting from the body avoids a jump when it stands off its cell's own position.
        _chargeWsPos = Chassis.Transform.HasValOut(out var body) ? body.Position : chunk.ToWs(place.Pos);
        _currentChargeSession = new ChargeSession(chunk.ToWs(place.Pos), place.Pos, chunk, cost, 0).Some();
    }

    private void TickChargeSession(ChargeSession charge, float tickScale)
    {
        if (!Chassis.Stats.Get(CommonStat.BoardTransform, out var place))
        {
            Log.Error($"{Name}::TickChargeSession @ {DebugName} could not resolve stat @ {CommonStat.BoardTransform}");
            // Without a board place the charge can't go on. Clearing it lets the caster walk
            // again, and no strike follows.
            ClearChargeSession(default);
            return;
        }
        // Both multipliers are read on each tick, so a speed change takes effect in the middle of
        // a charge.
        var speed = MultiplierStatValue
            .One.CombineWith(Chassis.Stats.Get(CommonStat.GlobalSpeedMulti, MultiplierStatValue.One))
            .CombineWith(Chassis.Stats.Get(CommonStat.MoveSpeedMulti, MultiplierStatValue.One))
            .Total;
        _chargeWsPos += charge.Chunk.RowFaceToWsForward(place.Face) * (M.ChargeSpeed * speed * tickScale);
        if (Chassis.Transform.HasValOut(out var body))
            body.Position = _chargeWsPos;
        var cell = charge.Chunk.RoundToBs(_chargeWsPos);

        // A charge that has reached the end of the board strikes from its last row rather than run on forever.
        var next = place.Pos.GetForward(place.Face);
        if (cell == place.Pos && charge.Chunk.IsInBounds(next))
            return;
        // The strike is made from the last cell held, not the one just entered: a charge that runs
        // from row 4 into a blocked row 5 strikes from row 4.
        if (cell == place.Pos || !charge.Chunk.IsValidMove(cell, Team))
        {
            ConcludeChargeSession(charge, place);
            return;
        }
        // The chunk's pawn lookup and the BoardTransform stat have to change together, since
        // strikes find pawns through the first and the next tick reads its place from the second.
        // RowsTravelled grows by one per change of cell and later feeds both the impact scale and
        // the slice time.
        charge.Chunk.Pawns.Remove(Chassis, place.Pos);
        charge.Chunk.Pawns.Add(Chassis, cell);
        _currentChargeSession = (charge with { RowsTravelled = charge.RowsTravelled + 1 }).Some();
        Chassis.Stats.Set(CommonStat.BoardTransform, place with { Pos = cell });
    }

    private void ConcludeChargeSession(ChargeSession charge, BoardTransformStatValue final)
    {
        // Clearing must come before the strike. It lifts the hold on movement, so in the other
        // order it would free a caster that StartSliceTime had just held.
        ClearChargeSession(final.Some());
        StrikeAndMaybeSlice(final, charge.Chunk, charge.Cost, charge.RowsTravelled);
    }

    private void StrikeAndMaybeSlice(BoardTransformStatValue place, IBoardChunk chunk, ImpulseCost cost, int rows)
    {
        var (struck, staggered) = ApplyImpact(place, chunk, cost, rows);
        // A base of 2 and 0.5 per row open a window of 4 after a charge of four rows.
        if (staggered)
            StartSliceTime(struck, cost, chunk, M.SliceTimeBase + M.SliceTimeMultiPerDistanceTravelled * rows);
    }

    /// <summary>
    /// Given a final cell, the body is put back on that cell, as it may have run partly into the
    /// one that stopped it. The session is copied before the reset because its chunk is still
    /// needed for that conversion.
    /// </summary>
    private void ClearChargeSession(Option<BoardTransformStatValue> final)
    {
        var charge = _currentChargeSession;
        _currentChargeSession = default;
        SetCanMove(true);
        if (
            final.HasValOut(out var place)
            && charge.HasValOut(out var ended)
            && Chassis.Transform.HasValOut(out var body)
        )
            body.Position = ended.Chunk.ToWs(place.Pos);
        _chargeFxT = _chargeFxT.Consume();
    }

    private bool ApplyImpactToPawn(
        IPawnChassis pawn,
        BoardTransformStatValue place,
        IBoardChunk chunk,
        ImpulseCost cost,
        IEncounterImpulse[] payload
    )
    {
        // Only a drop from above zero counts, so a pawn already out of poise can't open a window.
        // The second reading below relies on the hit having been applied by the time Do returns.
        var before = pawn.Stats.Is(CommonStat.Poise, GreaterThan.Zero);
        var at = pawn.AsTref;
        EncounterRerariri.Do(
            new EncounterHitContext(
                at,
                place.Pos,
                at,
                chunk.Id,
                place.Face,
                HitTransform.FromOneTarget(at),
                Style.Now,
                pawn.GetRefSome(),
                Chassis.GetRefSome(),
                this.GetRef(Chassis).Some(),
                default,
                cost,
                ImpulseCause.HexCast,
                0,
                ImpulseProtocol.Write
            ),
            new EncounterHit(HitConfig.DefaultHostile, payload)
        );
        return before && !pawn.Stats.Is(CommonStat.Poise, GreaterThan.Zero);
    }

    /// <summary>
    /// The same token is passed by ref for holding and releasing, and the returned permission has
    /// to be set back on the stat to take effect. A caster without a CanMove stat is left as it is.
    /// </summary>
    private void SetCanMove(bool allow)
    {
        if (Chassis.Stats.Get(CommonStat.CanMove, out var permission))
            Chassis.Stats.Set(CommonStat.CanMove, permission.AllowIf(allow, ref _canMoveT));
    }

    /// <summary>A charge under way: where it began, and how many rows it has crossed.</summary>
    public readonly record struct ChargeSession(
        Vector3 StartWsPos,
        BoardPos StartBsPos,
        IBoardChunk Chunk,
        ImpulseCost Cost,
        int RowsTravelled
    )
    {
        public override string ToString() => $"from {StartBsPos} {RowsTravelled} travelled";
    }
}
