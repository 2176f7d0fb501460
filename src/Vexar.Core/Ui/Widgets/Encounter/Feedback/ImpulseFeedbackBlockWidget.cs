namespace Vexar.Core.Ui;

/// <summary>Follows a pawn and faces the camera, with one line for each kind of feedback.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ImpulseFeedbackBlockWidget : MControllerBehaviour<ImpulseFeedbackBlockWidget.Model>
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
    private readonly ICamMaster? _camMaster = null;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    // The lines on show by the hash of their kind, every line asked of the pools in the order asked, and the numbers
    // in the order that they stand.
    private readonly Dictionary<int, ImpulseFeedbackContentWidget> _contentByHash = [];
    private readonly List<AssetPoolResult<ImpulseFeedbackContentWidget>> _requested = [];
    private readonly List<ImpulseFeedbackContentWidget> _ints = [];

    public override void Set(Model m)
    {
        base.Set(m);
        foreach (var feedback in m.InitialFeedback)
            Do(feedback, m.FollowTref);
    }

    /// <summary>The height in the world of the top of the highest line on show, when one is.</summary>
    public Option<float> ShownTop
    {
        get
        {
            // Asked for in every frame while thoughts float over the pawn, so the corners are worked out on the stack.
            var top = default(Option<float>);
            Span<Vector3> corners = stackalloc Vector3[4];
            foreach (var widget in _contentByHash.Values)
                if (widget is { SceneObject.IsActiveInHierarchy: true, Transform: UiTransform rect })
                {
                    rect.GetWorldCorners(corners);
                    var high = MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y));
                    top = top.HasVal ? MathF.Max(top.Val, high).Some() : high.Some();
                }
            return top;
        }
    }

    /// <summary>Merges the feedback into the line of its kind, or opens one. The lines sit in the layouts, not at the point.</summary>
    public void Do(IImpulseFeedback feedback, ITref point)
    {
        var hash = feedback.Key.Hash;
        if (_contentByHash.TryGetValue(hash, out var shown))
        {
            shown.SetVal(feedback, AnimProtocol.Do);
            return;
        }
        (AppMono<ImpulseFeedbackContentWidget> Template, Transform Parent)? line = feedback switch
        {
            ImpulseFeedbackString => (_appResourceRepo.Widgets.ImpulseFeedbackContentString, _words),
            ImpulseFeedbackInt => (_appResourceRepo.Widgets.ImpulseFeedbackContentInt, _numbers),
            _ => null,
        };
        if (line is not var (template, parent))
        {
            Log.Error($"{GetType().Name}::{nameof(Do)} could not handle {feedback.GetType().Name} '{feedback}'");
            return;
        }

        var request = _pools.GetForScene<ImpulseFeedbackContentWidget>(template.Id, parent, null);
        _requested.Add(request);
        request.RegisterValidChange(widget => OnContentReady(widget, hash, feedback));
    }

    private void OnContentReady(ImpulseFeedbackContentWidget widget, int hash, IImpulseFeedback feedback)
    {
        widget.Set(new ImpulseFeedbackContentWidget.Model(hash, feedback));
        // Two of a new kind that come before its first line is ready open a line each; the later one stands for the
        // kind from then on, and the earlier lives out its own time.
        _contentByHash[hash] = widget;
        if (feedback is not ImpulseFeedbackInt)
            return;
        _ints.Add(widget);
        RefreshIntOrder();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || _encounterClock.IsPaused)
            return;
        Follow();
        for (var i = 0; i < _requested.Count; i++)
        {
            var request = _requested[i];
            if (request.Fab.ValOr(null) is not { IsFinished: true } widget)
                continue;
            _requested.RemoveAt(i--);
            // A line that no longer stands for its kind leaves the kind's own line in place.
            if (_contentByHash.TryGetValue(widget.FeedbackId, out var standing) && standing == widget)
                _contentByHash.Remove(widget.FeedbackId);
            _ints.Remove(widget);
            request.Dispose();
        }
    }

    protected override void DisposeM()
    {
        foreach (var request in _requested)
            request.Dispose();
        _requested.Clear();
        _contentByHash.Clear();
        _ints.Clear();
        base.DisposeM();
    }

    private void Follow()
    {
        Transform.Position = M.FollowTref.Position;
        if (_camMaster?.Main is not { } rig)
            return;
        var eye = rig.Position;
        Transform.LocalScale = new(ScaleSeenFrom(eye, Transform.Position));
        Transform.Face(eye, Vector3.UnitY);
    }

    /// <summary>How much a sign over a pawn grows, so that it stays readable from afar.</summary>
    internal static float ScaleSeenFrom(Vector3 eye, Vector3 at)
    {
        var distance = Math.Clamp(Vector3.Distance(eye, at), NearDistance, FarDistance);
        return 1 + 2 * (distance - NearDistance) / FarDistance;
    }

    // Numbers stand in the order of their kinds' names, whatever order they came in.
    private void RefreshIntOrder()
    {
        _ints.Sort(static (a, b) => string.CompareOrdinal(a.FeedbackKey.Key, b.FeedbackKey.Key));
        for (var i = 0; i < _ints.Count; i++)
            _ints[i].Transform.SiblingIndex = i;
    }

    /// <summary>Where the block floats, and what it shows at once.</summary>
    public readonly struct Model : IFlowModel
    {
        public Model(ITref followTref, IImpulseFeedback[] initialFeedback)
        {
            (FollowTref, InitialFeedback) = (followTref, initialFeedback);
        }

        public readonly ITref FollowTref;
        public readonly IImpulseFeedback[] InitialFeedback;
    }
}
