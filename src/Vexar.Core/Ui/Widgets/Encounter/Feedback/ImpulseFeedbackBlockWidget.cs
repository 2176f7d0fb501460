namespace Vexar.Core.Ui;

/// <summary>Follows a pawn and faces the camera, with one line for each kind of feedback.</summary>
public sealed partial class ImpulseFeedbackBlockWidget : MControllerBehaviour<ImpulseFeedbackBlockWidget.Model>
{
    private const float NearDistance = 5;
    private const float FarDistance = 20;

    internal Transform _words = null!;
    internal Transform _numbers = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    private readonly Dictionary<int, AssetPoolResult<ImpulseFeedbackContentWidget>> _lines = [];

    public override void Set(Model m)
    {
        base.Set(m);
        Follow();
        foreach (var feedback in m.InitialFeedback)
            Do(feedback);
    }

    /// <summary>The height in the world of the top of the highest line on show, when one is.</summary>
    public Option<float> ShownTop
    {
        get
        {
            // Asked for in every frame while thoughts float over the pawn, so the corners are worked out on the stack.
            var top = default(Option<float>);
            Span<Vector3> corners = stackalloc Vector3[4];
            foreach (var line in _lines.Values)
                if (
                    line.Fab.ValOr(null) is { SceneObject.IsActiveInHierarchy: true } widget
                    && widget.Transform is UiTransform rect
                )
                {
                    rect.GetWorldCorners(corners);
                    var high = MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y));
                    top = top.HasVal ? MathF.Max(top.Val, high).Some() : high.Some();
                }
            return top;
        }
    }

    /// <summary>Merges the feedback into the line of its kind, or opens one.</summary>
    public void Do(IImpulseFeedback feedback)
    {
        if (_lines.TryGetValue(feedback.Key.Hash, out var line))
        {
            line.RegisterValidChange(widget => widget.SetVal(feedback, AnimProtocol.Do));
            return;
        }

        var (template, parent) =
            feedback is ImpulseFeedbackInt
                ? (_appResourceRepo.Widgets.ImpulseFeedbackContentInt, _numbers)
                : (_appResourceRepo.Widgets.ImpulseFeedbackContentString, _words);
        if (_lines.Count == 0)
            CameUp();
        _lines[feedback.Key.Hash] = line = _pools.GetForScene(
            template.Id,
            parent,
            new ImpulseFeedbackContentWidget.Model(feedback.Key.Hash, feedback)
        );
        line.RegisterValidChange(_ => SortNumbers());
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || _encounterClock.IsPaused)
            return;
        Follow();
        foreach (var (key, line) in _lines)
        {
            if (line.Fab.ValOr(null) is { IsFinished: true } && _lines.Remove(key))
                line.Dispose();
        }
        if (_lines.Count == 0)
            WentDown();
    }

    protected override void DisposeM()
    {
        foreach (var line in _lines.Values.Where(line => line.State != AssetPoolResultState.Invalid))
            line.Dispose();
        _lines.Clear();
        WentDown();
    }

    private void Follow()
    {
        Transform.Position = M.FollowTref.Position;
        if (Camera.Main is not { } camera)
            return;
        var eye = camera.Transform.Position;
        Transform.LocalScale = new(ScaleSeenFrom(eye, Transform.Position));
        Transform.Face(eye);
        Transform.Position += _givenWay;
    }

    /// <summary>How much a sign over a pawn grows, so that it stays readable from afar.</summary>
    internal static float ScaleSeenFrom(Vector3 eye, Vector3 at)
    {
        var distance = Math.Clamp(Vector3.Distance(eye, at), NearDistance, FarDistance);
        return 1 + 2 * (distance - NearDistance) / FarDistance;
    }

    private void SortNumbers()
    {
        var numbers = _numbers
            .SceneObject.GetAllInChildren<ImpulseFeedbackContentWidget>()
            .OrderBy(number => number.FeedbackKey.Key, StringComparer.Ordinal);
        foreach (var (index, number) in numbers.Index())
            number.Transform.SiblingIndex = index;
    }

    /// <summary>Where the block floats, and what it shows at once.</summary>
    public readonly record struct Model(ITref FollowTref, IImpulseFeedback[] InitialFeedback) : IFlowModel;
}
