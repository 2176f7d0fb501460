/*
 * Animates a ring by writing numbers, colours and pip data straight into one material. Waking
 * starts a resolve; its callback, AfterResolve, lets the subclass settle the material through
 * AwakeAfterResolve, then makes one handler per property, each starting from what the material
 * holds. From then on OnStep lets the base tick, and each handler writes through TargetMaterial.
 * Pips take a second path: SetDoPips switches the keywords and fills a lookup texture, while
 * PipCountLerp drives the number shown. The handlers are ready only once the callback has run.
 */
namespace Vexar.Core.Presentation;

/// <summary>Feeds a ring that has a highlight arc and pips, straight through its material.</summary>
public abstract class MandalaLerper : MultiLerper, IMandalaLerper
{
    public static readonly int MainFillId = ShaderProperty.Id("_MainFill");
    public static readonly int TurbulenceId = ShaderProperty.Id("_FillTurbulenceScale");
    public static readonly int MainColorId = ShaderProperty.Id("_MainColor");
    public static readonly int DarkColorId = ShaderProperty.Id("_DarkColor");
    public static readonly int HighlightStartId = ShaderProperty.Id("_HighlightStart");
    public static readonly int HighlightEndId = ShaderProperty.Id("_HighlightEnd");
    public static readonly int HighlightExposureScaleId = ShaderProperty.Id("_HighlightExposureScale");
    public static readonly int ContextAspectRatioId = ShaderProperty.Id("_ContextAspectRatio");
    public static readonly int XSizeId = ShaderProperty.Id("_XSize");
    public static readonly int InnerYSizeId = ShaderProperty.Id("_InnerYSize");
    public static readonly int OuterYSizeId = ShaderProperty.Id("_OuterYSize");
    public static readonly int PipCountId = ShaderProperty.Id("_PipCount");
    public static readonly int PipMaxCountId = ShaderProperty.Id("_PipMaxCount");
    public static readonly int PipAtlasLookupId = ShaderProperty.Id("_PipAtlasLookup");

    public const string DoPipsAtlas = "_PIP_ATLAS";
    public const string DoPipsTrue = DoPipsAtlas;
    public const string DoPipsFalse = "_PIP_OFF";

    // The pip atlas is eight cells, so a texel's red is its pip's cell over eight.
    private const float AtlasCellShare = 0.125f;

    [NotCopied]
    private PixelTexture? _pipsLookupTex;

    /// <summary>
    /// The caller's own array, not a copy. Changing an entry later leaves the texture as it was
    /// until SetDoPips runs again.
    /// </summary>
    public int[] PipIndices { get; private set; } = [];

    /// <summary>
    /// The maximum last written by SetDoPips, not read back from the material, so it is 0 after
    /// waking whatever the material holds.
    /// </summary>
    public int PipMaxCount { get; private set; }

    /// <summary>
    /// Null until AfterResolve has run, so a caller must not set them before the ring has resolved.
    /// </summary>
    public LerpHandler<float> MainFillLerp { get; private set; } = null!;
    public LerpHandler<float> TurbulenceLerp { get; private set; } = null!;
    public LerpHandler<Color> MainColorLerp { get; private set; } = null!;
    public LerpHandler<Color> DarkColorLerp { get; private set; } = null!;
    public LerpHandler<float> HighlightStartLerp { get; private set; } = null!;
    public LerpHandler<float> HighlightEndLerp { get; private set; } = null!;
    public LerpHandler<float> HighlightExposureScaleLerp { get; private set; } = null!;
    public LerpHandler<float> ContextAspectRatioLerp { get; private set; } = null!;
    public LerpHandler<float> XSizeLerp { get; private set; } = null!;
    public LerpHandler<float> InnerYSizeLerp { get; private set; } = null!;
    public LerpHandler<float> OuterYSizeLerp { get; private set; } = null!;
    public LerpHandler<float> PipCountLerp { get; private set; } = null!;

    public abstract Material TargetMaterial { get; protected set; }

    public float MainFill => TargetMaterial.GetFloat(MainFillId);
    public float Turbulence => TargetMaterial.GetFloat(TurbulenceId);
    public Color MainColor => TargetMaterial.GetColor(MainColorId);
    public Color DarkColor => TargetMaterial.GetColor(DarkColorId);
    public float HighlightStart => TargetMaterial.GetFloat(HighlightStartId);
    public float HighlightEnd => TargetMaterial.GetFloat(HighlightEndId);
    public float HighlightExposureScale => TargetMaterial.GetFloat(HighlightExposureScaleId);
    public float ContextAspectRatio => TargetMaterial.GetFloat(ContextAspectRatioId);
    public float XSize => TargetMaterial.GetFloat(XSizeId);
    public float InnerYSize => TargetMaterial.GetFloat(InnerYSizeId);
    public float OuterYSize => TargetMaterial.GetFloat(OuterYSizeId);

    /// <summary>
    /// The cast drops the fraction: a count gliding from 3 to 5 that stands at 4.7 reads as 4.
    /// </summary>
    public int PipCount => (int)TargetMaterial.GetFloat(PipCountId);

    public bool DoPips => TargetMaterial.Keywords.IsEnabled(DoPipsAtlas);

