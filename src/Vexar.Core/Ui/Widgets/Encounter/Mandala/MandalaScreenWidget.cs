namespace Vexar.Core.Ui;

/// <summary>A pawn's mandala on the screen: a band for each ring and a dial for each icon, as its rules add and remove them.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetMandala, false)]
public class MandalaScreenWidget : MControllerBehaviour<MandalaScreenWidget.Model>
{
    private const float IconSize = 180;
    private const float IconAreaStep = 200;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    /// <summary>The scale of the whole mandala, which follows the block's visibility.</summary>
    public Vector3Lerper ScaleLerper = null!;

    // Whether the icons stand below the bands, one step down for each.
    internal bool _moveIconsWithRings;
    internal UiTransform _ringRoot = null!;
    internal UiTransform _iconRoot = null!;

    // The ring and icon each entry was asked for, at the same place in their lists: a widget still on its way has no
    // Id yet, and a removal matched by the delivered widget took the first pending one, whichever ring it was for.
    private readonly List<Guid> _ringIds = [];
    private readonly List<Guid> _iconIds = [];
    private CancelBundle _cancels = new();

    /// <summary>The ring widgets, in the order their rings were added.</summary>
    public readonly List<AssetPoolResult<BaseMandalaScreenRingWidget>> RingFabs = [];

    /// <summary>The icon widgets, in the order their icons were added.</summary>
    public readonly List<AssetPoolResult<MandalaIconWidget>> Icons = [];

    public override void Set(Model m)
    {
        base.Set(m);
        var mandala = m.MandalaBlock;
        // The scale waits for the block's next change of visibility; but a mandala taken from the pool after its last
        // block hid it would stay shrunk to nothing through the whole next fight, so it starts again at the size it
        // was made with.
        ScaleLerper.Set(Vector3.One);
        _cancels += mandala.OnVisibilityChanged.Subscribe(OnVisibilityChanged);
        _cancels += mandala.OnRingAdded.Subscribe(OnRingAdded);
        _cancels += mandala.OnRingRemoved.Subscribe(OnRingRemoved);
        _cancels += mandala.OnIconAdded.Subscribe(OnIconAdded);
        _cancels += mandala.OnIconRemoved.Subscribe(OnIconRemoved);

        ReturnRings();
        foreach (var ring in mandala.Rings)
            OnRingAdded(ring);
        PlaceIconArea();
        ReturnIcons();
        foreach (var icon in mandala.Icons)
            OnIconAdded(icon);
    }

    protected override void DisposeM()
    {
        ReturnRings();
        ReturnIcons();
        _cancels.Clear();
        base.DisposeM();
    }

    private void OnVisibilityChanged(MandalaVisibility visibility) =>
        ScaleLerper.Set(
            ScaleFor(visibility),
            visibility == MandalaVisibility.Hidden ? Timing.ShortEase : Timing.NormalEase
        );

    // Shown or minimized, the mandala takes the size that the pawn's body gives a mandala around it.
    private Vector3 ScaleFor(MandalaVisibility visibility) =>
        visibility == MandalaVisibility.Hidden ? Vector3.Zero : new(M.Pawn.Anatomy.MandalaSize);

    private void OnRingAdded(IMandalaRing ring)
    {
        var widgets = _appResourceRepo.Widgets;
        var model = new BaseMandalaScreenRingWidget.Model(ring, M.MandalaBlock.Visibility, 1, 1, 0, 1);
        AssetPoolResult<BaseMandalaScreenRingWidget> fab;
        if (ring is MandalaRing)
            fab = _pools.GetForScene<BaseMandalaScreenRingWidget, BaseMandalaScreenRingWidget.Model>(
                AssetId<BaseMandalaScreenRingWidget>.Of(widgets.MandalaScreenRing.Id),
                _ringRoot,
                model,
                null
            );
        else if (ring is MandalaPipRing)
            fab = _pools.GetForScene<BaseMandalaScreenRingWidget, BaseMandalaScreenRingWidget.Model>(
                AssetId<BaseMandalaScreenRingWidget>.Of(widgets.MandalaScreenPipRing.Id),
                _ringRoot,
                model,
                null
            );
        else
        {
            Log.Error($"{GetType().Name}::OnRingAdded cannot handle mandala ring '{ring}' of type '{ring.GetType()}'");
            return;
        }
        RingFabs.Add(fab);
        _ringIds.Add(ring.Id);
        PlaceIconArea();
    }

    private void OnRingRemoved(IMandalaRing ring)
    {
        var index = _ringIds.IndexOf(ring.Id);
        if (index >= 0)
        {
            var fab = RingFabs[index];
            RingFabs.RemoveAt(index);
            _ringIds.RemoveAt(index);
            fab.Dispose();
        }
        PlaceIconArea();
    }

    private void PlaceIconArea()
    {
        if (_moveIconsWithRings)
            _iconRoot.AnchoredPosition = _iconRoot.AnchoredPosition with { Y = RingFabs.Count * -IconAreaStep };
    }

    private void ReturnRings()
    {
        foreach (var fab in RingFabs)
            fab.Dispose();
        RingFabs.Clear();
        _ringIds.Clear();
    }

    private void ReturnIcons()
    {
        foreach (var fab in Icons)
            fab.Dispose();
        Icons.Clear();
        _iconIds.Clear();
    }

    private void OnIconAdded(MandalaIcon icon)
    {
        Icons.Add(
            _pools.GetForScene(
                _appResourceRepo.Widgets.MandalaScreenIcon.Id,
                _iconRoot,
                new MandalaIconWidget.Model(icon, IconSize, canMove: false),
                null
            )
        );
        _iconIds.Add(icon.Id);
    }

    private void OnIconRemoved(MandalaIcon icon)
    {
        var index = _iconIds.IndexOf(icon.Id);
        if (index < 0)
            return;
        var loan = Icons[index];
        Icons.RemoveAt(index);
        _iconIds.RemoveAt(index);

        if (!loan.Fab.HasValOut(out var widget))
        {
            loan.Dispose();
            return;
        }

        // The dial still shows its status while it shrinks, and goes back to its pool only once it has, even when
        // the mandala has ended meanwhile.
        widget.ScaleLerper.Set(0, Timing.NearInstantEase, loan.Dispose);
    }

    /// <param name="ShowName">Carried for the view that shows the mandala; the widget does not read it.</param>
    /// <param name="InnerRadiusOverride">Carried for the view; the widget does not read it.</param>
    /// <param name="OuterRadiusOverride">Carried for the view; the widget does not read it.</param>
    public readonly struct Model : IFlowModel
    {
        public Model(
            IPawnChassis pawn,
            IMandala mandalaBlock,
            bool showName,
            Option<float> innerRadiusOverride,
            Option<float> outerRadiusOverride
        )
        {
            (Pawn, MandalaBlock, ShowName, InnerRadiusOverride, OuterRadiusOverride) = (
                pawn,
                mandalaBlock,
                showName,
                innerRadiusOverride,
                outerRadiusOverride
            );
        }

        public readonly IPawnChassis Pawn;
        public readonly IMandala MandalaBlock;
        public readonly bool ShowName;
        public readonly Option<float> InnerRadiusOverride;
        public readonly Option<float> OuterRadiusOverride;
    }
}
