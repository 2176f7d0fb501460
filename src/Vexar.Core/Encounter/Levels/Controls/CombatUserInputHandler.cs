/*
 * Reads the local player's pointer and keys in each step and turns them into moves or a target
 * pick. OnStep finds the pawn, its place and its chunk, lets HandleCasting aim, and works out
 * which neighbouring cells can be entered. It then plays a queued move or, failing that and when
 * no hex is being cast, reads the touch session and the keys. Commands go to the world's
 * UserController, while a swipe that comes too early waits in QueuedMove. OnWake turns AllowInput
 * off, so it must be set before any input is read.
 */
using System.Globalization;

namespace Vexar.Core.Encounter;

/// <summary>Reads swipes, taps and keys during a fight: a swipe or a key moves one cell, and a tap picks the target.</summary>
public sealed partial class CombatUserInputHandler : BakedBehaviour
{
    private const float InvalidMoveToastTime = 0.666f;

    /// <summary>
    /// A fraction of the display's width, used for vertical swipes too: 0.2 on a display 1000 wide
    /// asks for a swipe of more than 200.
    /// </summary>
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

    /// <summary>
    /// Holds one touch at most. A press opens it only while it is empty, and a tap, a swipe or the
    /// touch's end empties it.
    /// </summary>
    private readonly Bindable<Option<ITouchSession>> _touch = new();

    internal bool _showLog;
    internal bool _showTickLog;

    public const bool AlwaysShowLog = false;
    public const bool AlwaysShowTickLog = false;

    public bool ShowLog => _showLog;
    public bool ShowTickLog => _showTickLog;

    public bool AllowInput { get; set; } = true;

    /// <summary>The latest swipe made while the pawn was busy, kept for when it is free.</summary>
    public Option<BoardMoveDir> QueuedMove { get; set; }
    public IReadable<Option<ITouchSession>> Touch => _touch;

    private static bool IsModifierHeld => Input.IsHeld(Key.Alt) || Input.IsHeld(Key.Control);

    protected override void OnWake()
    {
        base.OnWake();
        AllowInput = false;
    }

    protected override void OnStep()
    {
        // The step needs all four: input allowed, a local pawn, its place, and the chunk of that
        // place. The return leaves a queued move and an open touch as they are, to be taken up
        // when the step gets through again.
        if (
            !AllowInput
            || !_encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var pawn)
            || !pawn.Stats.Get(CommonStat.BoardTransform, out var place)
            || !_encounterWorld.BoardSpace.TryGetChunk(place.ChunkId, out var chunk)
        )
        {
            // The board's camera is not left raised over a fight that has stopped reading the player, or lost its pawn.
            RefreshCamForCasting(isAimingAtBoard: false);
            return;
        }

        var casting = pawn.Stats.Get(RuntimeStat.HexCast, HexCastStatValue.NotCasting);
        // Runs ahead of the casting return below, because aiming happens just while a hex is being
        // cast.
        HandleCasting(pawn, casting);

        var team = pawn.Stats.Get(CommonStat.Team, EncounterTeam.Neutral);
        var isCasting = casting.IsCasting;
        var canMove = pawn.Stats.Is(CommonStat.CanMove, Bool.True);
        // A pawn without a drive stat, or whose drive has no goal, counts as standing still.
        var isMoving =
            pawn.Stats.Get(RuntimeStat.DriveGoal, out var drive) && drive.Goal.HasVal && !drive.DrivingState.IsAtGoal;
        // Judged from the pawn's present place for its team, once per step, and shared by the
        // queued move, the swipe and the keys.
        var isForwardValidDir = chunk.IsValidMove(place.GetPosForward(), team);
        var isBackwardValidDir = chunk.IsValidMove(place.GetPosBackward(), team);
        var isLeftValidDir = chunk.IsValidMove(place.GetPosLeft(), team);
        var isRightValidDir = chunk.IsValidMove(place.GetPosRight(), team);
        if (ShowTickLog)
            Log.Info(
                $"{nameof(CombatUserInputHandler)}::Update "
                    // A pawn's animator here blends no transitions that could keep it busy.
                    + string.Format(CultureInfo.InvariantCulture, "isBusyInTransition: {0}, ", false)
                    + $"{nameof(isCasting)}: {isCasting}, {nameof(canMove)}: {canMove}, {nameof(isMoving)}: {isMoving}, "
                    + string.Format(CultureInfo.InvariantCulture, "driveNotAtGoal: {0}", isMoving)
            );

