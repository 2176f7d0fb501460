namespace Vexar.Core.Ui;

/// <summary>A thought bubble, which opens, stays for a moment and snaps shut. A paused battle holds it.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class BaddyThoughtWidget : MControllerBehaviour<BaddyThoughtWidget.Model>
{
    private const float LifeTime = 3;
    private const float ScalePow = 13;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    internal RectHeightLerper _heightLerper = null!;
    internal UiTransform _bubble = null!;
    internal UiTextLerper _text = null!;

    private float _elapsedTime;

    // The label has its final size only on the second frame after the text is set: the bubble opens then.
    private int _framesBeforeResize = -1;

    /// <summary>Whether the thought still has time left; its stack lets it go once this turns false.</summary>
    public bool IsValid { get; private set; }

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set(m.Text);
        _heightLerper.Set(0);
        _elapsedTime = 0;
        IsValid = true;
        _framesBeforeResize = 2;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || _encounterClock.IsPaused)
            return;
        if (_framesBeforeResize > 0 && --_framesBeforeResize == 0)
            Open();
        _elapsedTime += FrameTime.Delta;
        var p = _elapsedTime / LifeTime;
        if (p >= 0.5f)
            _heightLerper.Set((1 - MathF.Pow(Maths.Clamp01((p - 0.5f) * 2), ScalePow)) * _bubble.Size.Y);
        if (p >= 1)
            IsValid = false;
    }

    private void Open()
    {
        var height = _bubble.Size.Y;
        _heightLerper.Set(height);
        Layout.RebuildNow(Transform.Parent as UiTransform ?? _bubble);
        _heightLerper.Set(0, height, Timing.ShortEase);
    }

    public readonly struct Model : IFlowModel
    {
        public Model(string text, PawnThoughtStyle style)
        {
            (Text, Style) = (text, style);
        }

        public readonly string Text;
        public readonly PawnThoughtStyle Style;
    }
}
