namespace Vexar.Core.Encounter;

/// <summary>Puts plain, untitled icons on a mandala.</summary>
internal static class MandalaBadges
{
    public static MandalaIcon.Token AddBadge(
        this IMandala mandala,
        int layer,
        IAssetRef<Sprite> sprite,
        Action onSelect
    ) => mandala.Add(MandalaIcon.Plain(layer, sprite, LocId.Missing, LocId.Missing, onSelect));
}
