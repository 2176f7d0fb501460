namespace Vexar.Core.Ui;

/// <summary>
/// One spoke of the item celebration: an item's model on a spoke that turns ever faster round the centre, in a glow
/// of its rarity's colours, moved between the centre, half way out and all the way out.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PopUpItemCelebrationSpokeWidget : MControllerBehaviour<PopUpItemCelebrationSpokeWidget.Model>
{
    /// <summary>The farthest that a half-drawn spoke holds its item from the centre.</summary>
    public const float MaxInnerReach = 100;

    /// <summary>The turning speed, in degrees a frame, gained each second.</summary>
    public const float RotAcceleration = 5;

    /// <summary>The exponent of the curve along which a spoke draws its item in.</summary>
    public const float Pow = 1.5f;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IUiSpace _uiSpace = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal Transform _t = null!;
    internal Transform _contractRoot = null!;
    internal Transform _halfContractRoot = null!;
    internal Transform _extendedRoot = null!;
    internal Transform _itemRoot = null!;
    internal TrefFollower _itemRootLerper = null!;

    private float _rotSpeed;
    private Option<FxsToken> _fxToken;
    private Option<AssetPoolRef> _itemFpO;

    internal float RotSpeed => _rotSpeed;
    internal (float Reach, float HalfReach) Reaches { get; private set; }

    public override void Set(Model m)
    {
        base.Set(m);
        var item = _contentRepo.Get(m.ItemId);
        var frame = _contentRepo.Get(item.FrameId, ItemFrame.Default);
        var mId = MId;
        _itemFpO = _pools
            .GetForUi(
                item.AnatomyId.As<InventoryItemAnatomy>(),
                _itemRoot,
                response =>
                {
                    if (NoM || mId != MId || !response.FabO.HasValOut(out var anatomy))
                        return;
                    anatomy.SetItem(item.Some());
                    anatomy.SetContext(
                        ScalingSpace.Ui,
                        m.Scale,
                        InventoryItemAnatomyState.Inert,
                        InventoryItemAnatomyRefNode.Slot
                    );
                }
            )
            .Ref.Some();

        var canvas = _uiSpace.CanvasRect;
        var maxSize = MathF.Min(canvas.Width, canvas.Height) / 2;
        var reach = Rand.Range(maxSize / 2, maxSize);
        var halfReach = Rand.Range(0, MaxInnerReach);
        Reaches = (reach, halfReach);
        Log.Info($"{GetType().Name}::Set maxSize: {maxSize}, reach: {reach}, halfReach: {halfReach}");
        _extendedRoot.LocalPosition = new(0, reach, 0);
        _halfContractRoot.LocalPosition = new(0, halfReach, 0);
        _rotSpeed = 0;
        _t.LocalRotation = Quaternion.Identity;
        _itemRootLerper.Follow(new TransformTref(_contractRoot));
        _fxToken = _fxFactory
            .DoUi(
                _appResourceRepo.Prefabs.FxsLocusCelebrateItem.Id,
                new SustainedFx.Model(
                    new TransformTref(_itemRoot, new Vector3(0, 0, 1), Quaternion.Identity, Vector3.Zero),
                    frame.Style
                )
            )
            .Some();
    }

    /// <summary>Moves the item all the way out over <paramref name="time"/> seconds, quickly at first.</summary>
    public void Extend(float time, Option<Action> onFinished) =>
        Move("Extend", _extendedRoot, new PowLerp(time, 2f / 3), onFinished);

    /// <summary>Holds the item almost still, then draws it half way in at the very end.</summary>
    public void HalfContract(float time, Option<Action> onFinished) =>
        Move("HalfContract", _halfContractRoot, new PowLerp(time, 50), onFinished);

    /// <summary>Draws the item into the centre.</summary>
    public void Contract(float time, Option<Action> onFinished) =>
        Move("Contract", _contractRoot, new PowLerp(time, Pow), onFinished);

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        _rotSpeed = MathF.Min(_rotSpeed + FrameTime.Delta * RotAcceleration, M.MaxSpeed);
        _t.LocalRotation *= Quaternion.FromEuler(new Vector3(0, 0, _rotSpeed));
    }

    protected override void DisposeM()
    {
        _fxToken = _fxToken.Consume();
        _itemFpO = _itemFpO.Consume();
    }

    private void Move(string step, Transform target, PowLerp lerp, Option<Action> onFinished)
    {
        Log.Info($"{GetType().Name}::{step} started {target.LocalPosition}");
        _itemRootLerper.Follow(new TransformTref(target), lerp, onFinished.ValOr(null), AnimProtocol.Do);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Id<InventoryItem> ItemId;
        public readonly float Scale;
        public readonly float MaxSpeed;

        public Model(Id<InventoryItem> itemId, float scale, float maxSpeed)
        {
            ItemId = itemId;
            Scale = scale;
            MaxSpeed = maxSpeed;
        }
    }
}
