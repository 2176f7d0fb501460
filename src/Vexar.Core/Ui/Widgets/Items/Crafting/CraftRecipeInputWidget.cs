/*
 * Carries one ingredient from its place below the table into it. Set clears the last run and
 * borrows the item's model, whose arrival makes the widget tappable. OnTapped then marks it
 * clicked and starts a looping effect, OnStep glides it towards the table, and PutInTable ends the
 * loop and reports the arrival. The two flags _hasBeenClicked and _hasBeenPutInTable decide which
 * of these stages a step serves, and Set is what returns them to the start.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// One ingredient laid out below a crafting table. Tapped, it lights up and glides into the table, where it strikes
/// with its material's effect and reports that it is in. It takes no tap until its model has arrived.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class CraftRecipeInputWidget : MControllerBehaviour<CraftRecipeInputWidget.Model>
{
    /// <summary>The share of the way left to the table that the ingredient covers each second.</summary>
    public const float GlideRate = 5;

    /// <summary>How near the table counts as in it.</summary>
    public const float ArrivalDistance = 0.1f;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    internal UiTransform _t = null!;
    internal LocalMouseCrier _crier = null!;
    internal UiTransform _anatomyRoot = null!;
    internal SceneObject _highlightGo = null!;
    internal FloatLerper _highlightLerper = null!;
    internal bool _showLog;

    /// <summary>
    /// Read together with the next flag: both false means waiting, this one alone means gliding,
    /// and both true means in the table, where OnStep does nothing more.
    /// </summary>
    private bool _hasBeenClicked;
    private bool _hasBeenPutInTable;
    private HexStyle _style = HexStyle.Default;
    private Option<AssetPoolResult<InventoryItemAnatomy>> _itemFpO;
    private Option<ItemMaterialArchetype> _itemMatO;
    /// <summary>
    /// The running loop effect, held from the tap until StopLoop; it is the only handle by which
    /// the loop can be stopped.
    /// </summary>
    private Option<FxsToken> _fxsT;
    private CancelBundle _cancels = new();

    public UiTransform T => _t;
    public bool HasBeenPutInTable => _hasBeenPutInTable;
    internal bool HasBeenClicked => _hasBeenClicked;
    public HexStyle Style => _style;
    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    public override void Set(Model m)
    {
        base.Set(m);
        (_hasBeenClicked, _hasBeenPutInTable) = (false, false);
        // Stays off until the model arrives in the callback below, so a request that delivers
        // nothing leaves the ingredient untappable.
        _crier.SetIsInteractable(false);
        _highlightLerper.Set(0);
        _highlightGo.SetActive(false);
        _itemMatO = _contentRepo.TryGet(m.Item.MaterialArchetypeId);
        if (ShowLog)
            Log.Info($"{GetType().Name}::Set mat: {_itemMatO}");
        _style = (_contentRepo.TryGetOut(m.Item.FrameId, out var frame) ? frame : ItemFrame.Default).Style;
        // Remembered for the callback, which may run after the widget has been given another
        // model; a late answer must not make that one tappable.
        var mId = MId;
        _itemFpO = _pools
            .GetForUi(
                m.Item.AnatomyId.As<InventoryItemAnatomy>(),
                _anatomyRoot,
                response =>
                {
                    if (NoM || mId != MId || !response.FabO.HasValOut(out var anatomy))
                        return;
                    _crier.SetIsInteractable(true);
                    // The smallest axis sets the size, so the item fits a widget that is scaled
                    // unevenly: a scale of (1, 0.5, 1) gives 2 * 0.5 = 1.
                    var scale = _t.LocalScale;
                    anatomy.SetContext(
                        ScalingSpace.Ui,
                        2 * MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z)),
                        InventoryItemAnatomyState.Inert,
                        InventoryItemAnatomyRefNode.Slot
                    );
                }
            )
            .Some();
    }

    /// <summary>Shows the highlight and fades it in, to say which ingredient to tap next.</summary>
    public void TurnOnHighlight()
    {
        if (NoM)
            return;
        // Back to zero first, so the fade starts from nothing even if the highlight was already
        // partly lit.
        _highlightLerper.Set(0);
        _highlightGo.SetActive(true);
        _highlightLerper.Set(1, Timing.LongEase, AnimProtocol.Do);
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Subscribed once at wake and kept across models, which is why OnTapped has to check for a
        // model itself.
        _crier.OnClickStart.Subscribe(OnTapped);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || _hasBeenPutInTable)
            return;
        if (_hasBeenClicked)
        {
            // Each step covers a share of what is left, so the glide slows as it nears. With
            // frames of 0.02 seconds k is 0.1, and a distance of 1 becomes 0.9, then 0.81, until
            // the 22nd step would fall under 0.1 and counts as arrived. The clamp keeps a frame
            // longer than 0.2 seconds from overshooting the table.
            var k = Math.Clamp(FrameTime.Delta * GlideRate, 0, 1);
            var table = M.CraftingTableTref.Position;
            var candidate = _t.Position + (table - _t.Position) * k;
            if (Vector3.Distance(candidate, table) < ArrivalDistance)
                PutInTable();
            else
                _t.Position = candidate;
        }
        else if (Anatomy() is { AllowRotation: true } anatomy)
            anatomy.Transform.LocalRotation *= Quaternion.FromEuler(Vector3.UnitY);
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _itemFpO = _itemFpO.Consume();
        _itemMatO = default;
        // The widget can be disposed in mid-glide, when PutInTable has not yet ended the loop.
        StopLoop();
    }

    private void OnTapped()
    {
        if (NoM)
            return;
        _highlightLerper.Set(0, Timing.NearInstantEase, AnimProtocol.Do);
        _hasBeenClicked = true;
        if (Anatomy() is { } anatomy)
        {
            anatomy.SetState(InventoryItemAnatomyState.Active, AnimProtocol.Do);
            // A known material without a pick-up effect falls back to the common click effect; an
            // unknown material plays neither.
            if (_itemMatO.HasValOut(out var mat))
                _fxFactory.DoUi(
                    mat.PickUpFxiId.IsValid
                        ? mat.PickUpFxiId.As<ImpulseFx>()
                        : _appResourceRepo.Prefabs.FxiUiClickConfirm.Id,
                    new(new StaticTref(_t.Position), _style)
                );
            // Ends the loop of an earlier tap before its token is overwritten, since it could not
            // be stopped afterwards.
            StopLoop();
            _fxsT = _fxFactory
                .DoUi(
                    _appResourceRepo.Prefabs.CraftInputLoopDefault.Id,
                    new SustainedFx.Model(new TransformTref(_t), _style)
                )
                .Some();
        }
        M.OnSelected();
    }

    private void PutInTable()
    {
        if (NoM || _hasBeenPutInTable)
            return;
        if (ShowLog)
            Log.Info($"{GetType().Name}::PutInTable {M.Item.KestrumName}");
        // Unlike the pick-up, the impact has no fallback: without a valid effect the ingredient
        // goes in silently.
        if (_itemMatO.HasValOut(out var mat) && mat.ImpactFxiId.IsValid)
            _fxFactory.DoUi(mat.ImpactFxiId.As<ImpulseFx>(), new(new StaticTref(_t.Position), _style));
        StopLoop();
        // Set before the callback, so a handler that reads HasBeenPutInTable already finds it
        // true.
        _hasBeenPutInTable = true;
        M.OnPutInTable();
    }

    private void StopLoop()
    {
        if (_fxsT.HasValOut(out var loop))
            loop.Stop();
        _fxsT = default;
    }

    /// <summary>
    /// Null both before a loan exists and while the loan has no model to give.
    /// </summary>
    private InventoryItemAnatomy? Anatomy() =>
        _itemFpO.HasValOut(out var loan) && loan.Fab.HasValOut(out var anatomy) ? anatomy : null;

    public readonly record struct Model : IFlowModel
    {
        public Model(InventoryItem item, ITref craftingTableTref, Action onSelected, Action onPutInTable)
        {
            (Item, CraftingTableTref, OnSelected, OnPutInTable) = (item, craftingTableTref, onSelected, onPutInTable);
        }

        public readonly InventoryItem Item;
        /// <summary>
        /// Its position is read anew in each gliding step, so the ingredient follows a target that
        /// moves.
        /// </summary>
        public readonly ITref CraftingTableTref;
        public readonly Action OnSelected;
        public readonly Action OnPutInTable;
    }
}