    /// <summary>
    /// Switches the pips and gives each its atlas cell. How many show is up to <see cref="PipCountLerp"/>, so
    /// <paramref name="pipCount"/> goes unused.
    /// </summary>
    public void SetDoPips(bool doPips, int pipCount, int pipMaxCount, int[] pipIndecis)
    {
        if (!doPips)
        {
            TargetMaterial.Keywords.Enable(DoPipsFalse);
            TargetMaterial.Keywords.Disable(DoPipsAtlas);
            // Dropping the texture also makes the next switch-on build and bind a new one, even
            // for the same number of pips.
            _pipsLookupTex?.Destroy();
            _pipsLookupTex = null;
            return;
        }
        TargetMaterial.Keywords.Enable(DoPipsAtlas);
        TargetMaterial.Keywords.Disable(DoPipsFalse);

        // The texture is as wide as the index list, so it is kept while the length stays the same
        // and only its texels are rewritten.
        if (_pipsLookupTex is null || pipIndecis.Length != PipIndices.Length)
        {
            _pipsLookupTex?.Destroy();
            // Nearest matters because a texel names a cell: blending cells 2 and 4, stored as 0.25
            // and 0.5, would give 0.375, which is cell 3.
            _pipsLookupTex = new(pipIndecis.Length, 1, "pip_lookup") { Filter = TextureFilter.Nearest };
            TargetMaterial.SetTexture(PipAtlasLookupId, _pipsLookupTex);
        }
        // Must follow the length test above, which compares with the previous list.
        PipIndices = pipIndecis;

        // Each pip's texel is its own, whatever the count said: a count short of the indices would otherwise stop
        // the fill halfway, with the keywords and the texture already switched.
        if (pipIndecis.Length > 0)
        {
            var texels = new Pixel[pipIndecis.Length];
            for (var i = 0; i < pipIndecis.Length; i++)
                texels[i] = Pixel.From(new Color(pipIndecis[i] * AtlasCellShare, 0, 0, 1));
            _pipsLookupTex.SetPixels(texels);
        }

        if (pipMaxCount != PipMaxCount)
        {
            PipMaxCount = pipMaxCount;
            TargetMaterial.SetFloat(PipMaxCountId, pipMaxCount);
        }
    }

    /// <summary>Binds the pip lookup to the material again, as after the material was swapped.</summary>
    [CallFromInspector]
    public void ResetAtlasIndexTex() => TargetMaterial.SetTexture(PipAtlasLookupId, _pipsLookupTex);

    protected override void OnWake() => Resolve.Auto(this, AfterResolve);

    /// <summary>Called once the ring's marked fields are filled, before its handlers are made.</summary>
    protected abstract void AwakeAfterResolve();

    /// <summary>A copy of the base material for this ring alone.</summary>
    protected Material CopyOf(Material? baseMat)
    {
        // The ring's current material is the fallback when no base was given; the id in the name
        // tells the copies apart.
        var copy = (baseMat ?? TargetMaterial).Copy();
        copy.Name = $"mandala_{Rand.NewGuid()}";
        return copy;
    }

    /// <summary>The material of the renderer on this object, told of when there is none.</summary>
    protected bool TryGetRendererMaterial(out Material? material)
    {
        material = null;
        if (SceneObject.Get<Renderer>() is not { } renderer)
        {
            Log.Info("no renderer");
            return false;
        }
        material = renderer.SharedMaterial;
        if (material is null)
            Log.Info("no material");
        return true;
    }

    protected override void OnStep()
    {
        // Nothing ticks until the ring's target is found.
        if (PipCountLerp is not null)
            base.OnStep();
    }

    private void AfterResolve()
    {
        // Forgets the maximum written before, since the subclass may be about to swap in a
        // material that has not had it.
        PipMaxCount = 0;
        PipIndices = [];
        // Comes before the handlers because each takes its starting value from the material; a
        // swap after them would leave them starting from the old one's values.
        AwakeAfterResolve();
        MainFillLerp = DriveFloat(MainFillId, isFraction: true);
        TurbulenceLerp = DriveFloat(TurbulenceId);
        MainColorLerp = DriveColor(MainColorId);
        DarkColorLerp = DriveColor(DarkColorId);
        HighlightStartLerp = DriveFloat(HighlightStartId, isFraction: true);
        HighlightEndLerp = DriveFloat(HighlightEndId, isFraction: true);
        HighlightExposureScaleLerp = DriveFloat(HighlightExposureScaleId);
        ContextAspectRatioLerp = DriveFloat(ContextAspectRatioId);
        XSizeLerp = DriveFloat(XSizeId);
        InnerYSizeLerp = DriveFloat(InnerYSizeId);
        OuterYSizeLerp = DriveFloat(OuterYSizeId);
        // Made last, as OnStep takes this one being set to mean that all are. The count is written
        // unrounded, so a glide passes fractions to the shader.
        PipCountLerp = Drive(PipCount, value => TargetMaterial.SetFloat(PipCountId, value));
    }

    /// <summary>
    /// Curves may overshoot, so fractions are clamped as they are written: 1.2 goes to the material
    /// as 1. The callback asks for TargetMaterial each time and so follows a swapped material.
    /// </summary>
    private LerpHandler<float> DriveFloat(int id, bool isFraction = false) =>
        Drive(
            TargetMaterial.GetFloat(id),
            value => TargetMaterial.SetFloat(id, isFraction ? Maths.Clamp01(value) : value)
        );

    private LerpHandler<Color> DriveColor(int id) =>
        Drive(TargetMaterial.GetColor(id), value => TargetMaterial.SetColor(id, value));
}
