/*
 * Extends the standard block with four dyes, an optional skin that takes over one dye channel, and
 * the root's position and scale. It works mostly through overrides: SkinId and OwnsDyes make the
 * inherited dye and skin properties return real handlers, TickRank puts the skin after the dyes,
 * and VisitProperties adds the dyes to the authored values. Shown lets a DyePalette stand in for
 * authored dyes, channel by channel. Position and scale have no handlers; they are stored and
 * written directly, and OnLateStep can repeat that before the inherited step.
 */
namespace Vexar.Core.Presentation;

/// <summary>All the looks of one renderer of a body, prop or item, with its dyes, its skin and the place of its root.</summary>
[UniversalEditorIcon(EditorIcon.PropertyBlock, false)]
public class ZazInstanceBlock : SdSkinInstanceBlock
{
    public static readonly int DyeRColorId = ShaderProperty.Id("_DyeRColor");
    public static readonly int DyeGColorId = ShaderProperty.Id("_DyeGColor");
    public static readonly int DyeBColorId = ShaderProperty.Id("_DyeBColor");
    public static readonly int DyeAColorId = ShaderProperty.Id("_DyeAColor");

    public static readonly int WsRootPosXId = ShaderProperty.Id("_WsRootPosX");
    public static readonly int WsRootPosYId = ShaderProperty.Id("_WsRootPosY");
    public static readonly int WsRootPosZId = ShaderProperty.Id("_WsRootPosZ");
    public static readonly int WsScaleXId = ShaderProperty.Id("_WsScaleX");
    public static readonly int WsScaleYId = ShaderProperty.Id("_WsScaleY");
    public static readonly int WsScaleZId = ShaderProperty.Id("_WsScaleZ");

    /// <summary>
    /// Indexed by the number of SkinChannel, so the order matters: 0 is R and 3 is A. It must stay
    /// below the ids it reads, which are initialised first.
    /// </summary>
    private static readonly int[] DyeIds = [DyeRColorId, DyeGColorId, DyeBColorId, DyeAColorId];

    public Color DyeRColor = new(1, 0, 0, 1);
    public Color DyeGColor = new(0, 1, 0, 1);
    public Color DyeBColor = new(0, 0, 1, 1);
    public Color DyeAColor = Color.White;
    public bool UseBlockDyeRAsDefault;
    public bool UseBlockDyeGAsDefault;
    public bool UseBlockDyeBAsDefault;
    public bool UseBlockDyeAAsDefault;

    /// <summary>
    /// May be null. A channel whose Use flag is off falls back to the authored dye.
    /// </summary>
    public DyePalette? DyePalette;

    /// <summary>Whether the root's place and scale in the world are written again every frame.</summary>
    internal bool _updateWsRootPos;
    internal bool _updateWsScale;

    /// <summary>
    /// The last position given to SetWsRootPos. The repeated write sends this stored value and
    /// doesn't look at the transform, so a moving root needs SetWsRootPos again.
    /// </summary>
    [ShowOnly]
    internal Vector3 _wsRootPos;

    [ShowOnly]
    internal Vector3 _wsScale;

    /// <summary>
    /// Checks HasSkin first, so SkinChannel is not used as an index on a block without a skin. With
    /// HasSkin set and channel number 2, the result is DyeBColorId.
    /// </summary>
    private protected override int SkinId => HasSkin ? DyeIds[(int)SkinChannel] : -1;

    private protected override bool OwnsDyes => true;

    // The skin's handler is the skin channel's own and ticks after the four dyes, so that it writes that channel last.
    protected override int TickRank(int id, bool isIdle) =>
        HasSkin && !isIdle && id == SkinColorId ? SkinRank : base.TickRank(id, isIdle);

    /// <summary>
    /// These give the palette's colour or else the authored one; a glide on the dye's handler is
    /// not reflected.
    /// </summary>
    public Color RuntimeDyeRColor => Shown(DyeRColorId, DyeRColor);
    public Color RuntimeDyeGColor => Shown(DyeGColorId, DyeGColor);
    public Color RuntimeDyeBColor => Shown(DyeBColorId, DyeBColor);
    public Color RuntimeDyeAColor => Shown(DyeAColorId, DyeAColor);

