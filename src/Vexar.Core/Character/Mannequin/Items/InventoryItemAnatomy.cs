namespace Vexar.Core.Character;

/// <inheritdoc cref="IInventoryItemAnatomy"/>
[UniversalEditorIcon(EditorIcon.ItemAnatomy, false)]
public partial class InventoryItemAnatomy : Behaviour, IInventoryItemAnatomy, IItemAnatomyKind, IBaked, IDisposable
{
    // The layout needs a frame to size the rectangle that the item must fit.
    private const int UiScaleDelayFrames = 2;

    internal SceneObject[] _uiNodes = [];
    internal SceneObject[] _worldNodes = [];

    [ResolveStatic]
    private readonly IUiSpace _uiSpace = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    private readonly PropLabels _labels = new();
    private PropOverlayLibrary? _overlays;

    /// <summary>Frames until the scale in an interface is reckoned, once its layout has sized the parent.</summary>
    public int GetUiScaleFrameDelay { get; private set; } = -1;

    public bool AllowRotation { get; internal set; } = true;
    public bool UseEquipLabelOverride { get; internal set; }
    public string EquipPropLabelOverride { get; internal set; } = "";

    public string DebugName => Name;
    public Option<Transform> T => Transform.Some();
    public ITref AsTref { get; private set; } = null!;
    public ITref DeliveryOriginAsTref { get; private set; } = null!;
    public IPropScaleHandler PropScale { get; private set; } = DummyPropScaleHandler.Empty;
    public IPropAnim PropAnim { get; private set; } = PropDummyAnim.Empty;
    public IPropDyeHandler PropBaseColorDye { get; private set; } = DummyDyeHandler.Empty;
    public IPropNodeLibrary PropNodes { get; private set; } = DummyPropNodeLibrary.Empty;
    public IPropLabels Labels => _labels;
    public IPropOverlays Overlays => _overlays ?? (IPropOverlays)DummyOverlayLibrary.Empty;
    public PropContext Context { get; set; } = PropContext.Empty;

    public Option<InventoryItem> CurrentItem { get; private set; }
    public ScalingSpace CurrentContextSpace { get; private set; }
    public float DesiredScale { get; private set; } = 1;
    public InventoryItemAnatomyState CurrentState { get; private set; }
    public InventoryItemAnatomyRefNode CurrentRefNode { get; private set; }

    private float ScaleForRefNode =>
        DesiredScale * (CurrentRefNode == InventoryItemAnatomyRefNode.Equip ? ScaleBlock.EquipScaleMultiplier : 1);

    public void SetItem(Option<InventoryItem> item)
    {
        CurrentItem = item;
        HandleItem(item);
    }

    public void SetParent(Transform parent)
    {
        Transform.SetParent(parent, true);
        RefreshForRefNode();
    }

    public void SetContext(
        ScalingSpace space,
        float desiredScale,
        InventoryItemAnatomyState state,
        InventoryItemAnatomyRefNode refNode
    )
    {
        (CurrentContextSpace, DesiredScale, CurrentRefNode) = (space, desiredScale, refNode);
        foreach (var block in ZazInstances)
        {
            block.Restart();
            block.RefreshMatBlock();
        }
        foreach (var particles in Particles)
            particles.Play();

        var isUi = space switch
        {
            ScalingSpace.World => false,
            ScalingSpace.Ui => true,
            _ => throw new UnhandledCaseException<ScalingSpace>(space),
        };
        RefreshLayer(isUi);
        GetUiScaleFrameDelay = isUi ? UiScaleDelayFrames : 0;
        if (isUi)
            PropScale.SetScaleToAbsolute(0);
        else
            HandleScale(ScaleForRefNode);
        RefreshForRefNode();
        SetState(state, AnimProtocol.Skip);
    }

    public void SetState(InventoryItemAnatomyState state, AnimProtocol p)
    {
        CurrentState = state;
        RefreshForState(p);
    }

    public void ResetSkinRoot()
    {
        if (RootBlock is not null)
            MatchSkinsToRoot(RootBlock);
    }

    public void MatchSkinsToRoot(SkinRootBlock root)
    {
        if (RootBlock is null)
            return;
        foreach (var skin in SkinnedMeshRenderers)
            root.ResolveBones(skin);
    }

    public void SetVisible(bool isVisible)
    {
        foreach (var renderer in Renderers)
            renderer.Enabled = isVisible;
    }

    public void SetCollidable(bool isCollidable) { }

    public void ForeachZaz(Action<ZazInstanceBlock> handle) => Array.ForEach(ZazInstances, handle);

