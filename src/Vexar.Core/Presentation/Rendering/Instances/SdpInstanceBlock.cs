/*
 * Keeps eleven handlers and a property block of its own, outside the InstanceBlock family, though
 * it borrows the shader ids of SdSkinInstanceBlock and ZazInstanceBlock. InitLerpers builds the
 * handlers from the authored fields, in the constructor and again on each enable. OnLateStep then
 * ticks those that are gliding, writes their values into the block and sends it to the renderer
 * once if any moved. RefreshMatBlock and ClearMatBlock go past the handlers and send a block
 * directly. Bake changes the authored fields alone, so its values show only after a refresh or
 * through handlers made later.
 */
using static Vexar.Core.Presentation.SdSkinInstanceBlock;
using static Vexar.Core.Presentation.ZazInstanceBlock;

namespace Vexar.Core.Presentation;

/// <summary>
/// A reduced block of eleven properties, of which only the glides reach the renderer: a jump moves its handler and
/// nothing on screen.
/// </summary>
[UniversalEditorIcon(EditorIcon.PropertyBlock, false)]
public sealed class SdpInstanceBlock : Behaviour, IBaked
{
    /// <summary>
    /// Must be set before RefreshMatBlock, ClearMatBlock or a gliding handler needs it, as they use
    /// it unchecked; Bake alone accepts null and returns.
    /// </summary>
    [BakeLocal]
    public Renderer Renderer = null!;

    /// <summary>
    /// A change to an authored field reaches its handler only when InitLerpers runs again, and the
    /// renderer only through RefreshMatBlock.
    /// </summary>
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

    // Made with the defaults as well, so that an owner may set a value before the block is first enabled.
    [NotCopied]
    private LerpHandler<float> _hitFlashScaleLerp = null!;

    [NotCopied]
    private LerpHandler<Color> _hitFlashColorLerp = null!;

    [NotCopied]
    private LerpHandler<Color> _emissionRColorLerp = null!;

    [NotCopied]
    private LerpHandler<Color> _emissionGColorLerp = null!;

    [NotCopied]
    private LerpHandler<Color> _emissionBColorLerp = null!;

    [NotCopied]
    private LerpHandler<float> _emissionColorOverrideLerp = null!;

    [NotCopied]
    private LerpHandler<float> _animAlphaLerp = null!;

    [NotCopied]
    private LerpHandler<Color> _dyeRColorLerp = null!;

    [NotCopied]
    private LerpHandler<Color> _dyeGColorLerp = null!;

    [NotCopied]
    private LerpHandler<Color> _dyeBColorLerp = null!;

    [NotCopied]
    private LerpHandler<Color> _dyeAColorLerp = null!;

    /// <summary>
    /// Made on first use and kept across disabling and enabling. It gathers each property written
    /// so far, so a value stays in it after its glide has ended and goes out again with the next
    /// send.
    /// </summary>
    [NotCopied]
    private PropertyBlock? _matBlock;

    /// <summary>
    /// Field initialisers run before this body, so the handlers start from the defaults above.
    /// Values assigned after construction are picked up by OnEnable.
    /// </summary>
    public SdpInstanceBlock() => InitLerpers();

    /// <summary>
    /// These return whichever handlers are current. One fetched before InitLerpers is no longer
    /// ticked, so a glide set on it never shows.
    /// </summary>
    public ILerpHandler<float> HitFlashScaleLerp => _hitFlashScaleLerp;
    public ILerpHandler<Color> HitFlashColorLerp => _hitFlashColorLerp;
    public ILerpHandler<Color> EmissionRColorLerp => _emissionRColorLerp;
    public ILerpHandler<Color> EmissionGColorLerp => _emissionGColorLerp;
    public ILerpHandler<Color> EmissionBColorLerp => _emissionBColorLerp;
    public ILerpHandler<float> EmissionColorOverrideLerp => _emissionColorOverrideLerp;
    public ILerpHandler<float> AnimAlphaLerp => _animAlphaLerp;
    public ILerpHandler<Color> DyeRColorLerp => _dyeRColorLerp;
    public ILerpHandler<Color> DyeGColorLerp => _dyeGColorLerp;
    public ILerpHandler<Color> DyeBColorLerp => _dyeBColorLerp;
    public ILerpHandler<Color> DyeAColorLerp => _dyeAColorLerp;

    /// <summary>Replaces every handler with one that starts at its authored value, so keep none across this call.</summary>
    public void InitLerpers()
    {
        // A glide under way is lost here, because its handler is replaced and not carried over.
        _hitFlashScaleLerp = new(Maths.Mix, HitFlashScale);
        _hitFlashColorLerp = new(Color.Mix, HitFlashColor);
        _emissionRColorLerp = new(Color.Mix, EmissionRColor);
        _emissionGColorLerp = new(Color.Mix, EmissionGColor);
        _emissionBColorLerp = new(Color.Mix, EmissionBColor);
        _emissionColorOverrideLerp = new(Maths.Mix, EmissionColorOverride);
        _dyeRColorLerp = new(Color.Mix, DyeRColor);
        _dyeGColorLerp = new(Color.Mix, DyeGColor);
        _dyeBColorLerp = new(Color.Mix, DyeBColor);
        _dyeAColorLerp = new(Color.Mix, DyeAColor);
        _animAlphaLerp = new(Maths.Mix, AnimAlpha);
    }

