namespace Vexar.Core.Ui;

/// <summary>A thought bubble, which opens, stays for a moment and snaps shut. A paused battle holds it.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget)]
public sealed class BaddyThoughtWidget : MControllerBehaviour<BaddyThoughtWidget.Model>
{
    private const float LifeTime = 3;
    private const float ScalePow = 13;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    internal FloatLerper _heightLerper = null!;
    internal UiTransform _bubble = null!;
    internal UiTextLerper _text = null!;

    private float _elapsedTime;

    // The label has its final size only on the second frame after the text is set: the bubble opens then.
    private int _framesBeforeResize = -1;

    public bool IsValid => HasM && _elapsedTime < LifeTime;

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set(m.Text);
        _heightLerper.Set(0);
        _elapsedTime = 0;
        _framesBeforeResize = 2;
        FitToHeight();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        if (!_encounterClock.IsPaused)
        {
            if (_framesBeforeResize > 0 && --_framesBeforeResize == 0)
                Open();
            _elapsedTime += FrameTime.Delta;
            var closing = 2 * _elapsedTime / LifeTime - 1;
            if (closing >= 0)
                _heightLerper.Set((1 - MathF.Pow(Maths.Clamp01(closing), ScalePow)) * _bubble.Size.Y);
        }
        FitToHeight();
    }

    private void Open()
    {
        var height = _bubble.Size.Y;
        _heightLerper.Set(height);
        Layout.RebuildNow(Transform.Parent as UiTransform ?? _bubble);
        _heightLerper.Set(0, height, Timing.ShortEase);
    }

    // The height opens and closes the room the bubble takes in its stack; the bubble itself grows out of its foot and
    // shrinks back into it, whole at every size, so that a half-open bubble is never a plate cut off flat across its
    // words, nor a bare line of it.
    private void FitToHeight()
    {
        var full = _bubble.Size.Y;
        var share = full > 0 ? Maths.Clamp01(_heightLerper.LerpValue / full) : 0;
        _bubble.LocalScale = new(share, share, 1);
    }

    public readonly record struct Model(string Text, PawnThoughtStyle Style) : IFlowModel;
}