    public virtual void RefreshForRefNode()
    {
        (_t.LocalPosition, _t.LocalRotation) = CurrentRefNode switch
        {
            InventoryItemAnatomyRefNode.None => (Vector3.Zero, Quaternion.Identity),
            InventoryItemAnatomyRefNode.Equip => Opposite(EquipRefNode, Vector3.One),
            // The slot's node lies inside the scaled root, so the root steps back by the node's place at that scale
            // to bring the node onto the slot's middle.
            InventoryItemAnatomyRefNode.Slot => Opposite(ItemSlotRefNode, PropScale.Val),
            _ => throw new UnhandledCaseException<InventoryItemAnatomyRefNode>(CurrentRefNode),
        };
        // A slot stands in its panel's plane, and the panel is drawn over whatever lies behind that plane: the model
        // comes forward out of it, or the far side of a ring or of a wand turned away was cut off. A model that a drag
        // turns keeps to the middle of what turns it.
        if (
            CurrentRefNode == InventoryItemAnatomyRefNode.Slot
            && CurrentContextSpace == ScalingSpace.Ui
            && SceneObject.GetInParents<DraggableOrbitController>() is null
        )
            _t.LocalPosition -= new Vector3(0, 0, PropScale.Bounds.Size.Length() / 2);

        // A root that is its own reference node would otherwise be moved by wherever it was last put.
        (Vector3, Quaternion) Opposite(Transform node, Vector3 scale) =>
            node == _t
                ? (Vector3.Zero, Quaternion.Identity)
                : (node.LocalRotation * (-node.LocalPosition * scale), node.LocalRotation);
    }

    /// <summary>Forgets this use, before the item goes back to its pool.</summary>
    public virtual void Dispose()
    {
        ResetSkinRoot();
        CurrentItem = default;
        _labels.Clear();
        _overlays?.Clear();
        GC.SuppressFinalize(this);
    }

    public override string ToString() => Name;

    protected virtual void HandleItem(Option<InventoryItem> item) { }

    protected virtual void HandleScale(float scale) => PropScale.SetScaleToAbsolute(scale);

    protected virtual void RefreshForState(AnimProtocol p) { }

    protected override void OnWake()
    {
        Resolve.Auto(this);
        AsTref = new TransformTref(_t);
        DeliveryOriginAsTref = new TransformTref(DeliveryOriginNode);
        PropScale = new PropScaleHandler(_t, ScaleBlock);
        _overlays = new(Name, this, OverlayBlocks);
        foreach (var collider in RawPropColliders)
            collider.SetPropMaster(this);
        PropNodes = new PropNodeLibrary(Name, RawPropColliders, RawPropNodes);
        PropBaseColorDye = new PropDyeHandler(
            Name,
            ShaderProp.DyeRColor,
            ShaderProp.DyeGColor,
            ShaderProp.DyeBColor,
            ShaderProp.DyeAColor,
            ZazInstances
        );
        if (EngineAnim is not null && AnimEventCrier is not null)
            PropAnim = new PropCommonAnim(Name, EngineAnim, AnimEventCrier, false, _encounterClock);
    }

    protected override void OnEnable()
    {
        PropAnim.Clear();
        SetVisible(true);
    }

    protected override void OnStep()
    {
        if (GetUiScaleFrameDelay <= 0 || --GetUiScaleFrameDelay > 0)
            return;

        var fit = _t.Parent is UiTransform slot
            ? _uiSpace.CanvasToWorldScale * MathF.Min(slot.Rect.Width, slot.Rect.Height)
            : 1;
        HandleScale(fit * ScaleForRefNode);
        RefreshForRefNode();
    }

    private void RefreshLayer(bool isUi)
    {
        if (!isUi)
            Transform.LocalRotation = Quaternion.Identity;
        SetLayer(Transform, isUi ? Layers.Ui3d : Layers.Fx);
        foreach (var renderer in Renderers)
            (renderer.SortingLayer, renderer.SortingOrder) = isUi ? (SortingLayer.Ui, 1) : (SortingLayer.Default, 0);
        foreach (var node in _uiNodes)
            node.SetActive(isUi);
        foreach (var node in _worldNodes)
            node.SetActive(!isUi);
    }

    // Walked by hand, since an item is laid into a slot each time a list scrolls one into view.
    private static void SetLayer(Transform node, int layer)
    {
        node.SceneObject.Layer = layer;
        for (var i = 0; i < node.ChildCount; i++)
            SetLayer(node.Children[i], layer);
    }
}
