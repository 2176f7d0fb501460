namespace Vexar.Core.Encounter;

/// <summary>The ring on a pawn's mandala that fills while it primes.</summary>
internal sealed class CastingRing(IMandala mandala, IConfig config, IAppSpriteRepo sprites)
{
    // The ring is refreshed in every frame of a cast, so its texts from "0%" to "100%" are made once.
    private static readonly string[] Percents = [.. Enumerable.Range(0, 101).Select(percent => $"{percent}%")];

    private MandalaRing.Token? _token;

    // The title while a tile is to be chosen, made once for each hex's title rather than in every frame of the aim.
    private (string Title, string Text) _selecting = ("", "");

    public void RefreshMandalaRingForHex(IHex hex)
    {
        if (hex.CastTime.IsInstantCast && !hex.Aim.RequiresOutroConfirm && !hex.Aim.RequiresRaycastConfirm)
        {
            RefreshMandalaRingForNoHex();
            return;
        }

        var style = hex.Style.Now;
        // A ring still shown is made over for the new cast rather than taken off and put back.
        if (_token?.Ring is { } held)
        {
            held.Fill.Set(0);
            held.ValueText.Set("");
            held.TitleText.Set(hex.LocalizedTitle.Now);
            held.BrightColor.Set(style.Color);
            held.MainColor.Set(style.SecondaryColor);
            held.DarkColor.Set(style.DarkColor);
            return;
        }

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
        var title = hex.LocalizedTitle.Now ?? "";
        ring.TitleText.Set(hex.Aim.IsPendingRaycastInput ? Selecting(title) : title);
    }

    private string Selecting(string title)
    {
        if (!ReferenceEquals(_selecting.Title, title))
            _selecting = (title, title + " - Select a Tile");
        return _selecting.Text;
    }

    public void RefreshMandalaRingForNoHex()
    {
        _token?.Cancel();
        _token = null;
    }
}
