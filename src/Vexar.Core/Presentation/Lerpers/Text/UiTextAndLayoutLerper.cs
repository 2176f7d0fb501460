namespace Vexar.Core.Presentation;

/// <summary>A text lerper that also animates the height its label claims, as error messages do.</summary>
public sealed class UiTextAndLayoutLerper : UiTextLerper, IUiTextAndLayoutLerper
{
    private const float CollapsedHeight = 0.001f;

    [BakeLocal]
    public LayoutSize Layout = null!;

    public LayoutLerpMode LayoutLerpMode { get; set; }

    public float LayoutContextHeight { get; set; }

    public bool IsLerpingHeight => HeightLerp.HasLerp;

    public float Height => Layout.GetHeight(Mode) / LayoutContextHeight;

    [field: NotCopied]
    public LerpHandler<float> HeightLerp => field ??= Drive(Height, RefreshForHeight);

    private LayoutLerperMode Mode =>
        Enum.IsDefined(LayoutLerpMode)
            ? (LayoutLerperMode)LayoutLerpMode
            : throw new UnhandledCaseException<LayoutLerpMode>(LayoutLerpMode);

    public void RefreshForHeight(float height)
    {
        var size = LayoutContextHeight * height;
        Layout.SetHeight(Mode, size > CollapsedHeight ? size : CollapsedHeight);
    }

    public float SetContextHeightToTargetHeight() => LayoutContextHeight = Layout.GetHeight(Mode);
}
