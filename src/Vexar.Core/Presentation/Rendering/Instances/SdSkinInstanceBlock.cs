/*
 * Holds the authored looks of one renderer and offers a handler for each, so that other code can
 * set or glide them. The static ids tie three things together: the authored field that
 * VisitProperties hands out, the handler that a Lerp property looks up, and the rank that TickRank
 * gives. Bake fills the fields from the chosen shared material and then refreshes the block.
 * SkinId and OwnsDyes are the hooks by which ZazInstanceBlock adds dyes and a skin; here they
 * answer -1 and false, so the dye and skin handlers are idle ones.
 */
namespace Vexar.Core.Presentation;

/// <summary>The spawn, range, hit, emission and status looks of a renderer that uses the standard shader.</summary>
[UniversalEditorIcon(EditorIcon.PropertyBlock, false)]
public class SdSkinInstanceBlock : InstanceBlock
{
    public static readonly int AnimSpawnId = ShaderProperty.Id("_AnimSpawn");
    public static readonly int MapUseAutoRangeId = ShaderProperty.Id("_MapUseAutoRange");
    public static readonly int MapIsOutOfRangeId = ShaderProperty.Id("_MapIsOutOfRange");
    public static readonly int HitFlashScaleId = ShaderProperty.Id("_HitFlashScale");
    public static readonly int HitFlashColorId = ShaderProperty.Id("_HitFlashColor");
    public static readonly int AnimBattleDamageId = ShaderProperty.Id("_AnimBattleDamage");
    public static readonly int LowLifeScaleId = ShaderProperty.Id("_LowLifeScale");
    public static readonly int HasteScaleId = ShaderProperty.Id("_HasteScale");
    public static readonly int EmissionBaseTintColorId = ShaderProperty.Id("_EmissionBaseTint");
    public static readonly int EmissionRColorId = ShaderProperty.Id("_EmissionRColor");
    public static readonly int EmissionGColorId = ShaderProperty.Id("_EmissionGColor");
    public static readonly int EmissionBColorId = ShaderProperty.Id("_EmissionBColor");
    public static readonly int EmissionColorOverrideId = ShaderProperty.Id("_EmissionColorOverride");
    public static readonly int AnimEmissionId = ShaderProperty.Id("_AnimEmission");
    public static readonly int AnimAlphaId = ShaderProperty.Id("_AnimAlpha");
    /// <summary>
    /// From here down the shader's names differ from the field names, as in _InvisibilityScale for
    /// AnimInvisibility, so search by the string when matching an id to the shader.
    /// </summary>
    public static readonly int AnimInvisibilityId = ShaderProperty.Id("_InvisibilityScale");
    public static readonly int AnimDespairId = ShaderProperty.Id("_DespairScale");
    public static readonly int AnimWetId = ShaderProperty.Id("_WetScale");
    public static readonly int AnimRageId = ShaderProperty.Id("_RageScale");
    public static readonly int AnimFragileId = ShaderProperty.Id("_FragileScale");
    public static readonly int AnimCorpseDissolveId = ShaderProperty.Id("_CorpseDissolve");

    // The order in which the standard shader's handlers tick: the dyes after the emission, the skin after the dyes.
    private protected const int SkinRank = 18;

    /// <summary>
    /// A handler's rank is its index here: AnimSpawnId is 0, the four dyes are 14 to 17, the -1
    /// holds place 18 for SkinRank, and AnimAlphaId is 19. Adding or removing an entry above the -1
    /// shifts that place, so SkinRank has to change with it. The array must stay below the ids,
    /// because static fields are initialised in textual order and it would otherwise collect zeros.
    /// </summary>
    private static readonly int[] TickOrder =
    [
        AnimSpawnId,
        MapUseAutoRangeId,
        MapIsOutOfRangeId,
        HitFlashScaleId,
        HitFlashColorId,
        AnimBattleDamageId,
        LowLifeScaleId,
        HasteScaleId,
        EmissionBaseTintColorId,
        EmissionRColorId,
        EmissionGColorId,
        EmissionBColorId,
        EmissionColorOverrideId,
        AnimEmissionId,
        ZazInstanceBlock.DyeRColorId,
        ZazInstanceBlock.DyeGColorId,
        ZazInstanceBlock.DyeBColorId,
        ZazInstanceBlock.DyeAColorId,
        -1,
        AnimAlphaId,
        AnimInvisibilityId,
        AnimDespairId,
        AnimWetId,
        AnimRageId,
        AnimFragileId,
        AnimCorpseDissolveId,
    ];

