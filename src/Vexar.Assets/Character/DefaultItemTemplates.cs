namespace Vexar.Assets;

/// <summary>
/// What stands for an item without a model of its own: a wrapped parcel, or for a hex a gem in a ring of sparks that
/// takes the hex's colour, so that two hexes side by side are told apart at a glance.
/// </summary>
internal sealed class DefaultItemTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Prefab(
            nameof(IAppPrefabRepo.DefaultInventoryItemAnatomy),
            root => root.Add<InventoryItemAnatomy>().Transform.Model("model", Parcel).Transform.Turned(-18, 30, 0)
        );
        assets.Prefab(nameof(IAppPrefabRepo.DefaultInnateHexItemAnatomy), Shard);
    }

    private static void Shard(Transform root)
    {
        root.Add<InnateHexItemAnatomy>();
        var model = root.Child("model").Turned(-18, 30, 0);
        // Left white, for the hex's colour to tint; its middle colour, since the bright one of many hexes is near white.
        var gem = model.Model("gem", m => m.Ball(0.3f, 6, 2, Color.White.Glowing()));
        gem.Add<InstancedPropBlock>();
        gem.Add<ComplexMaterialStylable>()._styleMap = new MatStyleMap(
            new MatStyleMap.ShaderColorPropStyle(colorSource: StyleColorSource.Mid)
        );
        model.Model("sparks", m => m.Around(6, spot => spot.At(0.44f, 0, 0).Ball(0.06f, 4, 2, Hues.Gold)));
    }

    private static void Parcel(MeshBuilder m) =>
        m.At(0, -0.4f, 0)
            .Box(new(0.8f, 0.56f, 0.8f), Hues.Violet)
            .At(0, 0.12f, 0)
            .Box(new(0.88f, 0.16f, 0.88f), Hues.Violet.Paled())
            .At(0, -0.41f, 0)
            .Box(new(0.16f, 0.71f, 0.91f), Hues.Gold)
            .Box(new(0.91f, 0.71f, 0.16f), Hues.Gold)
            .At(0, 0, 0)
            .Mirrored(side => side.At(0.14f, 0.38f, 0).Ball(0.14f, 6, 4, Hues.Gold));
}
