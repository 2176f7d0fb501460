namespace Vexar.Core.Presentation;

/// <summary>Feeds a ring that has a highlight arc and pips, straight through its material.</summary>
public abstract class MandalaLerper : MultiLerper
{
    public const string DoPipsAtlas = "_PIP_ATLAS";
    public const string DoPipsFalse = "_PIP_OFF";

    private const float AtlasCells = 8;

    internal bool _createMaterialCopy = true;
    internal Material? _baseMat;

    private PixelTexture? _pipsLookupTex;

    public abstract Material TargetMaterial { get; protected set; }

    public int[] PipIndices { get; private set; } = [];

    public int PipMaxCount { get; private set; }

    public bool DoPips => TargetMaterial.Keywords.IsEnabled(DoPipsAtlas);

    public int PipCount => (int)TargetMaterial.GetFloat("_PipCount");

    [field: NotCopied]
    public LerpHandler<float> MainFillLerp => field ??= DriveFloat("_MainFill", isFraction: true);

    [field: NotCopied]
    public LerpHandler<float> TurbulenceLerp => field ??= DriveFloat("_FillTurbulenceScale");

    [field: NotCopied]
    public LerpHandler<Color> MainColorLerp => field ??= DriveColor("_MainColor");

    [field: NotCopied]
    public LerpHandler<Color> DarkColorLerp => field ??= DriveColor("_DarkColor");

    [field: NotCopied]
    public LerpHandler<float> HighlightStartLerp => field ??= DriveFloat("_HighlightStart", isFraction: true);

    [field: NotCopied]
    public LerpHandler<float> HighlightEndLerp => field ??= DriveFloat("_HighlightEnd", isFraction: true);

    [field: NotCopied]
    public LerpHandler<float> HighlightExposureScaleLerp => field ??= DriveFloat("_HighlightExposureScale");

    [field: NotCopied]
    public LerpHandler<float> ContextAspectRatioLerp => field ??= DriveFloat("_ContextAspectRatio");

    [field: NotCopied]
    public LerpHandler<float> XSizeLerp => field ??= DriveFloat("_XSize");

    [field: NotCopied]
    public LerpHandler<float> InnerYSizeLerp => field ??= DriveFloat("_InnerYSize");

    [field: NotCopied]
    public LerpHandler<float> OuterYSizeLerp => field ??= DriveFloat("_OuterYSize");

    [field: NotCopied]
    public LerpHandler<float> PipCountLerp => field ??= DriveFloat("_PipCount");

    /// <summary>Switches the pips and gives each its atlas cell. How many show is up to <see cref="PipCountLerp"/>.</summary>
    public void SetDoPips(bool doPips, int pipMaxCount, int[] pipIndecis)
    {
        TargetMaterial.Keywords.Set(DoPipsAtlas, doPips);
        TargetMaterial.Keywords.Set(DoPipsFalse, !doPips);
        if (!doPips || pipIndecis.Length != PipIndices.Length)
        {
            _pipsLookupTex?.Destroy();
            _pipsLookupTex = null;
        }
        if (!doPips)
            return;

        _pipsLookupTex ??= new(Math.Max(pipIndecis.Length, 1), 1) { Filter = TextureFilter.Nearest };
        for (var i = 0; i < pipIndecis.Length; i++)
            _pipsLookupTex.SetPixel(i, 0, new(pipIndecis[i] / AtlasCells, 0, 0));
        (PipIndices, PipMaxCount) = (pipIndecis, pipMaxCount);
        TargetMaterial.SetTexture("_PipAtlasLookup", _pipsLookupTex);
        TargetMaterial.SetFloat("_PipMaxCount", pipMaxCount);
    }

    protected override void OnWake()
    {
        if (!_createMaterialCopy)
            return;
        TargetMaterial = (_baseMat ?? TargetMaterial).Copy();
        TargetMaterial.Name = $"mandala_{Rand.NewGuid()}";
    }

    private LerpHandler<float> DriveFloat(string name, bool isFraction = false) =>
        Drive(
            TargetMaterial.GetFloat(name),
            value => TargetMaterial.SetFloat(name, isFraction ? Maths.Clamp01(value) : value)
        );

    private LerpHandler<Color> DriveColor(string name) =>
        Drive(TargetMaterial.GetColor(name), value => TargetMaterial.SetColor(name, value));
}
