namespace Vexar.Core.Encounter;

/// <summary>Reads swipes, taps and keys during a fight: a swipe or a key moves one cell, and a tap picks the target.</summary>
public sealed partial class CombatUserInputHandler : BakedBehaviour
{
    private const float InvalidMoveToastTime = 0.666f;

    private static readonly (Key Key, BoardMoveDir Dir)[] MoveKeys =
    [
        (Key.W, BoardMoveDir.Forward),
        (Key.S, BoardMoveDir.Backward),
        (Key.A, BoardMoveDir.Left),
        (Key.D, BoardMoveDir.Right),
    ];

    public float MoveSwipeDistanceScreenPercentThreshold = 0.2f;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;

    private readonly Bindable<Option<ITouchSession>> _touch = new();

    public bool AllowInput { get; set; }

    /// <summary>The latest swipe made while the pawn was busy, kept for when it is free.</summary>
    public Option<BoardMoveDir> QueuedMove { get; set; }
    public IReadable<Option<ITouchSession>> Touch => _touch;

    private static bool IsModifierHeld => Input.IsHeld(Key.Alt) || Input.IsHeld(Key.Control);

    protected override void OnStep()
    {
        if (
            !AllowInput
            || !_encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var pawn)
            || !pawn.Stats.Get(CommonStat.BoardTransform, out var place)
            || !_encounterWorld.BoardSpace.TryGetChunk(place.ChunkId, out var chunk)
        )
        {
            RefreshCamForCasting(isAimingAtBoard: false);
            ClearAimLine();
            return;
        }

        var casting = pawn.Stats.Get(RuntimeStat.HexCast, HexCastStatValue.NotCasting);
        HandleCasting(pawn, casting);
        if (casting.IsCasting)
            return;

        var player = new Mover(pawn, chunk, place);
        if (player.IsFree && QueuedMove.HasValOut(out var queued))
        {
            QueuedMove = default;
            MoveOrRefuse(player, queued);
            return;
        }

        CheckTouch(player);
        CheckKeys(player);
    }

    private void CheckTouch(Mover player)
    {
        if (Input.WentDown(PointerButton.Primary) && _touch.Now.IsNone && !EngineMore.IsHoveringOverUi())
            _touch.Set(new(new SimulatedTouchSession(Input.PointerPosition)));
        if (!_touch.Now.HasValOut(out var touch))
            return;

        touch.ElapsedTime += FrameTime.Delta;
        var delta = touch.Delta;
        var threshold = MoveSwipeDistanceScreenPercentThreshold * Display.Width;
        var distance = delta.Length() * _config.Get(Configs.EncounterSwipeSensitivityPercent) * 0.01f;
        var isSwipe = distance > threshold && MathF.Abs(delta.X) != MathF.Abs(delta.Y);
        if (isSwipe || touch.IsEnded)
            _touch.Set(default);

        if (isSwipe)
            OnSwipe(player, delta.ToBoardMoveDir());
        else if (touch.IsEnded && distance < threshold && !EngineMore.IsHoveringOverUi())
            _encounterWorld.UserController.TrySelect(touch.CurrentPosition, player.Pawn);
    }

    private void OnSwipe(Mover player, BoardMoveDir dir)
    {
        if (TryDoubleMove(player, dir))
            return;

        if (player.IsFree)
            MoveOrRefuse(player, dir);
        else
            QueuedMove = dir.Some();
    }

    private void CheckKeys(Mover player)
    {
        if (IsModifierHeld)
            return;

        foreach (var (key, dir) in MoveKeys)
        {
            if (Input.WentDown(key) && !TryDoubleMove(player, dir) && player.CanStep(dir))
                Move(player.Pawn, dir);
        }
    }

    private bool TryDoubleMove(Mover player, BoardMoveDir dir) =>
        player.IsMoving && _encounterWorld.UserController.DoubleMove(player.Pawn, dir) == ImpApplyState.Applied;

    private void MoveOrRefuse(Mover player, BoardMoveDir dir)
    {
        if (player.CanStep(dir))
        {
            Move(player.Pawn, dir);
            return;
        }

        _audio.Do(new AudioClipRequest(_appResourceRepo.Audio.EncounterCannotMoveInvalidPos.Val, VolumeChannel.UiFx));
        _vexarNotifications.Do(new VexarTextNotification("Invalid Move", HexStyle.ErrorDefault, InvalidMoveToastTime));
    }

    private void Move(IPawnChassis pawn, BoardMoveDir dir)
    {
        var controller = _encounterWorld.UserController;
        Action<IPawnChassis> move = dir switch
        {
            BoardMoveDir.Forward => controller.MoveForward,
            BoardMoveDir.Backward => controller.MoveBack,
            BoardMoveDir.Left => controller.MoveLeft,
            _ => controller.MoveRight,
        };
        move(pawn);
    }

    private readonly record struct Mover(IPawnChassis Pawn, IBoardChunk Chunk, BoardTransformStatValue Place)
    {
        public bool IsMoving =>
            Pawn.Stats.Get(RuntimeStat.DriveGoal, out var drive) && drive.Goal.HasVal && !drive.DrivingState.IsAtGoal;
        public bool IsFree => !IsMoving && Pawn.Stats.Is(CommonStat.CanMove, Bool.True);

        public bool CanStep(BoardMoveDir dir)
        {
            var cell = dir switch
            {
                BoardMoveDir.Forward => Place.GetPosForward(),
                BoardMoveDir.Backward => Place.GetPosBackward(),
                BoardMoveDir.Left => Place.GetPosLeft(),
                _ => Place.GetPosRight(),
            };
            return Chunk.IsValidMove(cell, Pawn.Stats.Get(CommonStat.Team, EncounterTeam.Neutral));
        }
    }
}
