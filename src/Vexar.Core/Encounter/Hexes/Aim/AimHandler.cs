/*
 * Resolves both ends of a cast from the latest raycast and gyro inputs and keeps the results in
 * references that live as long as the handler. The setters store inputs and confirmations without
 * solving; Tick and ResetAim call Solve, which finds the receiver and then takes the first success
 * among the origin solvers and, separately, among the target solvers. Each end has an exact
 * reference that moves at once and a smoothed one that is given goals to approach. An end with no
 * successful solver is marked invalid and returns to DefaultTref.
 */
namespace Vexar.Core.Encounter;

/// <summary>Decides where a cast starts and where it goes, by putting the latest inputs to its solvers in turn.</summary>
public sealed class AimHandler : IHexAimHandler
{
    // A smoothed end follows a solve only when it moves by at least 1e-5; a turn on the spot leaves it be.
    private const float SmallestMoveSquared = 9.9999994e-11f;

    private readonly IEncounterWorld _world;
    private readonly IPawnChassis _sender;
    private readonly AdHocTref _originTref = new();
    private readonly AdHocLerpingTref _smoothedOriginTref = new();
    private readonly AdHocTref _targetTref = new();
    private readonly AdHocLerpingTref _smoothedTargetTref = new();
    private readonly AdHocTref _raycastTref = new();
    /// <summary>
    /// Resolved anew in each Solve, before the solvers run, because it is part of the context they
    /// are given.
    /// </summary>
    private Option<IPawnChassis> _receiver;

    public AimHandler(
        IEncounterWorld world,
        IPawnChassis sender,
        ITref defaultTref,
        string label,
        bool skipConfirm,
        BasicHexReceiverType receiver,
        IEncounterHexOrigin[] originSolvers,
        IEncounterHexOrigin[] targetSolvers
    )
    {
        (_world, _sender, DefaultTref, Label, SkipConfirm, ReceiverType) = (
            world,
            sender,
            defaultTref,
            label,
            skipConfirm,
            receiver
        );
        (OriginSolvers, TargetSolvers) = (originSolvers, targetSolvers);
        _originTref.MatchAll(defaultTref);
        _targetTref.MatchAll(defaultTref);
        _raycastTref.MatchAll(defaultTref);
        _smoothedOriginTref.MatchAll(defaultTref);
        _smoothedTargetTref.MatchAll(defaultTref);
        // A handler that skips confirmation starts out confirmed, so neither pending check can
        // hold it up.
        IsRaycastConfirmed = IsOutroConfirmed = skipConfirm;
        // Lets RequiresRaycastConfirm answer before the first Solve, going by the first solver
        // alone; an empty list gives false. Once solving starts, the origin's flag follows
        // whichever solver succeeded.
        OriginRequiresRaycastConfirm = originSolvers is [{ RequiresRaycastInputConfirmation: true }, ..];
        TargetRequiresRaycastConfirm = targetSolvers is [{ RequiresRaycastInputConfirmation: true }, ..];
    }

    /// <summary>Where every reference rests while nothing is solved.</summary>
    public ITref DefaultTref { get; }

    public string Label { get; }
    public bool SkipConfirm { get; }
    public BasicHexReceiverType ReceiverType { get; }

    /// <summary>The solvers of each end, tried in order.</summary>
    public IEncounterHexOrigin[] OriginSolvers { get; }

    public IEncounterHexOrigin[] TargetSolvers { get; }

    public Option<HexAimState> OriginAimState { get; private set; }
    public Option<HexAimState> TargetAimState { get; private set; }
    public Option<HexAimGyroInput> CurrentGyroInput { get; private set; }
    public Option<HexAimRaycastInput> CurrentRaycastInput { get; private set; }
    public bool IsOriginValid { get; private set; }
    public bool IsTargetValid { get; private set; }
    public bool IsRaycastInputRelevant { get; private set; }
    public bool IsOutroConfirmed { get; private set; }
    public bool OriginRequiresOutroConfirm { get; private set; }
    public bool TargetRequiresOutroConfirm { get; private set; }
    public bool IsRaycastConfirmed { get; private set; }
    public bool OriginRequiresRaycastConfirm { get; private set; }

    /// <summary>Set once, from the first target solver: a target found otherwise does not change it.</summary>
    public bool TargetRequiresRaycastConfirm { get; }

    /// <summary>
    /// These references are moved in place by later solves. A reader that must keep the place as it
    /// is now should take one of the snapshots below.
    /// </summary>
    public ITref OriginT => _originTref;
    public ITref TargetT => _targetTref;
    public ITref RaycastT => _raycastTref;
    public ITref SmoothedAimOriginT => _smoothedOriginTref;
    public ITref SmoothedTargetT => _smoothedTargetTref;
    public Option<IPawnChassis> Receiver => _receiver;

