namespace Vexar.Core.Presentation;

/// <summary>Something whose height in its layout runs from 0, collapsed, to 1, its context height.</summary>
public interface IUiLayoutLerper
{
    bool IsLerpingHeight { get; }
    float Height { get; }
    float LayoutContextHeight { get; set; }
    LayoutLerpMode LayoutLerpMode { get; set; }
    LerpHandler<float> HeightLerp { get; }
}

/// <summary>A text that can also collapse.</summary>
public interface IUiTextAndLayoutLerper : IUiTextLerper, IUiLayoutLerper;
