namespace Vexar.Assets;

/// <summary>Gear for the slots that a new character has nothing for: another wand, a wand for later, a ring and an amulet.</summary>
internal sealed class CharacterGearTemplates : IAssetSource
{
    private static readonly (string Name, Action<MeshBuilder> Shapes)[] Items =
    [
        ("item_moonstone_ring", MoonstoneRing),
        ("item_owl_amulet", OwlAmulet),
    ];

    public void Register(AssetRegistrar assets)
    {
        foreach (var (name, shapes) in Items)
            ItemAnatomies.InSlot(assets, name, shapes);
        ItemAnatomies.Wand(assets, "item_thornwood_wand", ThornwoodWand, 0.6f);
        ItemAnatomies.Wand(assets, "item_starfall_wand", StarfallWand, 0.7f);
    }

    // A crooked stick with thorns along it and a green bud at the end.
    private static void ThornwoodWand(MeshBuilder m) =>
        m.Column(0.035f, 0.022f, 0.5f, 5, Hues.Wood)
            .Around(
                4,
                thorn => thorn.At(new Vector3(0.03f, 0.25f, 0), new(0, 0, -60)).Cone(0.015f, 0.07f, 3, Hues.Bone)
            )
            .At(0, 0.5f, 0)
            .Ball(0.06f, 5, 3, Hues.Leaf.Glowing(0.5f));

    // A golden rod with a star at its tip.
    private static void StarfallWand(MeshBuilder m) =>
        m.Column(0.03f, 0.02f, 0.56f, 6, Hues.Gold)
            .At(0, 0.2f, 0)
            .Ring(0.04f, 0.015f, 6, Hues.Ink)
            .At(new Vector3(0, 0.64f, 0), new(90, 0, 0))
            .Star(0.12f, 5, 0.04f, Hues.Gold.Glowing());

    private static void MoonstoneRing(MeshBuilder m) =>
        m.At(new Vector3(0, 0, 0), new(90, 0, 0))
            .Ring(0.24f, 0.05f, 10, Hues.Ice)
            .At(0, 0.28f, 0)
            .Crystal(0.09f, 0.14f, 5, Hues.Ice.Glowing(0.8f));

    private static void OwlAmulet(MeshBuilder m) =>
        m.At(new Vector3(0, 0.28f, 0), new(90, 0, 0))
            .Ring(0.18f, 0.02f, 8, Hues.Gold)
            .At(new Vector3(0, -0.06f, 0), new(90, 0, 0))
            .Disc(0.17f, 8, Hues.Wood)
            .Mirrored(eye => eye.At(0.06f, -0.02f, 0.02f).Ball(0.045f, 5, 3, Hues.Gold.Glowing()));
}