    /// <summary>
    /// Stores before writing, because RefreshWsRootPos reads the field and not the argument.
    /// </summary>
    public void SetWsRootPos(Vector3 position)
    {
        _wsRootPos = position;
        RefreshWsRootPos();
    }

    public void SetWsScale(Vector3 scale)
    {
        _wsScale = scale;
        RefreshWsScale();
    }

    public void RefreshWsRootPos()
    {
        Write(WsRootPosXId, _wsRootPos.X);
        Write(WsRootPosYId, _wsRootPos.Y);
        Write(WsRootPosZId, _wsRootPos.Z);
    }

    /// <summary>
    /// Each axis is a separate float property, so the three writes belong together.
    /// </summary>
    public void RefreshWsScale()
    {
        Write(WsScaleXId, _wsScale.X);
        Write(WsScaleYId, _wsScale.Y);
        Write(WsScaleZId, _wsScale.Z);
    }

    /// <summary>
    /// The root values are written first, so they are in place when the inherited step runs.
    /// </summary>
    protected override void OnLateStep()
    {
        if (_updateWsRootPos)
            RefreshWsRootPos();
        if (_updateWsScale)
            RefreshWsScale();
        base.OnLateStep();
    }

    // Which dyes the bake leaves as authored on the block, and each that it takes from the material instead.
    private protected override void TellBakeStart(string head) =>
        Log.Info(
            $"{head} {nameof(UseBlockDyeRAsDefault)}: {UseBlockDyeRAsDefault}, {nameof(UseBlockDyeGAsDefault)}: {UseBlockDyeGAsDefault}, {nameof(UseBlockDyeBAsDefault)}: {UseBlockDyeBAsDefault}, {nameof(UseBlockDyeAAsDefault)}: {UseBlockDyeAAsDefault}"
        );

    /// <summary>
    /// Reached only once the material has passed the bake's checks. With the R flag set and the
    /// other three clear, it logs three lines, for G, B and A.
    /// </summary>
    private protected override void TellCopiedFromMaterial(string head)
    {
        Tell(nameof(UseBlockDyeRAsDefault), UseBlockDyeRAsDefault);
        Tell(nameof(UseBlockDyeGAsDefault), UseBlockDyeGAsDefault);
        Tell(nameof(UseBlockDyeBAsDefault), UseBlockDyeBAsDefault);
        Tell(nameof(UseBlockDyeAAsDefault), UseBlockDyeAAsDefault);

        void Tell(string flag, bool keepsOwn)
        {
            if (!keepsOwn)
                Log.Info($"{head} {flag}: {keepsOwn}");
        }
    }

    /// <summary>
    /// The base must be called, or the standard properties would drop out of whatever the visitor
    /// does.
    /// </summary>
    protected override void VisitProperties(Visit<float> number, Visit<Color> color)
    {
        base.VisitProperties(number, color);
        color(DyeRColorId, ref DyeRColor, UseBlockDyeRAsDefault);
        color(DyeGColorId, ref DyeGColor, UseBlockDyeGAsDefault);
        color(DyeBColorId, ref DyeBColor, UseBlockDyeBAsDefault);
        color(DyeAColorId, ref DyeAColor, UseBlockDyeAAsDefault);
    }

    /// <summary>
    /// With a palette that has only UseR set, DyeRColorId gives its RColor while DyeGColorId gives
    /// the authored colour. A null palette matches none of the patterns, and ids other than the
    /// dyes, such as the hit flash colour, also come back as authored.
    /// </summary>
    protected override Color Shown(int id, Color authored) =>
        DyePalette switch
        {
            { UseR: true } when id == DyeRColorId => DyePalette.RColor,
            { UseG: true } when id == DyeGColorId => DyePalette.GColor,
            { UseB: true } when id == DyeBColorId => DyePalette.BColor,
            { UseA: true } when id == DyeAColorId => DyePalette.AColor,
            _ => authored,
        };
}
