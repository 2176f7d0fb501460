namespace Vexar.Core.Map;

/// <summary>The 3D body of a tree, a rock or another prop. Whoever takes one from a pool resets it first.</summary>
public class EnvPropAnatomy : Behaviour, IProp, IBaked
{
    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    private readonly PropLabels _labels = new();
    private PropOverlayLibrary? _overlays;

    /// <summary>Measured from the model unless the template sets it.</summary>
    public PropScaleBlock ScaleBlock { get; internal set; } = PropScaleBlock.One;
    public Animator? EngineAnim { get; internal set; }
    public AnimEventCrier? AnimEventCrier { get; internal set; }
    public ZazInstanceBlock[] ZazInstances { get; private set; } = [];
    public PropNode[] RawPropNodes { get; private set; } = [];
    public Renderer[] RawPropRenderers { get; private set; } = [];
    public OverlayMatBlock[] RawOverlayBlocks { get; private set; } = [];
    public PropCollider[] RawPropColliders { get; private set; } = [];

    public string DebugName => Name;
    public Option<Transform> T => Transform.Some();

    [field: NotCopied]
    public ITref AsTref => field ??= Transform.GetTref();

    public IPropScaleHandler PropScale { get; private set; } = DummyPropScaleHandler.Empty;
    public IPropAnim PropAnim { get; private set; } = PropDummyAnim.Empty;
    public IPropDyeHandler PropBaseColorDye { get; private set; } = DummyDyeHandler.Empty;
    public IPropNodeLibrary PropNodes { get; private set; } = DummyPropNodeLibrary.Empty;
    public IPropLabels Labels => _labels;
    public IPropOverlays Overlays => _overlays ?? (IPropOverlays)DummyOverlayLibrary.Empty;
    public IEnumerable<IPropCollider> PropColliders => RawPropColliders;
    public PropContext Context { get; set; } = PropContext.Empty;

    public void ResetToDefaults()
    {
        _labels.Clear();
        SetCollidable(true);
        SetVisible(true);
        foreach (var node in RawPropNodes)
            node.ResetToDefault();
    }

    public void SetVisible(bool isVisible)
    {
        foreach (var renderer in RawPropRenderers)
            renderer.Enabled = isVisible;
    }

    public void SetCollidable(bool isCollidable)
    {
        foreach (var collider in RawPropColliders)
            collider.Collider.Enabled = isCollidable;
    }

    public void ForeachZaz(Action<ZazInstanceBlock> handle) => Array.ForEach(ZazInstances, handle);

    public virtual void Bake()
    {
        EngineAnim ??= Transform.BakeParts<Animator>().FirstOrDefault();
        AnimEventCrier ??=
            EngineAnim?.SceneObject.Get<AnimEventCrier>() ?? EngineAnim?.SceneObject.Add<AnimEventCrier>();
        ZazInstances = Transform.BakeParts<ZazInstanceBlock>();
        RawPropRenderers = Transform.BakeParts<Renderer>();
        RawOverlayBlocks = Transform.BakeParts<OverlayMatBlock>();
        PropBakeUtilities.BakePropColliders(Transform, out var colliders);
        PropBakeUtilities.BakePropNodes(Transform, out var nodes);
        (RawPropColliders, RawPropNodes) = (colliders, nodes);
        if (ScaleBlock != PropScaleBlock.One)
            return;

        // A prop may be baked where it stands in a scene, and must keep the size that it was given there.
        var scale = Transform.LocalScale;
        ScaleBlock = PropBakeUtilities.BakePropScale(Transform);
        Transform.LocalScale = scale;
    }

    public void LogAnatomy() =>
        Log.Info(
            $"context: '{Context}', colliders: '{RawPropColliders.Select(collider => collider.Name).ToGroceryList()}'"
        );

    public void LogAnimator() => Log.Info($"{PropAnim}");

    public override string ToString() => _labels.Any ? $"{Name} ({_labels.GetAll().ToGroceryList()})" : Name;

    protected override void OnWake()
    {
        Resolve.Auto(this);
        PropScale = new PropScaleHandler(Transform, ScaleBlock);
        PropBaseColorDye = new PropDyeHandler(ZazInstances);
        PropNodes = new PropNodeLibrary(Name, RawPropColliders, RawPropNodes);
        _overlays = new(RawOverlayBlocks);
        foreach (var collider in RawPropColliders)
            collider.SetPropMaster(this);
        if (EngineAnim is not null && AnimEventCrier is not null)
            PropAnim = new PropCommonAnim(Name, EngineAnim, AnimEventCrier, false, _encounterClock);
    }

    protected override void OnEnable()
    {
        PropAnim.Clear();
        PropAnim.Initialize();
    }

    protected override void OnDisable()
    {
        PropAnim.Clear();
        _overlays?.Clear();
    }
}
