namespace Vexar.Core.Ui;

/// <summary>
/// Celebrates items in 3D: they fly out one after another on turning spokes; then either the spokes draw half way in
/// and the group flies off, or a centre item comes up and the spokes draw into it before the group flies off. A
/// burst and a sound close it, and the opener is told.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpCelebrateItemsViewController : ViewController<PopUpCelebrateItemsViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    /// <summary>How long all the spokes together take to come out, once there are more than five.</summary>
    public const float TotalSpokeShowTime = 1.7f;

    /// <summary>How long one spoke takes to come out, at most.</summary>
    public const float MaxSpokeShowTime = 0.32f;

    /// <summary>How long the spokes take to draw into the centre item.</summary>
    public const float FullContractHideTime = 0.7f;

    /// <summary>How long the group takes to fly off.</summary>
    public const float HideTime = 2.0f;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    internal Transform _sourceRoot = null!;
    internal Transform _spokeChild = null!;
    internal TrefFollower _spokeChildLerper = null!;
    internal Transform _centerObjectChild = null!;
    internal Transform _deliveryRoot = null!;

    private float _spokeShowTime;
    private Option<FxsToken> _fxToken;

    /// <summary>One entry for each spoke still to come out.</summary>
    public readonly Queue<Id<InventoryItem>> ItemQueue = [];

    /// <summary>The pooled spokes in the order they were asked for, the centre one last.</summary>
    public readonly List<AssetPoolResult<PopUpItemCelebrationSpokeWidget>> SpokeWidgets = [];

    public override void Set(Model m)
    {
        base.Set(m);
        _spokeChildLerper.Follow(new TransformTref(_sourceRoot));
        var prefabs = _appResourceRepo.Prefabs;
        _fxFactory.DoUi(prefabs.FxiCelebrateItemIntro.Id, new ImpulseFx.Model(At(_sourceRoot, 2), HexStyle.Default));
        _fxToken = _fxFactory
            .DoUi(
                prefabs.FxsLocusCelebrateItemCenter.Id,
                new SustainedFx.Model(
                    new TransformTref(_spokeChild, default, default, (Vector3.One * 1.5f).Some()),
                    HexStyle.Default
                )
            )
            .Some();
        foreach (var stack in m.Subject)
            for (var unit = 0; unit < stack.Quantity; unit++)
                ItemQueue.Enqueue(stack.InventoryItemId);
        _spokeShowTime = GetSpokeShowTime(ItemQueue.Count);
        DoNextSpoke();
    }

    /// <summary>Up to five spokes take the longest time each; more share the whole time between them.</summary>
    internal static float GetSpokeShowTime(int spokes) =>
        spokes > 0 && TotalSpokeShowTime / spokes < MaxSpokeShowTime ? TotalSpokeShowTime / spokes : MaxSpokeShowTime;

    protected override void DisposeM()
    {
        ItemQueue.Clear();
        SpokeWidgets.ConsumeAndClear();
        _fxToken = _fxToken.Consume();
        base.DisposeM();
    }

    public void DoNextSpoke()
    {
        if (NoM)
            return;
        if (!ItemQueue.TryDequeue(out var id))
        {
            var mId = MId;
            if (M.OnSpokeSequenceFinished.HasValOut(out var wait))
                wait(
                    new Request(() =>
                    {
                        if (HasM && mId == MId)
                            OnSpokeSequenceFinished();
                    })
                );
            else
                OnSpokeSequenceFinished();
            return;
        }

        var frame = FrameOf(id);
        var spokeM = MId;
        SpokeWidgets.Add(
            _assetPool.Get(
                _appResourceRepo.Widgets.PopUpItemCelebrationSpoke.Id,
                _spokeChild,
                (_, spoke) =>
                {
                    if (NoM || spokeM != MId)
                        return;
                    spoke.Set(new(id, 2, 5));
                    Pop(frame);
                    spoke.Extend(_spokeShowTime, new Action(DoNextSpoke).Some());
                },
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
    }

    public void OnSpokeSequenceFinished()
    {
        if (NoM)
            return;
        if (ShowLog)
            Log.Info($"{GetType().Name}::OnSpokeSequenceFinished");
        var spokes = SpokeWidgets.Select(loan => loan.Fab).Where(fab => fab.HasVal).Select(fab => fab.Val).ToList();

        // Without a centre, or with nothing to draw into it, the group flies off at once.
        if (!M.CenterObject.HasValOut(out var center) || spokes.Count == 0)
        {
            foreach (var spoke in spokes)
                spoke.HalfContract(HideTime, Option<Action>.None);
            Hide();
            return;
        }

        Pop(FrameOf(center));
        var mId = MId;
        var centre = _assetPool.Get(
            _appResourceRepo.Widgets.PopUpItemCelebrationSpoke.Id,
            _centerObjectChild,
            (_, spoke) =>
            {
                if (HasM && mId == MId)
                    spoke.Set(new(center, 5, 5));
            },
            AssetPoolLogMode.LogValidAndMissingIds
        );
        spokes[0].Contract(FullContractHideTime, new Action(Hide).Some());
        foreach (var spoke in spokes.Skip(1))
            spoke.Contract(FullContractHideTime, Option<Action>.None);
        SpokeWidgets.Add(centre);
    }

    public void Hide()
    {
        if (NoM)
            return;
        if (ShowLog)
            Log.Info($"{GetType().Name}::Hide");
        var mId = MId;
        _spokeChildLerper.Follow(
            new TransformTref(_deliveryRoot),
            new PowLerp(HideTime, 50),
            () =>
            {
                if (HasM && mId == MId)
                    OnEnd();
            },
            AnimProtocol.Do
        );
    }

    public void OnEnd()
    {
        if (NoM)
            return;
        if (ShowLog)
            Log.Info($"{GetType().Name}::OnEnd");
        _fxFactory.DoUi(
            _appResourceRepo.Prefabs.FxiCelebrateItemOutro.Id,
            new ImpulseFx.Model(At(_spokeChild, 5), HexStyle.Default)
        );
        _audio.Do(
            new AudioAppAudioArrayRequest(
                _appResourceRepo.Audio.UiSuccessGeneric,
                1,
                VolumeChannel.UiFx,
                AudioProtocol.Once,
                ((ITref)_camMaster.GetUiSpaceTref(new StaticTref(_deliveryRoot), 1)).Some()
            )
        );
        M.OnFinished();
    }

    private void Pop(ItemFrame frame) =>
        _fxFactory.DoUi(_appResourceRepo.Prefabs.FxiPopUi.Id, new ImpulseFx.Model(At(_sourceRoot, 3.5f), frame.Style));

    // Where a one-shot effect bursts: at the transform as it stands now, at the given size.
    private static StaticTref At(Transform t, float scale) => new(t, scaleOverride: (Vector3.One * scale).Some());

    // A missing item or frame is named by the repository, and the plain frame stands in.
    private ItemFrame FrameOf(Id<InventoryItem> id) =>
        _contentRepo.Get(id) is { } item ? _contentRepo.Get(item.FrameId, ItemFrame.Default) : ItemFrame.Default;

    /// <summary>
    /// The items to celebrate, a unit a spoke, the item that comes up in the centre at the end if any, and the opener's
    /// say once the spokes are out and once it has all played. Without a say after the spokes it goes on at once.
    /// </summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            IEnumerable<IItemAndQuantity> subject,
            Option<Id<InventoryItem>> centerObject,
            Action<Request>? onSpokeSequenceFinished,
            Action onFinished
        )
        {
            Subject = subject;
            CenterObject = centerObject;
            OnSpokeSequenceFinished = onSpokeSequenceFinished.SomeNotNull();
            OnFinished = onFinished;
        }

        public readonly IEnumerable<IItemAndQuantity> Subject;
        public readonly Option<Id<InventoryItem>> CenterObject;
        public readonly Option<Action<Request>> OnSpokeSequenceFinished;
        public readonly Action OnFinished;
    }
}