    /// <summary>
    /// Bake reads only this slot of the renderer's shared materials; an index outside the array
    /// makes it warn and copy nothing.
    /// </summary>
    public int TargetMatIndex;

    /// <summary>Logs every enable, step, arrival and hand-over of this block.</summary>
    internal bool _doLogChanges;
    /// <summary>
    /// These fields are the authored values. Bake overwrites them from the material, apart from
    /// those kept by a flag below and the two map values, which it sets itself.
    /// </summary>
    public float AnimSpawn = 1;
    public float MapUseAutoRange = 1;
    public float MapIsOutOfRange;
    public float HitFlashScale;
    public Color HitFlashColor = new(1, 0.1f, 0.2f, 1);
    public float AnimBattleDamage;
    public float LowLifeScale;
    public float HasteScale;
    public Color EmissionBaseTintColor = Color.White;
    public Color EmissionRColor = new(1, 0, 0, 1);
    public Color EmissionGColor = new(0, 1, 0, 1);
    public Color EmissionBColor = new(0, 0, 1, 1);
    public float EmissionColorOverride;
    public float AnimEmission;
    public float AnimAlpha;
    public float AnimInvisibility;
    public float AnimDespair;
    public float AnimWet;
    public float AnimRage;
    public float AnimFragile;
    public float AnimCorpseDissolve;
    /// <summary>
    /// Each flag travels as the third argument of its visit in VisitProperties and marks a value
    /// that the bake leaves as authored. Properties visited without a flag have no such choice.
    /// </summary>
    public bool UseBlockEmissionBaseTintAsDefault;
    public bool UseBlockEmissionRAsDefault;
    public bool UseBlockEmissionGAsDefault;
    public bool UseBlockEmissionBAsDefault;
    public bool UseBlockEmissionColorOverrideAsDefault;
    public bool UseBlockAnimEmissionAsDefault;

    /// <summary>Whether <see cref="SkinChannel"/> follows <see cref="SkinColorLerp"/> and ignores its dye.</summary>
    public bool HasSkin;
    /// <summary>
    /// ZazInstanceBlock casts this to an index into its four dye ids, so its number must lie
    /// between 0 and 3 while HasSkin is set.
    /// </summary>
    public DyeColorTarget SkinChannel;

    /// <summary>Stands in for the skin of a thing without one: it is never ticked.</summary>
    [NotCopied]
    private readonly LerpHandler<Color> _idle = new(
        Color.Mix,
        Option<Action<Color>>.None,
        GetDummyLerperResponse<Color>().Some(),
        default,
        false
    );

    /// <summary>The dye channel that the skin writes, or -1. The standard block has no dyes, so no skin.</summary>
    public int SkinColorId => SkinId;
    /// <summary>
    /// Worked out on each access, so a handler held while HasSkin or SkinChannel changes may belong
    /// to the wrong channel. Without a skin the caller still gets a handler, and what it sets there
    /// reaches no dye.
    /// </summary>
    public ILerpHandler<Color> SkinColorLerp => SkinColorId >= 0 ? ColorLerp(SkinColorId) : _idle;

    // The standard block keeps no dye colours: its dye handlers start clear and only their glides show. So is the
    // skin channel's own dye in a block with dyes, and the skin's handler is written after it.
    public ILerpHandler<Color> DyeRColorLerp => DyeLerp(ZazInstanceBlock.DyeRColorId);
    public ILerpHandler<Color> DyeGColorLerp => DyeLerp(ZazInstanceBlock.DyeGColorId);
    public ILerpHandler<Color> DyeBColorLerp => DyeLerp(ZazInstanceBlock.DyeBColorId);
    public ILerpHandler<Color> DyeAColorLerp => DyeLerp(ZazInstanceBlock.DyeAColorId);

    /// <summary>
    /// A negative id means no skin. SkinColorLerp, DyeLerp and the rank of the skin's handler all
    /// follow from this one answer.
    /// </summary>
    private protected virtual int SkinId => -1;

    private protected virtual bool OwnsDyes => false;

