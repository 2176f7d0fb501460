namespace Vexar.Core.Ui;

/// <summary>A thought bubble, which opens, stays for a moment and snaps shut. A paused battle holds it.</summary>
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

    public bool IsValid => HasM && _elapsedTime < LifeTime;

    public override void Set(Model m)
    {
        base.Set(m);
        _elapsedTime = 0;
        _text.TextLerp.Set(m.Text);
        Layout.RebuildNow(_bubble);
        _heightLerper.Set(0, _bubble.Size.Y, Timing.ShortEase);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || _encounterClock.IsPaused)
            return;

        _elapsedTime += FrameTime.Delta;
        var closing = 2 * _elapsedTime / LifeTime - 1;
        if (closing >= 0)
            _heightLerper.Set((1 - MathF.Pow(Maths.Clamp01(closing), ScalePow)) * _bubble.Size.Y);
    }

    public readonly record struct Model(string Text) : IFlowModel;
}
