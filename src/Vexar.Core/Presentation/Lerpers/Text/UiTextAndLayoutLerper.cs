namespace Vexar.Core.Presentation;

/// <summary>A text lerper that also animates the height its text claims, as error messages do.</summary>
public abstract class UiTextAndLayoutLerper : UiTextLerper, IUiTextAndLayoutLerper
{
    // Nothing sets it yet: a height in motion shows on HeightLerp itself.
    public bool IsLerpingHeight { get; private set; }

    public abstract float Height { get; }

    public abstract float LayoutContextHeight { get; set; }

    public abstract LayoutLerpMode LayoutLerpMode { get; set; }

    [field: NotCopied]
    public LerpHandler<float> HeightLerp => field ??= Drive(Height, RefreshForHeight);

    public abstract void RefreshForHeight(float height);

    protected override void OnWake()
    {
        base.OnWake();
        _ = HeightLerp;
    }
}