    /// <summary>
    /// With dyes owned and the skin on DyeGColorId, a request for G gets the idle handler, while R,
    /// B and A get their real ones. That keeps a dye set on G from moving the handler that the skin
    /// uses. Without owned dyes, all four channels get idle handlers.
    /// </summary>
    private ILerpHandler<Color> DyeLerp(int id) => OwnsDyes && id != SkinColorId ? ColorLerp(id) : IdleColorLerp(id);

    protected override bool DoLogChanges => _doLogChanges;

    /// <summary>
    /// An id missing from TickOrder, such as the root position ids of ZazInstanceBlock, ranks -1,
    /// below every listed one. Idle and real handlers of one id rank alike here; only the override
    /// tells them apart.
    /// </summary>
    protected override int TickRank(int id, bool isIdle) => Array.IndexOf(TickOrder, id);

    /// <summary>
    /// The inspector buttons call Set without a lerp, so they ask for a jump and not for a glide.
    /// </summary>
    [CallFromInspector]
    public void SetAnimAlpha0() => AnimAlphaLerp.Set(0);

    [CallFromInspector]
    public void SetAnimAlpha1() => AnimAlphaLerp.Set(1);

    [CallFromInspector]
    public void SetAnimSpawn0() => AnimSpawnLerp.Set(0);

    [CallFromInspector]
    public void SetAnimSpawn1() => AnimSpawnLerp.Set(1);

    // Past either end on purpose, to see what the shader makes of it.
    [CallFromInspector]
    public void SetAnimSpawnTooHigh() => AnimSpawnLerp.Set(1.1f);

    [CallFromInspector]
    public void SetAnimSpawnTooLow() => AnimSpawnLerp.Set(-0.1f);

    /// <summary>
    /// A later successful Bake puts MapUseAutoRange back to 1, whatever was tried here.
    /// </summary>
    [CallFromInspector]
    public void SetMapUseAutoRange0() => MapUseAutoRangeLerp.Set(0);

    [CallFromInspector]
    public void SetMapUseAutoRange1() => MapUseAutoRangeLerp.Set(1);

    /// <summary>
    /// Each property looks its handler up by id. The kind must agree with VisitProperties: an id
    /// visited by number needs NumberLerp, and one visited by color needs ColorLerp.
    /// </summary>
    public ILerpHandler<float> AnimSpawnLerp => NumberLerp(AnimSpawnId);
    public ILerpHandler<float> MapUseAutoRangeLerp => NumberLerp(MapUseAutoRangeId);
    public ILerpHandler<float> MapIsOutOfRangeLerp => NumberLerp(MapIsOutOfRangeId);
    public ILerpHandler<float> HitFlashScaleLerp => NumberLerp(HitFlashScaleId);
    public ILerpHandler<Color> HitFlashColorLerp => ColorLerp(HitFlashColorId);
    public ILerpHandler<float> AnimBattleDamageLerp => NumberLerp(AnimBattleDamageId);
    public ILerpHandler<float> LowLifeScaleLerp => NumberLerp(LowLifeScaleId);
    public ILerpHandler<float> HasteScaleLerp => NumberLerp(HasteScaleId);
    public ILerpHandler<Color> EmissionBaseTintColorLerp => ColorLerp(EmissionBaseTintColorId);
    public ILerpHandler<Color> EmissionRColorLerp => ColorLerp(EmissionRColorId);
    public ILerpHandler<Color> EmissionGColorLerp => ColorLerp(EmissionGColorId);
    public ILerpHandler<Color> EmissionBColorLerp => ColorLerp(EmissionBColorId);
    public ILerpHandler<float> EmissionColorOverrideLerp => NumberLerp(EmissionColorOverrideId);
    public ILerpHandler<float> AnimEmissionLerp => NumberLerp(AnimEmissionId);
    public ILerpHandler<float> AnimAlphaLerp => NumberLerp(AnimAlphaId);
    public ILerpHandler<float> AnimInvisibilityLerp => NumberLerp(AnimInvisibilityId);
    public ILerpHandler<float> AnimDespairLerp => NumberLerp(AnimDespairId);
    public ILerpHandler<float> AnimWetLerp => NumberLerp(AnimWetId);
    public ILerpHandler<float> AnimRageLerp => NumberLerp(AnimRageId);
    public ILerpHandler<float> AnimFragileLerp => NumberLerp(AnimFragileId);
    public ILerpHandler<float> AnimCorpseDissolveLerp => NumberLerp(AnimCorpseDissolveId);