    public bool RequiresRaycastConfirm => OriginRequiresRaycastConfirm || TargetRequiresRaycastConfirm;
    public bool RequiresOutroConfirm => OriginRequiresOutroConfirm || TargetRequiresOutroConfirm;
    public bool IsPendingRaycastConfirm => RequiresRaycastConfirm && !IsRaycastConfirmed;
    public bool IsPendingOutroConfirm => RequiresOutroConfirm && !IsOutroConfirmed;
    public bool IsPendingAnyConfirm => IsPendingOutroConfirm || IsPendingRaycastConfirm;
    /// <summary>
    /// Waits for an input to exist, not for its confirmation. Once a raycast input is set this
    /// turns false, while IsPendingRaycastConfirm can remain true until ConfirmRaycast.
    /// </summary>
    public bool IsPendingRaycastInput => RequiresRaycastConfirm && CurrentRaycastInput.IsNone;

    public ITref GetSnapshotOriginTForImpulse() => OriginT.GetStaticSnapshot();

    public ITref GetShapshotToTForImpulse() => TargetT.GetStaticSnapshot();

    public void SetRaycastInput(HexAimRaycastInput input) => SetRaycastInput(input.Some());

    /// <summary>
    /// Moves the raycast reference straight away, so RaycastT is current before the next Solve. An
    /// input supplies only a position here and leaves the rotation alone; passing none restores
    /// both from DefaultTref.
    /// </summary>
    public void SetRaycastInput(Option<HexAimRaycastInput> input)
    {
        CurrentRaycastInput = input;
        if (input.HasValOut(out var raycast))
            _raycastTref.Position = raycast.WsPos;
        else
            _raycastTref.MatchPosRot(DefaultTref);
        IsRaycastInputRelevant = input.HasVal;
    }

    public void SetGyroInput(Option<HexAimGyroInput> input) => CurrentGyroInput = input;

    public void SetGyroInput(HexAimGyroInput input) => CurrentGyroInput = input.Some();

    public void ConfirmOutro() => IsOutroConfirmed = true;

    /// <summary>
    /// Falls back to SkipConfirm rather than false, so cancelling cannot make a handler that skips
    /// confirmation start waiting for one.
    /// </summary>
    public void CancelConfirmOutro() => IsOutroConfirmed = SkipConfirm;

    public void ConfirmRaycast() => IsRaycastConfirmed = true;

    public void CancelConfirmRaycast() => IsRaycastConfirmed = SkipConfirm;

    /// <summary>
    /// The smoothed references advance towards the goals of the previous solve before Solve sets
    /// new ones, so a changed goal is first followed on the next tick.
    /// </summary>
    public void Tick(float tickScale)
    {
        _smoothedOriginTref.Tick(tickScale);
        _smoothedTargetTref.Tick(tickScale);
        Solve();
    }

    /// <summary>
    /// Solves first, so that finishing the lerps lands on the new goals. In the opposite order the
    /// smoothed ends would jump to the old goals and then drift to the new ones.
    /// </summary>
    public void ResetAim()
    {
        Solve();
        _smoothedTargetTref.FinishLerp();
        _smoothedOriginTref.FinishLerp();
    }

    /// <summary>
    /// Drops the raycast input and the solved state and sends the exact references back to
    /// DefaultTref. Confirmations return to SkipConfirm, as in the constructor.
    /// </summary>
    public void Clear()
    {
        OriginAimState = TargetAimState = default;
        CurrentRaycastInput = default;
        IsOriginValid = IsTargetValid = false;
        OriginRequiresOutroConfirm = TargetRequiresOutroConfirm = false;
        IsRaycastInputRelevant = false;
        IsRaycastConfirmed = IsOutroConfirmed = SkipConfirm;
        _originTref.MatchPosRot(DefaultTref);
        _targetTref.MatchPosRot(DefaultTref);
        _raycastTref.MatchPosRot(DefaultTref);
    }

    public override string ToString() =>
        $"{Label}\n"
        + $"origin solvers: ({OriginSolvers.ToGroceryList()})\n"
        + $"origin state: '{OriginAimState}'\n"
        + $"origin tref: '{_originTref}'\n"
        + $"target solvers: ({TargetSolvers.ToGroceryList()})\n"
        + $"target state: '{TargetAimState}'\n"
        + $"target tref: '{_targetTref}'\n"
        + $"gyro input: '{CurrentGyroInput}'\n"
        + $"raycast input: '{CurrentRaycastInput}'";

