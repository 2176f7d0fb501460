namespace Vexar.Core.Encounter;

[UniversalEditorIcon(EditorIcon.PawnAnatomy, false)]
public sealed partial class PawnAnatomyController
{
    private static readonly ILerp FlashRise = new PowLerp(0.05f, 0.5f);
    private static readonly ILerp FlashFall = new PowLerp(0.05f, 2);

    // Every body part takes four glides at each cast, so the curve is boxed once, not at each of them.
    private static readonly ILerp EmissionFade = Timing.NormalEase;

    public void ForeachZaz(Action<ZazInstanceBlock> handle)
    {
        foreach (var block in ZazStylables.Concat(PawnEquip.EquippedZaz))
            handle(block);
    }

    /// <summary>Each part flashes in its own authored colour, whichever is asked for.</summary>
    public void DoHitFlash(Color color) =>
        ForeachZaz(block =>
            block.HitFlashScaleLerp.Set(
                1,
                FlashRise.Some(),
                new Option<Action>(() => block.HitFlashScaleLerp.Set(0, FlashFall.Some()))
            )
        );

    public void DoAnimBattleDamage(float to, ILerp l, Action? onFinished, AnimProtocol p) =>
        DoZazLerp(block => block.AnimBattleDamageLerp, to, l, onFinished, p);

    public void DoAnimAlpha(float from, float to, ILerp l, Action? onFinished, AnimProtocol p) =>
        FadeAll((block, then) => block.AnimAlphaLerp.Set(from, to, l.Some(), then.Some(), p), onFinished);

    public void DoAnimEmission(float from, float to, ILerp l, Action? onFinished, AnimProtocol p) =>
        FadeAll((block, then) => block.AnimEmissionLerp.Set(from, to, l.Some(), then.Some(), p), onFinished);

    public void DoZazLerp(
        Func<ZazInstanceBlock, ILerpHandler<float>> getHandler,
        float to,
        ILerp l,
        Action? onFinished,
        AnimProtocol p
    ) => FadeAll((block, then) => getHandler(block).Set(to, l.Some(), then.Some(), p), onFinished);

    /// <summary>Colours the glow of the body and of its prop nodes, but not of the items it carries.</summary>
    public void SetEmissionStyle(Option<HexStyle> style)
    {
        foreach (var block in ZazStylables.Concat(NodeBlocks()))
        {
            block.EmissionColorOverrideLerp.Set(style.HasVal ? 1 : 0, EmissionFade.Some());
            if (!style.HasValOut(out var colors))
                continue;
            block.EmissionRColorLerp.Set(colors.Color, EmissionFade.Some());
            block.EmissionGColorLerp.Set(colors.SecondaryColor, EmissionFade.Some());
            block.EmissionBColorLerp.Set(colors.DarkColor, EmissionFade.Some());
        }
    }

    private IEnumerable<ZazInstanceBlock> NodeBlocks()
    {
        foreach (var node in PropNodes.Get())
        {
            if (node.ZazLerper.HasValOut(out var block))
                yield return block;
        }
    }

    // The body's own parts first, the first of them carrying the callback, then what the body wears; a jump to the
    // end therefore calls back before the other parts have been set.
    private void FadeAll(Action<ZazInstanceBlock, Action?> fade, Action? onFinished)
    {
        if (onFinished is not null && ZazStylables.Length == 0)
            onFinished();
        for (var i = 0; i < ZazStylables.Length; i++)
            fade(ZazStylables[i], i == 0 ? onFinished : null);
        foreach (var block in PawnEquip.EquippedZaz)
            fade(block, null);
    }
}
