namespace Vexar.Core.Ui;

/// <summary>An emblem that is a pawn's body, turned to face the player. The body stays its owner's.</summary>
public sealed class EmblemPawnAnatomyWidget : EmblemWidget<EmblemPawnAnatomyWidget.Model>
{
    internal UiTransform _root = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        m.AnatomyFab.SetParent(_root);
        m.AnatomyFab.PropScale.SetScaleToAbsolute(m.Scale);
        m.AnatomyFab.SetOffsetPos(Vector3.Zero);
        m.AnatomyFab.SetOffsetRot(Quaternion.About(Vector3.UnitY, 180));
    }

    protected override void OneFrameAfterSet()
    {
        if (M.Trig.HasValOut(out var trigger))
            M.AnatomyFab.PawnAnim.Set(trigger, AnimLogProtocol.LogIfMissing);
    }

    protected override void DisposeM() => M.OnEnd?.Invoke();

    public readonly record struct Model(
        IPawnAnatomy AnatomyFab,
        float Scale,
        Option<AnimTrigKey> Trig,
        Action? OnEnd = null
    ) : IFlowModel;
}
