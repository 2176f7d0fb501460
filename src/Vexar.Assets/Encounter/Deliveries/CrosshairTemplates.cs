/*
 * Registers the builders of three aiming prefabs, each keyed by a name taken from IAppPrefabRepo
 * with nameof, so a key whose member is gone stops the build instead of going stale. Two are put
 * together in code below; the third is a bare root with one component.
 */
namespace Vexar.Assets;

/// <summary>The aim markers.</summary>
internal sealed class CrosshairTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Prefab(nameof(IAppPrefabRepo.CrosshairLine), Line);
        assets.Prefab(nameof(IAppPrefabRepo.CrosshairSprite), Marker);
        assets.Prefab(
            nameof(IAppPrefabRepo.CrosshairDeliverySimulation),
            root => root.Add<DeliverySimulationCrosshairMono>()
        );
    }

    private static void Line(Transform root)
    {
        root.Add<LineCrosshairMono>();
        root.Add<LineRenderer>(line =>
            (line.UsesWorldSpace, line.StartWidth, line.EndWidth, line.SharedMaterial) = (
                true,
                0.08f,
                0.02f,
                Materials.Glow
            )
        );
        root.Add<InstancedPropBlock>();
        root.Add<ComplexMaterialStylable>()._styleMap = new(new MatStyleMap.ShaderColorPropStyle());
    }

    private static void Marker(Transform root)
    {
        var marker = root.Add<SpriteCrosshairMono>();
        marker._rootT = root;
        // The picture is lifted 0.04 and turned a quarter about X, so it lies flat just above the
        // root's plane.
        marker._renderer = root.Child<SpriteRenderer>("marker", picture => picture.Sprite = Mote.Reticle)
            .At(0, 0.04f, 0)
            .Turned(90, 0, 0);
    }
}
