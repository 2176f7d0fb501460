using static Vexar.Core.Presentation.SdSkinInstanceBlock;
using static Vexar.Core.Presentation.ZazInstanceBlock;

namespace Vexar.Core.Presentation;

/// <summary>A reduced block, of which only the glides reach the renderer.</summary>
public sealed class SdpInstanceBlock : InstanceBlock
{
    public float HitFlashScale;
    public Color HitFlashColor = new(1, 0.1f, 0.2f, 1);
    public Color DyeRColor = new(1, 0, 0, 1);
    public Color DyeGColor = new(0, 1, 0, 1);
    public Color DyeBColor = new(0, 0, 1, 1);
    public Color DyeAColor = Color.White;
    public Color EmissionRColor = new(1, 0, 0, 1);
    public Color EmissionGColor = new(0, 1, 0, 1);
    public Color EmissionBColor = new(0, 0, 1, 1);
    public float EmissionColorOverride;
    public float AnimAlpha;

    public ILerpHandler<float> HitFlashScaleLerp => NumberLerp(HitFlashScaleId);
    public ILerpHandler<Color> HitFlashColorLerp => ColorLerp(HitFlashColorId);
    public ILerpHandler<Color> EmissionRColorLerp => ColorLerp(EmissionRColorId);
    public ILerpHandler<Color> EmissionGColorLerp => ColorLerp(EmissionGColorId);
    public ILerpHandler<Color> EmissionBColorLerp => ColorLerp(EmissionBColorId);
    public ILerpHandler<float> EmissionColorOverrideLerp => NumberLerp(EmissionColorOverrideId);
    public ILerpHandler<Color> DyeRColorLerp => ColorLerp(DyeRColorId);
    public ILerpHandler<Color> DyeGColorLerp => ColorLerp(DyeGColorId);
    public ILerpHandler<Color> DyeBColorLerp => ColorLerp(DyeBColorId);
    public ILerpHandler<Color> DyeAColorLerp => ColorLerp(DyeAColorId);
    public ILerpHandler<float> AnimAlphaLerp => NumberLerp(AnimAlphaId);

    protected override bool WritesJumps => false;

    public override void Bake()
    {
        BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
        if (Renderer?.SharedMaterial is not { } material)
            return;
        if (material.Shader.Name == "VexarOstrel/SuperOstrelStandard")
            CopyDefaults(material);
        else
            Log.Error(
                $"{nameof(SdpInstanceBlock)} {Name} encountered !VexarOstrel/SuperOstrelStandard shader '{material.Shader.Name}'"
            );
    }

    protected override void VisitProperties(Visit<float> number, Visit<Color> color)
    {
        number(HitFlashScaleId, ref HitFlashScale);
        color(HitFlashColorId, ref HitFlashColor);
        color(EmissionRColorId, ref EmissionRColor);
        color(EmissionGColorId, ref EmissionGColor);
        color(EmissionBColorId, ref EmissionBColor);
        number(EmissionColorOverrideId, ref EmissionColorOverride);
        color(DyeRColorId, ref DyeRColor);
        color(DyeGColorId, ref DyeGColor);
        color(DyeBColorId, ref DyeBColor);
        color(DyeAColorId, ref DyeAColor);
        number(AnimAlphaId, ref AnimAlpha);
    }
}
