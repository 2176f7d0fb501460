namespace Vexar.Core.Tests;

/// <summary>Swipes, taps and keys on the board, read by the fight's input handler and carried out by the pawn.</summary>
public sealed class BattleInputTests : FighterTest
{
    private readonly CombatUserInputHandler _input;
    private readonly List<string> _toasts = [];

    public BattleInputTests()
        : base(new CamMaster(), new CamDofSystem(), Stub.Of<IDeviceKinesis>(("Forward", Vector3.UnitZ)))
    {
        _input = Stage
            .Level.Transform.Child("input")
            .Add<CombatUserInputHandler>(handler =>
                handler._boardVcam = new SceneObject("board_vcam").Add<VirtualCamera>()
            );
        Stage.OnNewNotification.Subscribe(notice => _toasts.Add($"{notice}"));
    }

    private void Press(Key key)
    {
        InputFeed.SetKey(key, true);
        Host.Step();
        InputFeed.SetKey(key, false);
        Host.Step();
    }

    private void Swipe(Vector2 by)
    {
        var start = new Vector2(Display.Width / 2f, Display.Height / 2f);
        InputFeed.MovePointer(start);
        InputFeed.SetButton(PointerButton.Primary, true);
        Host.Step();
        InputFeed.MovePointer(start + by);
        Host.Step();
        InputFeed.SetButton(PointerButton.Primary, false);
        Host.Step();
    }

    private void WalkUntilStill(IPawnChassis pawn)
    {
        for (var frame = 0; frame < 1200 && IsMoving(pawn); frame++)
            Host.Step();
    }

    private static bool IsMoving(IPawnChassis pawn) =>
        pawn.Stats.Get(RuntimeStat.DriveGoal, out var drive) && drive.Goal.HasVal && !drive.DrivingState.IsAtGoal;

    // Input waits for the fight to allow it; a key steps at once, a swipe is read while the finger is still down,
    // a swipe made while the pawn walks is kept for when it stands, and a step off the board is refused with a word.
    [Fact]
    public void KeysAndSwipesStepOneCellAndASwipeMadeWhileWalkingWaitsForThePawnToStand()
    {
        var hero = Hero(new AiDrivesByWalkingRuleModel { MaxSpeed = 10 });
        Stage.World.SetLocalPlayerPawn(new(hero));
        Host.Step(2);
        var start = CellOf(hero);

        Press(Key.W);
        WalkUntilStill(hero);
        Assert.Equal(start, CellOf(hero));

        _input.AllowInput = true;
        Press(Key.D);
        Assert.True(IsMoving(hero));
        Swipe(new(Display.Width / 4f, Display.Width / 8f));
        Assert.Equal(BoardMoveDir.Right, _input.QueuedMove.Val);
        WalkUntilStill(hero);
        Host.Step();
        WalkUntilStill(hero);
        Assert.True(_input.QueuedMove.IsNone);
        var there = CellOf(hero);
        Assert.Equal(start.WithLaneDelta(2), there);

        // A drag no longer than the threshold is no swipe, and on release it is a tap that hits nothing.
        var threshold = _input.MoveSwipeDistanceScreenPercentThreshold * Display.Width / 2;
        Swipe(new(threshold, 0));
        Host.Step(3);
        Assert.Equal(there, CellOf(hero));
        Assert.Empty(_toasts);

        for (var step = 0; step < 10; step++)
        {
            Swipe(new(-Display.Width / 4f, 0));
            WalkUntilStill(hero);
        }
        Assert.Contains(_toasts, toast => toast.Contains("Invalid Move", StringComparison.Ordinal));
    }

    // A key is never queued, not even while the fight's clock stands still, and a queued swipe is made as soon as the
    // pawn stands free, whatever the clock.
    [Fact]
    public void AKeyIsNeverQueuedAndAQueuedSwipeIsMadeOnceThePawnIsFreeEvenWithTheClockStill()
    {
        var hero = Hero(new AiDrivesByWalkingRuleModel { MaxSpeed = 10 });
        Stage.World.SetLocalPlayerPawn(new(hero));
        _input.AllowInput = true;
        Host.Step(2);
        var still = Stage.Clock.Pause();

        _input.QueuedMove = BoardMoveDir.Left.Some();
        Host.Step();
        Assert.True(_input.QueuedMove.IsNone);
        Assert.True(IsMoving(hero));

        Press(Key.D);
        Assert.True(_input.QueuedMove.IsNone);
        still.Cancel();
    }

    // The aim meets the floor along the ray; only a ray that runs exactly along the floor stays at its origin.
    [Theory]
    [InlineData(0, -1, 2)]
    [InlineData(1, 0, 0)]
    [InlineData(1, -1e-7f, 2e7f)]
    public void TheAimMeetsTheFloorWhereverTheRayComesDown(float along, float down, float expected)
    {
        var ray = new Ray(new(0, 2, 0), new(along, down, 0));
        var floor = new Plane(Vector3.UnitY, 0);

        Assert.Equal(expected, CombatUserInputHandler.FloorDistance(floor, ray), expected * 1e-3f);
    }
}
