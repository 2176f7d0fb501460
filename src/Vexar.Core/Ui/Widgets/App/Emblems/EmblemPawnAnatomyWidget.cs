namespace Vexar.Core.Ui;

/// <summary>An emblem that is a pawn's body, turned to face the player. The body stays its owner's.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetEmblem, false)]
public class EmblemPawnAnatomyWidget : EmblemWidget<EmblemPawnAnatomyWidget.Model>
{
    // Held with the emblems' other services; the body comes ready-made, so none of them is asked.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;
#pragma warning restore CS0414

    private readonly CancelBundle _cancels = new();

    internal UiTransform _root = null!;

    private bool _isPendingTrig;

    public override void Set(Model m)
    {
        base.Set(m);
        m.AnatomyFab.SetParent(_root);
        m.AnatomyFab.PropScale.SetScaleToAbsolute(m.Scale);
        m.AnatomyFab.SetOffsetPos(Vector3.Zero);
        m.AnatomyFab.SetOffsetRot(Quaternion.About(Vector3.UnitY, 180));
        _isPendingTrig = m.Trig.HasVal;
    }

    // The trigger plays once, on the first frame after the body is placed.
    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || !_isPendingTrig || !M.Trig.HasValOut(out var trigger))
            return;
        _isPendingTrig = false;
        M.AnatomyFab.PawnAnim.Set(trigger, AnimLogProtocol.LogIfMissing);
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        if (M.OnEnd.HasValOut(out var onEnd))
            onEnd();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly IPawnAnatomy AnatomyFab;
        public readonly float Scale;
        public readonly Option<AnimTrigKey> Trig;

        /// <summary>Called as the emblem lets the body go; none when the constructor was handed no action.</summary>
        public readonly Option<Action> OnEnd;

        public Model(IPawnAnatomy anatomyFab, float scale, Option<AnimTrigKey> trig, Action? onEnd)
        {
            (AnatomyFab, Scale, Trig) = (anatomyFab, scale, trig);
            OnEnd = onEnd is null ? default : onEnd.Some();
        }
    }
}