    /// <summary>Takes the authored values from the material.</summary>
    public override void Bake()
    {
        // Called before any check, so a kind's message appears even when the bake then stops.
        TellBakeStart($"{GetType().Name}::Bake @ '{Name}'");
        // Runs ahead of the null test because this step may be what supplies the Renderer.
        BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
        if (Renderer is null)
        {
            Log.Info($"{GetType().Name}::Bake @ '{Name}' Renderer is null");
            return;
        }
        // Dropped before the material is checked, so a bake that ends in a warning has dropped the
        // block too; only the last branch refreshes it.
        DropMatBlock();
        var (head, materials) = ($"{GetType().Name}::Bake @ '{Name}'", Renderer.SharedMaterials);
        // The bounds test has to come first, since the next branch indexes the array. With two
        // materials, index 2 or -1 warns with the range 0 - 1.
        if (TargetMatIndex < 0 || TargetMatIndex >= materials.Length)
            Log.Warning(
                $"{head} {Transform.GetScenePath(3, includeSelfName: true)} TargetMatIndex out of renderer sharedMaterials bounds (value must be 0 - {materials.Length - 1})"
            );
        else if (materials[TargetMatIndex] is not { } material)
            Log.Warning($"{head} encountered null shader @ #{TargetMatIndex}");
        else if (material.Shader.Name is not ("Vexar/SuperOstrelStandard" or "Vexar/Unlit"))
            Log.Warning(
                $"{GetType().Name}::Bake @ '{Name}' encountered !Vexar/SuperOstrelStandard shader '{material.Shader.Name}'"
            );
        else
        {
            TellCopiedFromMaterial(head);
            // The map values are set after this copy, or the material's own would replace them,
            // and before the refresh, so that it works from 0 and 1.
            CopyDefaults(material);
            (MapIsOutOfRange, MapUseAutoRange) = (0, 1);
            RefreshMatBlock();
        }
    }

    /// <summary>What a kind says before it bakes; the standard block says nothing.</summary>
    private protected virtual void TellBakeStart(string head) { }

    /// <summary>What a kind says of the values it is about to take from the material.</summary>
    private protected virtual void TellCopiedFromMaterial(string head) { }

    /// <summary>
    /// Fields go by ref, so one list serves visitors that read a value and visitors that replace
    /// it. A new property needs an id, a field, a place in TickOrder, a Lerp property and a visit
    /// here; a subclass adds its own after calling the base.
    /// </summary>
    protected override void VisitProperties(Visit<float> number, Visit<Color> color)
    {
        number(AnimSpawnId, ref AnimSpawn);
        number(MapUseAutoRangeId, ref MapUseAutoRange);
        number(MapIsOutOfRangeId, ref MapIsOutOfRange);
        number(HitFlashScaleId, ref HitFlashScale);
        color(HitFlashColorId, ref HitFlashColor);
        number(AnimBattleDamageId, ref AnimBattleDamage);
        number(LowLifeScaleId, ref LowLifeScale);
        number(HasteScaleId, ref HasteScale);
        // The emission values are the only ones here that carry a keep flag; those before and
        // after them are visited without one.
        color(EmissionBaseTintColorId, ref EmissionBaseTintColor, UseBlockEmissionBaseTintAsDefault);
        color(EmissionRColorId, ref EmissionRColor, UseBlockEmissionRAsDefault);
        color(EmissionGColorId, ref EmissionGColor, UseBlockEmissionGAsDefault);
        color(EmissionBColorId, ref EmissionBColor, UseBlockEmissionBAsDefault);
        number(EmissionColorOverrideId, ref EmissionColorOverride, UseBlockEmissionColorOverrideAsDefault);
        number(AnimEmissionId, ref AnimEmission, UseBlockAnimEmissionAsDefault);
        number(AnimAlphaId, ref AnimAlpha);
        number(AnimInvisibilityId, ref AnimInvisibility);
        number(AnimDespairId, ref AnimDespair);
        number(AnimWetId, ref AnimWet);
        number(AnimRageId, ref AnimRage);
        number(AnimFragileId, ref AnimFragile);
        number(AnimCorpseDissolveId, ref AnimCorpseDissolve);
    }
}
