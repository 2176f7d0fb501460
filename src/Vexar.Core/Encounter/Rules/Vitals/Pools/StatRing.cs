/*
 * Shows a pool on a mandala by adding a ring when one is first needed, then updating its fill and
 * text. The token is the link to the live ring: Show creates it, Hide cancels and clears it. The
 * greyed state is stored apart from the ring, so it can change while the ring is hidden and takes
 * effect when the next one is created.
 */
namespace Vexar.Core.Encounter;

/// <summary>The ring on a pawn's mandala that shows one pool, such as health or poise.</summary>
internal sealed class StatRing
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    private readonly IMandala _mandala;
    private readonly string _name;
    private MandalaRing.Token? _token;
    private bool _isGreyedOut;

    public StatRing(IMandala mandala, string name)
    {
        // Fills the two injected fields that CreateRing needs. The init properties get the
        // caller's values only after this constructor, so the ring cannot be built here.
        Resolve.Auto(this);
        (_mandala, _name) = (mandala, name);
    }

    public required string Title { get; init; }
    public required int Priority { get; init; }
    public required HexStyle Style { get; init; }
    public MutatorConfigKey<float> Thickness { get; init; } = Configs.SecondaryStatMandalaRingThickness;
    public Color TextColor { get; init; } = Palette.BlackTextColor;
    public bool KeepWhenMinimized { get; init; } = true;
    /// <summary>
    /// SetGreyedOut overwrites this, so a value set by hand lasts only until the next such call.
    /// </summary>
    public bool FlashWhenLow { get; set; }

    /// <summary>Uses the plain pattern in place of the one that health has.</summary>
    public bool IsPlain { get; init; }

    /// <summary>The look of a broken pool.</summary>
    public HexStyle? GreyedStyle { get; init; }

    private HexStyle ShownStyle =>
        _isGreyedOut
            ? GreyedStyle ?? new(Style.Color, new Color(0.4f, 0.4f, 0.4f, 1), new Color(0.2f, 0.2f, 0.2f, 1))
            : Style;

    public bool IsShown => _token is not null;

    public void Show(IntWithMaxStatValue pool, bool isShown = true)
    {
        if (!isShown)
        {
            Hide();
            return;
        }

        var (fill, text) = (pool.Percent.SafeClamp01(), MandalaUtils.GetRingValueText(pool));
        // Adds a ring only if none is live; on that first call the two lines below repeat its
        // starting values.
        _token ??= _mandala.Add(CreateRing(fill, text));
        _token.Ring.Fill.Set(fill);
        _token.Ring.ValueText.Set(text);
    }

    /// <summary>A broken pool is grey and calm until it is full again.</summary>
    public void SetGreyedOut(bool isGreyedOut)
    {
        (_isGreyedOut, FlashWhenLow) = (isGreyedOut, !isGreyedOut);
        // With no ring there is nothing to recolour; CreateRing reads the stored state later.
        if (_token?.Ring is not { } ring)
            return;
        ring.BrightColor.Set(ShownStyle.Color);
        ring.MainColor.Set(ShownStyle.SecondaryColor);
        ring.DarkColor.Set(ShownStyle.DarkColor);
        ring.FlashWhenLow.Set(FlashWhenLow);
    }

    /// <summary>
    /// Does nothing if no ring is shown. Clearing the token makes the next Show add a new one.
    /// </summary>
    public void Hide()
    {
        _token?.Cancel();
        _token = null;
    }

    private MandalaRing CreateRing(float fill, string text)
    {
        var sprites = _appResourceRepo.Sprites;
        return new(
            _name,
            Priority,
            KeepWhenMinimized,
            Title,
            icon: default,
            text,
            fill,
            FlashWhenLow,
            _config.RingThickness(Thickness),
            ShownStyle.Color,
            ShownStyle.SecondaryColor,
            ShownStyle.DarkColor,
            TextColor,
            (IsPlain ? sprites.MandalaOverlayDefault : sprites.MandalaOverlayHealth).Val?.Texture,
            (IsPlain ? sprites.MandalaOverlayDefault : sprites.MandalaRimHealth).Val?.Texture
        );
    }
}
