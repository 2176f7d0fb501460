namespace Vexar.Core.Encounter;

/// <summary>Decides where a cast starts and where it goes, by putting the latest inputs to its solvers in turn.</summary>
public sealed class AimHandler : IHexAimHandler
{
    private readonly IEncounterWorld _world;
    private readonly IPawnChassis _sender;
    private readonly End _origin;
    private readonly End _target;
    private readonly AdHocTref _raycastTref = new();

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
        _origin = new("origin", originSolvers, defaultTref);
        _target = new("target", targetSolvers, defaultTref);
        _raycastTref.MatchAll(defaultTref);
        IsRaycastConfirmed = IsOutroConfirmed = skipConfirm;
        OriginRequiresRaycastConfirm = originSolvers is [{ RequiresRaycastInputConfirmation: true }, ..];
        TargetRequiresRaycastConfirm = targetSolvers is [{ RequiresRaycastInputConfirmation: true }, ..];
    }

    /// <summary>The solvers of each end, tried in order.</summary>
    public IEncounterHexOrigin[] OriginSolvers { get; }

    public IEncounterHexOrigin[] TargetSolvers { get; }

    public bool IsOutroConfirmed { get; private set; }
    public bool OriginRequiresOutroConfirm => _origin.RequiresOutroConfirm;
    public bool TargetRequiresOutroConfirm => _target.RequiresOutroConfirm;
    public bool OriginRequiresRaycastConfirm { get; private set; }

    /// <summary>Set once, from the first target solver: a target found otherwise does not change it.</summary>
    public bool TargetRequiresRaycastConfirm { get; }

    /// <summary>Where every reference rests while nothing is solved.</summary>
    public ITref DefaultTref { get; }

    public string Label { get; }
    public bool SkipConfirm { get; }
    public BasicHexReceiverType ReceiverType { get; }

    public ITref OriginT => _origin.Tref;
    public ITref TargetT => _target.Tref;
    public ITref RaycastT => _raycastTref;
    public ITref SmoothedAimOriginT => _origin.Smoothed;
    public ITref SmoothedTargetT => _target.Smoothed;
    public Option<HexAimState> OriginAimState => _origin.State;
    public Option<HexAimState> TargetAimState => _target.State;
    public Option<IPawnChassis> Receiver { get; private set; }
    public Option<HexAimRaycastInput> CurrentRaycastInput { get; private set; }
    public Option<HexAimGyroInput> CurrentGyroInput { get; private set; }

    public bool IsOriginValid => _origin.State.HasVal;
    public bool IsTargetValid => _target.State.HasVal;
    public bool IsRaycastInputRelevant => CurrentRaycastInput.HasVal;
    public bool IsRaycastConfirmed { get; private set; }
    public bool RequiresRaycastConfirm => OriginRequiresRaycastConfirm || TargetRequiresRaycastConfirm;
    public bool RequiresOutroConfirm => OriginRequiresOutroConfirm || TargetRequiresOutroConfirm;
    public bool IsPendingRaycastInput => RequiresRaycastConfirm && CurrentRaycastInput.IsNone;
    public bool IsPendingRaycastConfirm => RequiresRaycastConfirm && !IsRaycastConfirmed;
    public bool IsPendingOutroConfirm => RequiresOutroConfirm && !IsOutroConfirmed;
    public bool IsPendingAnyConfirm => IsPendingOutroConfirm || IsPendingRaycastConfirm;

    public ITref GetSnapshotOriginTForImpulse() => OriginT.GetStaticSnapshot();

    public ITref GetShapshotToTForImpulse() => TargetT.GetStaticSnapshot();

    public void SetRaycastInput(HexAimRaycastInput input) => SetRaycastInput(input.Some());

    public void SetRaycastInput(Option<HexAimRaycastInput> input)
    {
        CurrentRaycastInput = input;
        PlaceRaycastTref();
    }

    public void SetGyroInput(HexAimGyroInput input) => CurrentGyroInput = input.Some();

    public void SetGyroInput(Option<HexAimGyroInput> input) => CurrentGyroInput = input;

    public void ConfirmOutro() => IsOutroConfirmed = true;

    public void CancelConfirmOutro() => IsOutroConfirmed = SkipConfirm;

    public void ConfirmRaycast() => IsRaycastConfirmed = true;

    public void CancelConfirmRaycast() => IsRaycastConfirmed = SkipConfirm;

    public void Tick(float tickScale) => ResetAim();

    public void ResetAim()
    {
        PlaceRaycastTref();
        var anatomy = _sender.Anatomy;
        // Aimed in every frame of a cast, so the pawn's own hits are read where they lie rather than copied out.
        ReadOnlySpan<RayHit> hits = CurrentRaycastInput.HasValOut(out var raycast)
            ? raycast.Hits
            : anatomy.AimRaycast.AsSpan(0, anatomy.AimRaycastCount);
        ReceiverType.TryResolvePawnForReceiverType(_world.Pawns, _sender, hits, out var receiver);
        Receiver = receiver;

        var given = new ResolveAimContext(_world, _sender, Receiver, CurrentGyroInput, CurrentRaycastInput);
        ResolveAimContext? own = raycast.DefaultToFromSender
            ? given with
            {
                Gyro = anatomy.GetHexAimGyroInput().Some(),
                Raycast = anatomy.GetHexAimRaycastInput().Some(),
            }
            : null;
        OriginRequiresRaycastConfirm = _origin.Solve(given, own) is { RequiresRaycastInputConfirmation: true };
        _target.Solve(given, own);
    }

    public void Clear()
    {
        _origin.Clear();
        _target.Clear();
        SetRaycastInput(Option<HexAimRaycastInput>.None);
        IsRaycastConfirmed = IsOutroConfirmed = SkipConfirm;
    }

    public override string ToString() =>
        $"{Label}\n{_origin}\n{_target}\ngyro input: '{CurrentGyroInput}'\nraycast input: '{CurrentRaycastInput}'";

    private void PlaceRaycastTref()
    {
        if (CurrentRaycastInput.HasValOut(out var raycast))
            _raycastTref.Position = raycast.WsPos;
        else
            _raycastTref.MatchPosRot(DefaultTref);
    }

    /// <summary>The origin or the target.</summary>
    private sealed class End
    {
        private const float SmallestMove = 1e-5f;

        private readonly string _name;
        private readonly IEncounterHexOrigin[] _solvers;
        private readonly ITref _rest;

        public End(string name, IEncounterHexOrigin[] solvers, ITref rest)
        {
            (_name, _solvers, _rest) = (name, solvers, rest);
            Tref.MatchAll(rest);
            Smoothed.MatchAll(rest);
        }

        public AdHocTref Tref { get; } = new();

        /// <summary>Does not turn on the spot, and stays behind after the cast so that markers fade where they were.</summary>
        public AdHocTref Smoothed { get; } = new();

        public Option<HexAimState> State { get; private set; }
        public bool RequiresOutroConfirm { get; private set; }

        /// <returns>The solver that found a place, if any did.</returns>
        public IEncounterHexOrigin? Solve(ResolveAimContext given, ResolveAimContext? fallback)
        {
            foreach (var solver in _solvers)
            {
                var state = solver.Get(given);
                if (!state.WasSuccess && fallback is { } own)
                    state = solver.Get(own);
                if (!state.WasSuccess)
                    continue;

                State = state.Some();
                RequiresOutroConfirm = solver.RequiresOutroConfirmation;
                Tref.MatchPosRot(state);
                Follow();
                return solver;
            }

            Clear();
            Follow();
            return null;
        }

        public void Clear()
        {
            State = default;
            RequiresOutroConfirm = false;
            Tref.MatchPosRot(_rest);
        }

        public override string ToString() =>
            $"{_name} solvers: ({_solvers.ToGroceryList()})\n{_name} state: '{State}'\n{_name} tref: '{Tref}'";

        private void Follow()
        {
            if (Vector3.Distance(Smoothed.Position, Tref.Position) >= SmallestMove)
                Smoothed.MatchPosRot(Tref);
        }
    }
}
