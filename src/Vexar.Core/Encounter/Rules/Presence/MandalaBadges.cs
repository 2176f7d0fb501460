namespace Vexar.Core.Encounter;

/// <summary>Puts plain, untitled icons on a mandala.</summary>
internal static class MandalaBadges
{
    public static MandalaIcon.Token AddBadge(
        this IMandala mandala,
        int layer,
        IAssetRef<Sprite> sprite,
        Action onSelect
    ) =>
        mandala.Add(
            new MandalaIcon(
                layer,
                keepWhenMinimized: false,
                LocId.Missing,
                LocId.Missing,
                Vector2.Zero,
                fill: 1,
                relativeScale: 1,
                label: "",
                Color.White,
                Color.Black,
                sprite,
                sprite,
                onSelect
            )
        );
}
