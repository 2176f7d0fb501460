/*
 * Plays one flight of a text, handing its own lerpers to the static Fly of FloatingTextWidget so
 * that both widgets move by the same code. Set copies the mutable model value by value into the
 * read-only one that Fly takes. The model is a struct, so fields filled in the caller's copy after
 * Set change nothing until Set is called again.
 */
namespace Vexar.Core.Ui;

/// <summary>A floating text that its owner holds itself, with a model whose fields it may fill one by one.</summary>
public class FloatingTextDisplay : MControllerBehaviour<FloatingTextDisplay.Model>
{
    internal TransformPositionLerper _position = null!;
    internal TransformScaleLerper _scale = null!;
    internal IUiTextLerper _text = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        // The arguments are matched by position and neighbours share a type, so a swapped pair
        // would still compile.
        FloatingTextWidget.Fly(
            _position,
            _scale,
            _text,
            new(
                m.Text,
                m.ColorFrom,
                m.ColorTo,
                m.PositionFrom,
                m.PositionTo,
                m.PositionPow,
                m.ScaleFrom,
                m.ScaleTo,
                m.ScalePow,
                m.LerpTime,
                m.OnFinished
            )
        );
    }

    /// <summary>
    /// The base End waits in the shrink's callback, so onFinished is passed on only after that.
    /// </summary>
    public override void End(Action? onFinished) => _scale.Set(0, Timing.ShortEase, () => base.End(onFinished));

    public struct Model(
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
    ) : IFlowModel
    {
        public string Text = text;
        public Color ColorFrom = colorFrom;
        public Color ColorTo = colorTo;
        public Vector3 PositionFrom = positionFrom;
        public Vector3 PositionTo = positionTo;
        public float PositionPow = positionPow;
        public float ScaleFrom = scaleFrom;
        public float ScaleTo = scaleTo;
        public float ScalePow = scalePow;
        public float LerpTime = lerpTime;
        public Option<Action> OnFinished = onFinished;
    }
}
