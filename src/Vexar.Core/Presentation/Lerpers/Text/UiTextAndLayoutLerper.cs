namespace Vexar.Core.Presentation;

/// <summary>A text lerper that also animates the height its label claims, as error messages do.</summary>
public sealed class UiTextAndLayoutLerper : UiTextLerper, IUiTextAndLayoutLerper
{
    private const float CollapsedHeight = 0.001f;

    [BakeLocal]
    public LayoutSize Layout = null!;

    internal LayoutLerpMode _layoutLerpMode;

    /// <summary>The height that a height of 1 stands for.</summary>
    internal float _layoutContextHeight;

    public LayoutLerpMode LayoutLerpMode
    {
        get => _layoutLerpMode;
        set => _layoutLerpMode = value;
    }

    public float LayoutContextHeight
    {
        get => _layoutContextHeight;
        set => _layoutContextHeight = value;
    }

    // Nothing sets it yet: a height in motion shows on HeightLerp itself.
    public bool IsLerpingHeight { get; private set; }

    public float Height => Layout.GetHeight(Mode) / _layoutContextHeight;

    [field: NotCopied]
    public LerpHandler<float> HeightLerp => field ??= Drive(Height, RefreshForHeight);

    protected override void OnWake()
    {
        base.OnWake();
        _ = HeightLerp;
    }

    private LayoutLerperMode Mode =>
        Enum.IsDefined(LayoutLerpMode)
            ? (LayoutLerperMode)LayoutLerpMode
            : throw new UnhandledCaseException<LayoutLerpMode>(LayoutLerpMode);

    public void RefreshForHeight(float height)
    {
        var size = _layoutContextHeight * height;
        Layout.SetHeight(Mode, size > CollapsedHeight ? size : CollapsedHeight);
    }

    /// <summary>Takes the height of this object's own layout as the full height.</summary>
    [CallFromInspector]
    public float SetContextHeightToTargetHeight() =>
        _layoutContextHeight = SceneObject.Require<LayoutSize>().GetHeight(Mode);
}
