namespace Vexar.Core.Presentation;

/// <summary>The fill of a ring that is fed through its material, and its colours.</summary>
public interface IUiMandalaFillLerper
{
    float MainFill { get; }
    float Turbulence { get; }
    Color MainColor { get; }
    Color DarkColor { get; }
    LerpHandler<float> MainFillLerp { get; }
    LerpHandler<float> TurbulenceLerp { get; }
    LerpHandler<Color> MainColorLerp { get; }
    LerpHandler<Color> DarkColorLerp { get; }
}

/// <summary>The bright arc that picks out part of a ring.</summary>
public interface IUiMandalaHighlightLerper
{
    float HighlightStart { get; }
    float HighlightEnd { get; }
    float HighlightExposureScale { get; }
    LerpHandler<float> HighlightStartLerp { get; }
    LerpHandler<float> HighlightEndLerp { get; }
    LerpHandler<float> HighlightExposureScaleLerp { get; }
}

/// <summary>The proportions of a ring.</summary>
public interface IUiMandalaShapeLerper
{
    float ContextAspectRatio { get; }
    float XSize { get; }
    float InnerYSize { get; }
    float OuterYSize { get; }
    LerpHandler<float> ContextAspectRatioLerp { get; }
    LerpHandler<float> XSizeLerp { get; }
    LerpHandler<float> InnerYSizeLerp { get; }
    LerpHandler<float> OuterYSizeLerp { get; }
}

/// <summary>The pips of a ring, each drawn from a cell of the pip atlas.</summary>
public interface IUiMandalaPipLerper
{
    LerpHandler<float> PipCountLerp { get; }
    bool DoPips { get; }
    int PipCount { get; }
    int PipMaxCount { get; }
    void SetDoPips(bool doPips, int pipCount, int pipMaxCount, int[] pipIndecis);
}

/// <summary>A ring fed straight through its material: fill, highlight, shape and pips.</summary>
public interface IMandalaLerper
    : IUiMandalaFillLerper,
        IUiMandalaHighlightLerper,
        IUiMandalaShapeLerper,
        IUiMandalaPipLerper;
