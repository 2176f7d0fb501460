/*
 * Shows a pooled item model in the interface and turns touches on it into effects, state changes
 * and a callback. Set asks the pools for the item and subscribes to the three click events,
 * OnArrived prepares the item once it is delivered, and OnStep turns its root. The click handlers
 * all go through OnClick, which refuses when there is no model or its pawn is no longer valid.
 * DisposeM ends the subscriptions and disposes the loan, so neither outlives the model it was made
 * for.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// A charm's item, turning slowly on the battle screen and faster while it is held. A completed click tells the
/// charm.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ItemAnatomyExtempuiWidget : MControllerBehaviour<ItemAnatomyExtempuiWidget.Model>
{
    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    internal LocalMouseCrier _crier = null!;
    internal UiTransform _anatomyRoot = null!;
    internal FloatLerper _scaleLerper = null!;

    /// <summary>Degrees a second.</summary>
    internal float _rotSpeed = 1;
    /// <summary>
    /// Also degrees a second; it replaces _rotSpeed during a click and is not added to it.
    /// </summary>
    internal float _rotSpeedDuringClick = 2;
    private CancelBundle _cancels = new();
    /// <summary>
    /// The root's rotation as read at wake, before OnStep has turned it. OnArrived puts it back, so
    /// an item does not start at the angle where the last one stopped.
    /// </summary>
    private Quaternion _baseRot = Quaternion.Identity;
    private Option<AssetPoolResult<InventoryItemAnatomy>> _itemFpO;

    protected override void OnWake()
    {
        base.OnWake();
        _baseRot = _anatomyRoot.LocalRotation;
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _scaleLerper.Set(1);
        _itemFpO = _pools.GetForUi(m.ItemAnatomy, _anatomyRoot, OnArrived).Some();
        _cancels += _crier.OnClickStart.Subscribe(() =>
            OnClick(static m => m.ClickStartFxi, InventoryItemAnatomyState.Active)
        );
        _cancels += _crier.OnClickConfirm.Subscribe(() =>
        {
            // OnClicked runs only if OnClick accepted the touch, so a click that completes after
            // the pawn has become invalid never reaches the charm.
            if (OnClick(static m => m.ClickConfirmFxi, InventoryItemAnatomyState.Inert))
                M.OnClicked();
        });
        _cancels += _crier.OnClickCancel.Subscribe(() =>
            OnClick(static m => m.ClickCancelFxi, InventoryItemAnatomyState.Inert)
        );
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        if (_itemFpO.HasValOut(out var item))
            item.Dispose();
        _itemFpO = default;
        base.DisposeM();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || !M.Pawn.IsValid)
            return;
        var speed = _crier.IsCurrentlyBeingClicked ? _rotSpeedDuringClick : _rotSpeed;
        var euler = _anatomyRoot.LocalEuler;
        // Only Y changes, and the step scales with the frame's time: at speed 2, a frame of 0.02
        // seconds adds 0.04 degrees.
        _anatomyRoot.LocalEuler = euler with { Y = euler.Y + speed * FrameTime.Delta };
    }

    private void OnArrived(PoolResponse<InventoryItemAnatomy> response)
    {
        // A response without a model leaves the scale and the rotation as they were.
        if (!response.FabO.HasValOut(out var anatomy))
            return;
        anatomy.SetContext(ScalingSpace.Ui, 1, InventoryItemAnatomyState.Inert, InventoryItemAnatomyRefNode.Slot);
        _scaleLerper.Set(0, 1, Timing.ShortEase);
        _anatomyRoot.LocalRotation = _baseRot;
    }

    /// <summary>Plays the touch's effect and moves the item into its state, unless the charm's pawn has gone.</summary>
    private bool OnClick(Func<Model, AssetId<ImpulseFx>> effect, InventoryItemAnatomyState state)
    {
        if (NoM || !M.Pawn.IsValid)
            return false;
        // The effect is placed where the last click's pixel meets the widget's plane. A StaticTref
        // holds that point, so the effect does not turn with the item.
        _fxFactory.DoUi(
            effect(M),
            new ImpulseFx.Model(
                new StaticTref(TouchPoint.OnPlaneOf(_camMaster.Ui.Camera, _crier.LastClickPos, Transform)),
                M.FxStyle,
                ScalingMode.Multiply,
                1
            )
        );
        // A touch can come before the item has arrived. The effect has then played and the touch
        // still counts as accepted; just the state change is left out.
        if (_itemFpO.HasValOut(out var item) && item.Fab.HasValOut(out var anatomy))
            anatomy.SetState(state, AnimProtocol.Do);
        return true;
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(
            IPawnChassis pawn,
            AssetId<InventoryItemAnatomy> itemAnatomy,
            HexStyle fxStyle,
            AssetId<SustainedFx> clickFxs,
            AssetId<ImpulseFx> clickStartFxi,
            AssetId<ImpulseFx> clickConfirmFxi,
            AssetId<ImpulseFx> clickCancelFxi,
            Action onClicked
        )
        {
            Pawn = pawn;
            ItemAnatomy = itemAnatomy;
            FxStyle = fxStyle;
            ClickFxs = clickFxs;
            ClickStartFxi = clickStartFxi;
            ClickConfirmFxi = clickConfirmFxi;
            ClickCancelFxi = clickCancelFxi;
            OnClicked = onClicked;
        }

        public readonly IPawnChassis Pawn;
        public readonly AssetId<InventoryItemAnatomy> ItemAnatomy;
        public readonly HexStyle FxStyle;

        /// <summary>Carried for the charm; the widget plays only the three touch effects.</summary>
        public readonly AssetId<SustainedFx> ClickFxs;
        public readonly AssetId<ImpulseFx> ClickStartFxi;
        public readonly AssetId<ImpulseFx> ClickConfirmFxi;
        public readonly AssetId<ImpulseFx> ClickCancelFxi;
        public readonly Action OnClicked;
    }
}
