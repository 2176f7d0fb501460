namespace Vexar.Core.Map;

/// <summary>The 3D body of a tree, a rock or another prop. Whoever takes one from a pool resets it first.</summary>
[UniversalEditorIcon(EditorIcon.PropAnatomy, false)]
public class EnvPropAnatomy : Behaviour, IProp, IBaked
{
    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    /// <summary>The prop's root, which the bake sets: the transform it is given, else this object's.</summary>
    internal Transform _t = null!;

    /// <summary>Measured from the model unless the template sets it.</summary>
    public PropScaleBlock ScaleBlock
    {
        get => _scaleBlock;
        internal set => _scaleBlock = value;
    }

    private PropScaleBlock _scaleBlock = PropScaleBlock.One;
    public Animator? EngineAnim { get; internal set; }
    public AnimEventCrier? AnimEventCrier { get; internal set; }
    public ZazInstanceBlock[] ZazInstances { get; private set; } = [];
    public PropNode[] RawPropNodes { get; private set; } = [];
    public Renderer[] RawPropRenderers { get; private set; } = [];
    public OverlayMatBlock[] RawOverlayBlocks { get; private set; } = [];
    public PropCollider[] RawPropColliders { get; private set; } = [];

    public string DebugName => Name;
    public Option<Transform> T { get; private set; }

    [field: NotCopied]
    public ITref AsTref { get; private set; } = StaticTref.Default;

    // The bake measures through a handler of its own; a copy makes its own when it wakes.
    [field: NotCopied]
    public IPropScaleHandler PropScale { get; private set; } = DummyPropScaleHandler.Empty;
    public IPropAnim PropAnim { get; private set; } = PropDummyAnim.Empty;
    public IPropDyeHandler PropBaseColorDye { get; private set; } = DummyDyeHandler.Empty;
    public IPropNodeLibrary PropNodes { get; private set; } = DummyPropNodeLibrary.Empty;
    public PropOverlayLibrary? RawOverlays { get; private set; }

    [field: NotCopied]
    public PropLabels RawLabels { get; } = new();
    public IPropLabels Labels => RawLabels;
    public IPropOverlays Overlays => RawOverlays ?? (IPropOverlays)DummyOverlayLibrary.Empty;
    public IEnumerable<IPropCollider> PropColliders => RawPropColliders;
    public PropContext Context { get; set; } = PropContext.Empty;

    /// <summary>Draws the model's bounds even while the prop is not selected.</summary>
    internal bool AlwaysDrawBoundsGizmos;

    /// <summary>Draws the model's bounds as a green box about the root, while selected or as the switch says.</summary>
    public void DrawGizmos(bool isSelected)
    {
        if (!isSelected && !AlwaysDrawBoundsGizmos)
            return;
        var bounds = ScaleBlock.ModelBounds;
        DebugLines.DrawWireBox(Transform.Position + bounds.Center, bounds.Size, Color.Green, 0);
    }

    public void ResetToDefaults()
    {
        RawLabels.Clear();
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
        BakeAnatomy(default, default);
        if (ScaleBlock != PropScaleBlock.One)
            return;

        // With no editor to press for it, the scale is measured with the anatomy, unless the template set it; and a
        // prop may be baked where it stands in a scene, so it keeps the size that it was given there.
        var scale = _t.LocalScale;
        BakeScale();
        _t.LocalScale = scale;
    }

    /// <summary>
    /// Fills the prop's references from what lies below its root: the transform given, else the root it has, else
    /// this object. The parts it shows and dyes are the ones active as it is baked.
    /// </summary>
    public void BakeAnatomy(Option<Transform> t, Option<(Animator Anim, AnimEventCrier Crier)> anim)
    {
        if (t.HasValOut(out var givenRoot))
            _t = givenRoot;
        _t ??= Transform;
        var root = _t;
        if (anim.HasValOut(out var given))
            (EngineAnim, AnimEventCrier) = (given.Anim, given.Crier);
        EngineAnim ??= root.BakeParts<Animator>().FirstOrDefault();
        AnimEventCrier ??=
            EngineAnim?.SceneObject.Get<AnimEventCrier>() ?? EngineAnim?.SceneObject.Add<AnimEventCrier>();
        ZazInstances = root.BakeActiveParts<ZazInstanceBlock>();
        foreach (var zaz in ZazInstances)
            zaz.Bake();
        RawPropRenderers = root.BakeActiveParts<Renderer>();
        RawOverlayBlocks = root.BakeParts<OverlayMatBlock>();
        PropBakeUtilities.BakePropColliders(root, out var colliders);
        PropBakeUtilities.BakePropNodes(root, out var nodes);
        (RawPropColliders, RawPropNodes) = (colliders, nodes);
    }

    /// <summary>Measures the model at its absolute size, then leaves it at its relative size under the new measure.</summary>
    public void BakeScale()
    {
        if (PropScale is not PropScaleHandler)
            ResetScaleHandler();
        SetScaleToAbsoluteOne();
        PropBakeUtilities.BakePropScale(_t, ref _scaleBlock);
        ResetScaleHandler();
        SetScaleToRelativeOne();
    }

    public void ResetScaleHandler() => PropScale = new PropScaleHandler(_t, ScaleBlock);

    public void SetScaleToAbsoluteOne() => PropScale.SetScaleToAbsoluteOne();

    public void SetScaleToRelativeOne() => PropScale.SetScaleToRelativeOne();

    public void LogAnatomy() =>
        Log.Info(
            $"context: '{Context}', colliders: '{RawPropColliders.Select(collider => collider.Name).ToGroceryList()}'"
        );

    public void LogAnimator() => Log.Info($"{PropAnim}");

    public override string ToString() => RawLabels.Any ? $"{Name} ({RawLabels.GetAll().ToGroceryList()})" : Name;

    protected override void OnWake()
    {
        Resolve.Auto(this);
        T = _t.SomeNotNull();
        AsTref = _t.GetTref();
        PropScale = new PropScaleHandler(_t, ScaleBlock);
        PropBaseColorDye = new PropDyeHandler(
            Name,
            ShaderProp.DyeRColor,
            ShaderProp.DyeGColor,
            ShaderProp.DyeBColor,
            ShaderProp.DyeAColor,
            ZazInstances
        );
        PropNodes = new PropNodeLibrary(Name, RawPropColliders, RawPropNodes);
        RawOverlays = new(Name, this, RawOverlayBlocks);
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
        RawOverlays?.Clear();
    }
}