        // A queued move waits until the pawn has stopped, is not casting and may move. Its cell is
        // checked now, as the pawn may stand elsewhere than when the swipe was made.
        if (!isMoving && !isCasting && canMove && QueuedMove.HasValOut(out var queued))
        {
            // Emptied before the move is tried, so a move into a bad cell is reported once and not
            // again in each step.
            QueuedMove = default;
            if (ShowLog)
                Log.Info(string.Format("{0} handling queued move: '{1}'", nameof(CombatUserInputHandler), queued));
            if (IsValid(queued))
                Move(pawn, queued);
            else
                OnInvalidMove(queued);
            // Touch and keys wait for the next step, so that a queued move is not joined by a
            // second one.
            return;
        }

        // From here on no hex is being cast, which is why the calls below pass false for it.
        if (isCasting)
            return;
        CheckTouch(
            pawn,
            isCasting: false,
            canMove,
            isMoving,
            isForwardValidDir,
            isBackwardValidDir,
            isRightValidDir,
            isLeftValidDir
        );
        var controller = _encounterWorld.UserController;
        RefreshMovement(controller, pawn, false, isMoving, isForwardValidDir, Key.W, BoardMoveDir.Forward);
        RefreshMovement(controller, pawn, false, isMoving, isBackwardValidDir, Key.S, BoardMoveDir.Backward);
        RefreshMovement(controller, pawn, false, isMoving, isLeftValidDir, Key.A, BoardMoveDir.Left);
        RefreshMovement(controller, pawn, false, isMoving, isRightValidDir, Key.D, BoardMoveDir.Right);

