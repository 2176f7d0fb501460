namespace Vexar.Core.Ui;

/// <summary>
/// The copy of an item that follows the finger while it is dragged between slots. It leans the way it moves, keeps the
/// slots it lies over in the order it met them, and tells its screen when it meets or leaves one and when it is let go.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ItemDragWidget : MControllerBehaviour<ItemDragWidget.Model>
{
    public const float NormalScale = 1;
    public const float HoveredScale = 2.1f;
    public const float HoverPow = 1.37f;
    public const float RotationDelay = 0.3f;

    /// <summary>How far a held item rises over the finger, and its height offset while hovered: no lift on a desktop.</summary>
    public const float HoveredUp = 0;

    public const float HoveredHeight = 0;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    internal UiTransform _rect = null!;
    internal Collider2DCrier _crier = null!;
    internal Image _bgImage = null!;
    internal Image _rimImage = null!;
    internal UiTransform _anatomyFootprint = null!;
    internal Vector3Lerper _dollyHeightLerper = null!;
    internal FloatLerper _dollySizeLerper = null!;
    internal UiTransform _dollyRect = null!;
    internal float _tiltSensitivity = 0.1f;
    internal float _maxTilt = 15;
    internal float _tiltDecay = 0.9f;

    private readonly List<ItemSlotWidget> _over = [];
    private Vector2 _tilt;
    private Vector2 _previous;
    private float _elapsed;
    private Option<AssetPoolResult<InventoryItemAnatomy>> _anatomy;
    private CancelBundle _cancels = new();

    public readonly record struct Model : IFlowModel
    {
        public Model(
            Option<AssetId<InventoryItemAnatomy>> anatomyId,
            Option<InventoryItem> item,
            ItemFrame frame,
            Vector2 size,
            Action<ItemSlotWidget, List<ItemSlotWidget>> onHoverOverSlotBegin,
            Action<ItemSlotWidget, List<ItemSlotWidget>> onHoverOverSlotEnd,
            Action<List<ItemSlotWidget>> onDropped
        )
        {
            AnatomyId = anatomyId;
            Item = item;
            Frame = frame;
            Size = size;
            OnHoverOverSlotBegin = onHoverOverSlotBegin;
            OnHoverOverSlotEnd = onHoverOverSlotEnd;
            OnDropped = onDropped;
        }

        /// <summary>The item's model to show, if any.</summary>
        public readonly Option<AssetId<InventoryItemAnatomy>> AnatomyId;
        public readonly Option<InventoryItem> Item;
        public readonly ItemFrame Frame;
        public readonly Vector2 Size;

        /// <summary>Told when the item meets a slot, with the slots it lies over.</summary>
        public readonly Action<ItemSlotWidget, List<ItemSlotWidget>> OnHoverOverSlotBegin;

        /// <summary>Told when the item leaves a slot, with the slots it still lies over.</summary>
        public readonly Action<ItemSlotWidget, List<ItemSlotWidget>> OnHoverOverSlotEnd;

        /// <summary>Told when the pointer is let go, with the slots the item lies over then.</summary>
        public readonly Action<List<ItemSlotWidget>> OnDropped;
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _over.Clear();
        _rect.SetSize(LayoutAxis.Horizontal, m.Size.X);
        _rect.SetSize(LayoutAxis.Vertical, m.Size.Y);
        FollowPointer();
        _bgImage.Color = m.Frame.BackgroundColor;
        _rimImage.Color = m.Frame.SlotColor;
        if (m.AnatomyId.HasValOut(out var id))
        {
            var loan = _pools.GetForUi(id, _anatomyFootprint, null);
            _anatomy = loan.Some();
            loan.RegisterValidChange(anatomy =>
            {
                anatomy.SetItem(m.Item);
                anatomy.SetContext(
                    ScalingSpace.Ui,
                    1,
                    InventoryItemAnatomyState.Active,
                    InventoryItemAnatomyRefNode.Slot
                );
            });
        }
        _dollyHeightLerper.Set(new(0, HoveredHeight, HoveredUp), null, AnimProtocol.Skip);
        _dollySizeLerper.Set(NormalScale, HoveredScale, new EaseLerp(Timing.NearInstantTime), AnimProtocol.Do);
    }

    public override void End(Action? onFinished)
    {
        _dollySizeLerper.Set(NormalScale, new EaseLerp(Timing.NearInstantTime), AnimProtocol.Do);
        _dollyHeightLerper.Set(
            Vector3.Zero,
            new PowLerp(Timing.NearInstantTime, HoverPow),
            () => base.End(onFinished),
            AnimProtocol.Do
        );
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Heard for the copy's whole life: a pooled copy lent again must still meet slots.
        _crier.OnEnter.Subscribe(OnEnter);
        _crier.OnExit.Subscribe(OnExit);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        var dt = FrameTime.Delta;
        _elapsed += dt;
        FollowPointer();
        var position = _rect.AnchoredPosition;
        if (_elapsed > RotationDelay)
        {
            var d = position - _previous;
            var k = _tiltSensitivity * dt;
            _tilt = (_tilt + new Vector2(-d.X * k, d.Y * k)).Cap(_maxTilt);
            _dollyRect.LocalRotation = Quaternion.FromEuler(_tilt.Y, _tilt.X, 0);
            _tilt = _tilt.WithFriction(_tiltDecay, dt);
        }
        if (Input.WentUp(PointerButton.Primary))
            M.OnDropped(_over);
        _previous = position;
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _over.Clear();
        _anatomy = _anatomy.Consume();
        base.DisposeM();
    }

    private void FollowPointer()
    {
        // Seen by the interface's camera, the finger's point in the parent's plane; the copy keeps its own depth.
        if (
            _rect.Parent is UiTransform parent
            && parent.ScreenToLocal(Input.PointerPosition, _camMaster.Ui.Camera) is { } point
        )
            _rect.LocalPosition = new(point.X, point.Y, _rect.LocalPosition.Z);
    }

    private void OnEnter(CircleTrigger other)
    {
        if (NoM || other.SceneObject.Get<PlayerSlotCollider>() is not { Slot: var slot })
            return;
        if (!_over.Contains(slot))
            _over.Add(slot);
        M.OnHoverOverSlotBegin(slot, _over);
    }

    private void OnExit(CircleTrigger other)
    {
        if (NoM || other.SceneObject.Get<PlayerSlotCollider>() is not { Slot: var slot })
            return;
        _over.Remove(slot);
        M.OnHoverOverSlotEnd(slot, _over);
    }
}