    /// <summary>Fresh handlers at their authored values. The block keeps what it last showed.</summary>
    public void ResetToDefault()
    {
        // Has to come first: SetDefault must act on the new handlers, not on those about to be
        // thrown away. Nothing is sent to the renderer, so call RefreshMatBlock as well to show
        // the authored values.
        InitLerpers();
        _hitFlashScaleLerp.SetDefault();
        _hitFlashColorLerp.SetDefault();
        _emissionRColorLerp.SetDefault();
        _emissionGColorLerp.SetDefault();
        _emissionBColorLerp.SetDefault();
        _emissionColorOverrideLerp.SetDefault();
        _dyeRColorLerp.SetDefault();
        _dyeGColorLerp.SetDefault();
        _dyeBColorLerp.SetDefault();
        _dyeAColorLerp.SetDefault();
        _animAlphaLerp.SetDefault();
    }

    /// <summary>Shows the authored values at once, whatever the handlers hold.</summary>
    public void RefreshMatBlock()
    {
        // The handlers are left alone, so one that is still gliding writes over its property again
        // at the next late step.
        var block = _matBlock ??= new();
        block.SetFloat(HitFlashScaleId, HitFlashScale);
        block.SetColor(HitFlashColorId, HitFlashColor);
        block.SetColor(DyeRColorId, DyeRColor);
        block.SetColor(DyeGColorId, DyeGColor);
        block.SetColor(DyeBColorId, DyeBColor);
        block.SetColor(DyeAColorId, DyeAColor);
        block.SetColor(EmissionRColorId, EmissionRColor);
        block.SetColor(EmissionGColorId, EmissionGColor);
        block.SetColor(EmissionBColorId, EmissionBColor);
        block.SetFloat(EmissionColorOverrideId, EmissionColorOverride);
        block.SetFloat(AnimAlphaId, AnimAlpha);
        Renderer.SetProperties(block);
    }

    /// <summary>An empty block, so that the renderer shows its materials' own values.</summary>
    public void ClearMatBlock()
    {
        // A new block also forgets earlier writes. If only the alpha glides afterwards, only the
        // alpha is overridden, and older colours don't come back with it.
        _matBlock = new();
        Renderer.SetProperties(_matBlock);
    }

    public void Bake()
    {
        BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
        // One pattern covers both a missing renderer and a missing material; either ends the bake
        // without a message.
        if (Renderer?.SharedMaterial is not { } material)
            return;
        // The name must match exactly. On any other shader the bake logs an error and the authored
        // fields stay as they were.
        if (material.Shader.Name != "VexarOstrel/SuperOstrelStandard")
        {
            Log.Error(
                $"{nameof(SdpInstanceBlock)} {Name} encountered !VexarOstrel/SuperOstrelStandard shader '{material.Shader.Name}'"
            );
            return;
        }
        // All eleven values are taken, with no flags to keep the block's own.
        HitFlashScale = material.GetFloat(HitFlashScaleId);
        HitFlashColor = material.GetColor(HitFlashColorId);
        DyeRColor = material.GetColor(DyeRColorId);
        DyeGColor = material.GetColor(DyeGColorId);
        DyeBColor = material.GetColor(DyeBColorId);
        DyeAColor = material.GetColor(DyeAColorId);
        EmissionRColor = material.GetColor(EmissionRColorId);
        EmissionGColor = material.GetColor(EmissionGColorId);
        EmissionBColor = material.GetColor(EmissionBColorId);
        EmissionColorOverride = material.GetFloat(EmissionColorOverrideId);
        AnimAlpha = material.GetFloat(AnimAlphaId);
    }

    // Enabling writes nothing: the renderer shows its materials' own values until a handler glides.
    protected override void OnEnable() => InitLerpers();

    // Late, so that what the rules set shows in the same frame.
    protected override void OnLateStep()
    {
        var dt = FrameTime.Delta;
        var block = _matBlock ??= new();
        // The calls are joined with |= because it always evaluates its right side. With || the
        // first moving handler would keep the later ones from being ticked in that frame.
        var changed = Glide(block, HitFlashScaleId, _hitFlashScaleLerp, dt);
        changed |= Glide(block, HitFlashColorId, _hitFlashColorLerp, dt);
        changed |= Glide(block, EmissionRColorId, _emissionRColorLerp, dt);
        changed |= Glide(block, EmissionGColorId, _emissionGColorLerp, dt);
        changed |= Glide(block, EmissionBColorId, _emissionBColorLerp, dt);
        changed |= Glide(block, EmissionColorOverrideId, _emissionColorOverrideLerp, dt);
        changed |= Glide(block, DyeRColorId, _dyeRColorLerp, dt);
        changed |= Glide(block, DyeGColorId, _dyeGColorLerp, dt);
        changed |= Glide(block, DyeBColorId, _dyeBColorLerp, dt);
        changed |= Glide(block, DyeAColorId, _dyeAColorLerp, dt);
        changed |= Glide(block, AnimAlphaId, _animAlphaLerp, dt);
        // One send covers all handlers that moved, and a frame without glides sends nothing.
        if (changed)
            Renderer.SetProperties(block);
    }

    /// <summary>
    /// HasLerp is read before the tick, so the step that finishes a glide is still written. A
    /// handler without a glide is neither ticked nor written. Numbers pass through SafeClamp on
    /// their way to the block.
    /// </summary>
    private static bool Glide(PropertyBlock block, int id, LerpHandler<float> handler, float dt)
    {
        if (!handler.HasLerp)
            return false;
        block.SetFloat(id, handler.Tick(dt).SafeClamp());
        return true;
    }

    /// <summary>
    /// Chosen by the handler's type; it follows the same rule, but writes the colour just as the
    /// tick returns it.
    /// </summary>
    private static bool Glide(PropertyBlock block, int id, LerpHandler<Color> handler, float dt)
    {
        if (!handler.HasLerp)
            return false;
        block.SetColor(id, handler.Tick(dt));
        return true;
    }
}
