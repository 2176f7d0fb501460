namespace Vexar.Core.Ui;

/// <summary>A text that flies from one point to another, growing and changing colour on the way.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class FloatingTextWidget : MControllerBehaviour<FloatingTextWidget.Model>
{
    internal TransformPositionLerper _position = null!;
    internal TransformScaleLerper _scale = null!;
    internal IUiTextLerper _text = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        Fly(_position, _scale, _text, m);
    }

    /// <summary>Starts the flight of a floating text's parts.</summary>
    internal static void Fly(TransformPositionLerper position, TransformScaleLerper scale, IUiTextLerper text, Model m)
    {
        text.TextLerp.Set(m.Text);
        position.Set(m.PositionFrom, m.PositionTo, new PowLerp(m.LerpTime, m.PositionPow));
        scale.Set(m.ScaleFrom, m.ScaleTo, new PowLerp(m.LerpTime, m.ScalePow));
        text.ColorLerp.Set(m.ColorFrom, m.ColorTo, new EaseLerp(m.LerpTime).Some<ILerp>(), m.OnFinished);
    }

    public override void End(Action? onFinished) => _scale.Set(0, Timing.ShortEase, () => base.End(onFinished));

    public readonly record struct Model(
        string Text,
        Color ColorFrom,
        Color ColorTo,
        Vector3 PositionFrom,
        Vector3 PositionTo,
        float PositionPow,
        float ScaleFrom,
        float ScaleTo,
        float ScalePow,
        float LerpTime,
        Option<Action> OnFinished
    ) : IFlowModel;
}
