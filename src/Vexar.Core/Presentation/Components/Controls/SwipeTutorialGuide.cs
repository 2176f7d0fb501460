/*
 * Places three markers and two lines from the model's current values each step, so moving ends are
 * followed: the completed line reaches the current point and the other runs on to the end.
 */
namespace Vexar.Core.Presentation;

/// <summary>Draws the path of a swipe, and how much of it has been made.</summary>
public sealed class SwipeTutorialGuide : MControllerBehaviour<SwipeTutorialGuide.Model>
{
    [BakeChild]
    internal LineRenderer _completedline = null!,
        _todoLine = null!;

    [BakeChild]
    internal Transform _startT = null!,
        _currentT = null!,
        _endT = null!;

    protected override void OnStep()
    {
        base.OnStep();
        // Without a model, everything stays as last drawn.
        if (NoM)
            return;

        var (start, end) = (M.TouchWsStart.Now, M.TouchWsEnd.Now);
        // A progress of 0.25 lies a quarter of the way along.
        var current = Vector3.Mix(start, end, M.TouchProgress.Now);
        (_startT.Position, _currentT.Position, _endT.Position) = (start, current, end);
        _completedline.SetPoints([start, current]);
        _todoLine.SetPoints([current, end]);
    }

    public readonly record struct Model(
        IReadable<Vector3> TouchWsStart,
        IReadable<Vector3> TouchWsEnd,
        IReadable<float> TouchProgress
    ) : IFlowModel;
}
