/*
 * Flies a text by running three tweens of one length side by side: position, scale and colour. Set
 * stores the model and passes its lerpers to the static Fly, which FloatingTextDisplay also calls
 * with its own, so a change to Fly shows in both. Fly does not call End; that is a separate step,
 * which shrinks the text first.
 */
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
        // Position and scale have powers of their own, so they may follow different curves yet
        // share LerpTime.
        position.Set(m.PositionFrom, m.PositionTo, new PowLerp(m.LerpTime, m.PositionPow));
        scale.Set(m.ScaleFrom, m.ScaleTo, new PowLerp(m.LerpTime, m.ScalePow));
        // Only this tween carries OnFinished: leaving it out when both colours are equal would
        // lose the callback too.
        text.ColorLerp.Set(m.ColorFrom, m.ColorTo, new EaseLerp(m.LerpTime).Some<ILerp>(), m.OnFinished);
    }

    /// <summary>
    /// The base End runs from the tween's callback, so the text stays in use while it shrinks.
    /// </summary>
    public override void End(Action? onFinished) => _scale.Set(0, Timing.ShortEase, () => base.End(onFinished));

    public readonly struct Model : IFlowModel
    {
        /// <summary>
        /// The two tuples are matched by position, so a new value must take the same place in both.
        /// </summary>
        public Model(
            string text,
            Color colorFrom,
            Color colorTo,
            Vector3 positionFrom,
            Vector3 positionTo,
            float positionPow,
            float scaleFrom,
            float scaleTo,
            float scalePow,
            float lerpTime,
            Option<Action> onFinished
        )
        {
            (
                Text,
                ColorFrom,
                ColorTo,
                PositionFrom,
                PositionTo,
                PositionPow,
                ScaleFrom,
                ScaleTo,
                ScalePow,
                LerpTime,
                OnFinished
            ) = (
                text,
                colorFrom,
                colorTo,
                positionFrom,
                positionTo,
                positionPow,
                scaleFrom,
                scaleTo,
                scalePow,
                lerpTime,
                onFinished
            );
        }

        public string Text { get; }
        public Color ColorFrom { get; }
        public Color ColorTo { get; }
        public Vector3 PositionFrom { get; }
        public Vector3 PositionTo { get; }
        public float PositionPow { get; }
        public float ScaleFrom { get; }
        public float ScaleTo { get; }
        public float ScalePow { get; }
        public float LerpTime { get; }
        public Option<Action> OnFinished { get; }
    }
}
