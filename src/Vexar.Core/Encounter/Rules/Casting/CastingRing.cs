namespace Vexar.Core.Encounter;

/// <summary>The ring on a pawn's mandala that fills while it primes.</summary>
internal sealed class CastingRing(IMandala mandala, IConfig config, IAppSpriteRepo sprites)
{
    // The ring is refreshed in every frame of a cast, so its texts from "0%" to "100%" are made once.
    private static readonly string[] Percents = [.. Enumerable.Range(0, 101).Select(percent => $"{percent}%")];

    private MandalaRing.Token? _token;

    public void RefreshMandalaRingForHex(IHex hex)
    {
        RefreshMandalaRingForNoHex();
        if (hex.CastTime.IsInstantCast && !hex.Aim.RequiresOutroConfirm && !hex.Aim.RequiresRaycastConfirm)
            return;

        var style = hex.Style.Now;
        _token = mandala.Add(
            new MandalaRing(
                "cast",
                priority: 500,
                keepWhenMinimized: true,
                hex.LocalizedTitle.Now,
                icon: default,
                valueText: "",
                fill: 0,
                flashWhenLow: false,
                config.RingThickness(Configs.SecondaryStatMandalaRingThickness),
                style.Color,
                style.SecondaryColor,
                style.DarkColor,
                Palette.BlackTextColor,
                sprites.MandalaOverlayHealth.Val?.Texture,
                sprites.MandalaRimHealth.Val?.Texture
            )
        );
    }

    public void RefreshRing(IHex hex)
    {
        if (_token?.Ring is not { } ring)
            return;
        var progress = hex.CastTime.CastProgress;
        ring.Fill.Set(Math.Clamp(progress, 0, 1));
        ring.ValueText.Set(progress is >= 0 and < 1 ? Percents[(int)MathF.Ceiling(progress * 100)] : "");
        ring.TitleText.Set(hex.LocalizedTitle.Now + (hex.Aim.IsPendingRaycastInput ? " - Select a Tile" : ""));
    }

    public void RefreshMandalaRingForNoHex()
    {
        _token?.Cancel();
        _token = null;
    }
}