    private void Solve()
    {
        var anatomy = _sender.Anatomy;
        // Aimed in every frame of a cast, so the pawn's own hits are read where they lie rather than copied out.
        ReadOnlySpan<RayHit> hits;
        // A supplied raycast replaces the pawn's own hits entirely, even when its hit list is
        // empty.
        if (CurrentRaycastInput.HasValOut(out var raycast))
        {
            hits = raycast.Hits;
            _raycastTref.Position = raycast.WsPos;
        }
        else
        {
            // AimRaycastCount bounds the span, since the array may be longer than the number of
            // hits it currently holds.
            hits = anatomy.AimRaycast.AsSpan(0, anatomy.AimRaycastCount);
            _raycastTref.MatchPosRot(DefaultTref);
        }
        ReceiverType.TryResolvePawnForReceiverType(_world.Pawns, _sender, hits, out _receiver);

        var given = new ResolveAimContext(_world, _sender, _receiver, CurrentGyroInput, CurrentRaycastInput);
        // Stays null unless a raycast input is present and allows falling back. It swaps both gyro
        // and raycast for the caster's own but keeps the receiver found from the given hits.
        ResolveAimContext? own =
            CurrentRaycastInput.HasVal && raycast.DefaultToFromSender
                ? given with
                {
                    Gyro = anatomy.GetHexAimGyroInput().Some(),
                    Raycast = anatomy.GetHexAimRaycastInput().Some(),
                }
                : null;

        // The two ends are independent: losing the origin does not stop the target from being
        // solved, and the reverse.
        if (FindPlace(OriginSolvers, given, own, out var originState, out var origin))
            OnOriginFound(originState, origin);
        else
            OnOriginLost();
        if (FindPlace(TargetSolvers, given, own, out var targetState, out var target))
            OnTargetFound(targetState, target);
        else
            OnTargetLost();
    }

    /// <summary>Each solver is asked with the given inputs and then, where allowed, the caster's own, before the next.</summary>
    private static bool FindPlace(
        IEncounterHexOrigin[] solvers,
        ResolveAimContext given,
        ResolveAimContext? fallback,
        out HexAimState state,
        out IEncounterHexOrigin solver
    )
    {
        // With solvers A and B and a fallback, the order is A given, A own, B given, B own. A
        // success by A on the caster's own aim therefore beats B on the supplied input, so the
        // order of the array is the order of preference.
        foreach (var candidate in solvers)
        {
            state = candidate.Get(given);
            if (!state.WasSuccess && fallback is { } own)
                state = candidate.Get(own);
            if (state.WasSuccess)
            {
                solver = candidate;
                return true;
            }
        }
        (state, solver) = (default, null!);
        // The solver is null here, so callers may read it only when the result is true.
        return false;
    }

    private void OnOriginFound(HexAimState state, IEncounterHexOrigin solver)
    {
        OriginAimState = state.Some();
        // Compares with the lerp's goal, not with where it is now. A smoothed end halfway to an
        // unchanged place is at distance zero from its goal and is left to finish, instead of
        // being handed the same goal on each solve.
        if (Vector3.DistanceSquared(_smoothedOriginTref.PosLerp.To, state.Pos) >= SmallestMoveSquared)
            _smoothedOriginTref.MatchPosRot(state);
        IsOriginValid = true;
        // Both requirements come from the solver that succeeded, so what the player must confirm
        // can change from one solve to the next.
        OriginRequiresRaycastConfirm = solver.RequiresRaycastInputConfirmation;
        OriginRequiresOutroConfirm = solver.RequiresOutroConfirmation;
        _originTref.MatchPosRot(state);
    }

    /// <summary>
    /// Works as for the origin, except that only the outro requirement follows the successful
    /// solver.
    /// </summary>
    private void OnTargetFound(HexAimState state, IEncounterHexOrigin solver)
    {
        TargetAimState = state.Some();
        if (Vector3.DistanceSquared(_smoothedTargetTref.PosLerp.To, state.Pos) >= SmallestMoveSquared)
            _smoothedTargetTref.MatchPosRot(state);
        IsTargetValid = true;
        TargetRequiresOutroConfirm = solver.RequiresOutroConfirmation;
        _targetTref.MatchPosRot(state);
    }

    private void OnOriginLost()
    {
        OriginAimState = default;
        // A lost origin asks for no confirmation, so the validity flag, not the pending checks,
        // tells that there is no place to cast from.
        OriginRequiresRaycastConfirm = IsOriginValid = OriginRequiresOutroConfirm = false;
        if (Vector3.DistanceSquared(_smoothedOriginTref.PosLerp.To, DefaultTref.Position) >= SmallestMoveSquared)
            _smoothedOriginTref.MatchPosRot(DefaultTref);
        _originTref.MatchPosRot(DefaultTref);
    }

    /// <summary>
    /// TargetRequiresRaycastConfirm keeps its constructor value, so a lost target can still be
    /// pending on a raycast.
    /// </summary>
    private void OnTargetLost()
    {
        TargetAimState = default;
        TargetRequiresOutroConfirm = IsTargetValid = false;
        // The smoothed end glides back under the same distance test, while the exact one below
        // returns at once.
        if (Vector3.DistanceSquared(_smoothedTargetTref.PosLerp.To, DefaultTref.Position) >= SmallestMoveSquared)
            _smoothedTargetTref.MatchPosRot(DefaultTref);
        _targetTref.MatchPosRot(DefaultTref);
    }
}