        bool IsValid(BoardMoveDir dir) =>
            dir switch
            {
                BoardMoveDir.Forward => isForwardValidDir,
                BoardMoveDir.Backward => isBackwardValidDir,
                BoardMoveDir.Left => isLeftValidDir,
                _ => isRightValidDir,
            };
    }

    /// <summary>
    /// Right comes before left in these parameters, the reverse of the order in which OnStep works
    /// them out. They are all bools, so a swapped pair would compile and steer the wrong way.
    /// </summary>
    private void CheckTouch(
        IPawnChassis playerPawn,
        bool isCasting,
        bool canMove,
        bool isMoving,
        bool isForwardValidDir,
        bool isBackwardValidDir,
        bool isRightValidDir,
        bool isLeftValidDir
    )
    {
        // A press over the interface opens no session, so dragging from a button cannot become a
        // swipe.
        if (Input.WentDown(PointerButton.Primary) && !EngineMore.IsHoveringOverUi() && _touch.Now.IsNone)
        {
            if (ShowLog)
                Log.Info($"{nameof(CombatUserInputHandler)}::CheckTouch new touch");
            _touch.Set(new(new SimulatedTouchSession(Input.PointerPosition)));
        }
        if (!_touch.Now.HasValOut(out var touch))
            return;

        touch.ElapsedTime += FrameTime.Delta;
        var delta = touch.Delta;
        var threshold = MoveSwipeDistanceScreenPercentThreshold * Display.Width;
        // The sensitivity scales the measured swipe and not the threshold. With a threshold of
        // 200, a swipe of 300 at 50 percent counts as 150 and falls short, while one of 150 at 200
        // percent counts as 300 and passes.
        var distance = delta.Length() * _config.Get(Configs.EncounterSwipeSensitivityPercent) * 0.01f;
        if (touch.IsEnded)
        {
            // Closed before the checks, so that each return below leaves room for the next press.
            _touch.Set(default);
            // A touch that ended short is a tap. One that ended at the threshold or beyond goes on
            // to the swipe checks.
            if (distance < threshold)
            {
                if (EngineMore.IsHoveringOverUi())
                {
                    if (ShowLog)
                        Log.Info($"{nameof(CombatUserInputHandler)}::CheckTouch short touch, but hovering over ui");
                    return;
                }
                if (ShowLog)
                    Log.Info($"{nameof(CombatUserInputHandler)}::CheckTouch short touch, trying to select target");
                _encounterWorld.UserController.TrySelect(touch.CurrentPosition, playerPawn);
                return;
            }
        }

        // An exact diagonal favours neither axis and gives no direction. While the touch lasts,
        // its session stays open here, so further movement can still settle it.
        if (distance <= threshold || MathF.Abs(delta.X) == MathF.Abs(delta.Y))
            return;
        var dir = delta.ToBoardMoveDir();
        var controller = _encounterWorld.UserController;
        // A pawn on its way is first offered a double move. If that is applied nothing more is
        // sent, but the touch is still used up below; if not, the swipe is queued by the next
        // branch.
        if (isMoving && controller.DoubleMove(playerPawn, dir) == ImpApplyState.Applied) { }
        else if (!canMove || isMoving || isCasting)
            QueueMove(dir);
        else
        {
            var isValid = dir switch
            {
                BoardMoveDir.Forward => isForwardValidDir,
                BoardMoveDir.Backward => isBackwardValidDir,
                BoardMoveDir.Left => isLeftValidDir,
                _ => isRightValidDir,
            };
            if (isValid)
                Move(playerPawn, dir);
            else
                OnInvalidMove(dir);
        }

        // One touch makes one move at most; the next starts with the next press.
        _touch.Set(default);
    }

    /// <summary>
    /// Reached from swipes and queued moves; a key pressed towards a bad cell does not come here.
    /// </summary>
    private void OnInvalidMove(BoardMoveDir m)
    {
        if (ShowLog)
            Log.Info(
                string.Format("{0}::{1} invalid move '{2}'", nameof(CombatUserInputHandler), nameof(OnInvalidMove), m)
            );
        _audio.Do(new AudioClipRequest(_appResourceRepo.Audio.EncounterCannotMoveInvalidPos.Val, VolumeChannel.UiFx));
        _vexarNotifications.Do(new VexarTextNotification("Invalid Move", HexStyle.ErrorDefault, InvalidMoveToastTime));
    }

    private void QueueMove(BoardMoveDir m)
    {
        if (ShowLog)
            Log.Info(string.Format("{0}::{1} move '{2}'", nameof(CombatUserInputHandler), nameof(QueueMove), m));
        // Replaces a move that is still waiting, so the queue is never longer than one.
        QueuedMove = m.Some();
    }

    // Keys say nothing of a cell that cannot be stepped on, and are never queued.
    private void RefreshMovement(
        IEncounterUserController controller,
        IPawnChassis playerPawn,
        bool isCasting,
        bool isMoving,
        bool isValidDir,
        Key editorKey,
        BoardMoveDir moveDir
    )
    {
        // Only the press itself counts, so holding a key gives one step. With Alt or Control held,
        // the movement keys are ignored.
        if (isCasting || IsModifierHeld || !Input.WentDown(editorKey))
            return;
        // Unlike a swipe, a key whose double move is not applied goes on to the plain move below.
        if (isMoving && controller.DoubleMove(playerPawn, moveDir) == ImpApplyState.Applied)
            return;
        if (isValidDir)
            Move(playerPawn, moveDir);
    }

    private void Move(IPawnChassis pawn, BoardMoveDir dir)
    {
        // Called directly: a method group handed on as a delegate would be made anew in every frame that reads the keys.
        var controller = _encounterWorld.UserController;
        switch (dir)
        {
            case BoardMoveDir.Forward:
                controller.MoveForward(pawn);
                break;
            case BoardMoveDir.Backward:
                controller.MoveBack(pawn);
                break;
            case BoardMoveDir.Left:
                controller.MoveLeft(pawn);
                break;
            default:
                controller.MoveRight(pawn);
                break;
        }
    }
}
