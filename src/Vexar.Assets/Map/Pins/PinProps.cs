/*
 * Registers the props of pins, each as a shape paired with the size of the box that catches taps.
 * The shape methods write into a mesh builder, and PinProp turns the result into a prefab:
 * PropBody makes the visible part, and a child named "hit" carries the collider. The two are set
 * independently, so a shape that grows needs its hit size in Register changed as well.
 */
namespace Vexar.Assets;

/// <summary>
/// The props that pins stand on. Each kind keeps a shape of its own, readable from afar: a bulging sack for what can be
/// gathered, a bench with a tall flask for crafting, a striped awning for a merchant, a floating shard for a waystone.
/// Each carries a collider, so that a tap on it finds its pin.
/// </summary>
internal sealed class PinProps : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.PinProp("prop_pin_harvest_cache", Cache, new(1.6f, 1.4f, 1.6f));
        assets.PinProp("prop_pin_crafting_table", CraftingTable, new(2.4f, 2.8f, 1.4f));
        assets.PinProp("prop_pin_merchant_stall", MerchantStall, new(2.6f, 3.2f, 2));
        assets.PinProp("prop_pin_battle_sigil", BattleSigil, new(2.4f, 0.3f, 2.4f));
        // Variants 0, 1 and 2 become the endings _a, _b and _c. The loop variable is new in each
        // round, so each callback keeps its own number. One hit box serves the three heights.
        foreach (var variant in Enumerable.Range(0, 3))
            assets.PinProp(
                $"prop_playable_waystone_{(char)('a' + variant)}",
                m => Waystone(m, variant),
                new(1.4f, 4.6f, 1.4f)
            );
    }

    private static readonly Color Burlap = Color.Mix(Hues.Wood, Hues.Sand, 0.55f);

    /// <summary>
    /// The sack is a ball flattened to 0.8 of its height, so its top lies near 0.55 + 0.62 * 0.8 =
    /// 1.05. The neck starts at 1.02, just inside it, which leaves no gap.
    /// </summary>
    private static void Cache(MeshBuilder m) =>
        m.At(new(0, 0.55f, 0), scale: new(1, 0.8f, 1))
            .Ball(0.62f, 9, 6, Burlap)
            .At(0, 1.02f, 0)
            .Column(0.22f, 0.14f, 0.22f, 7, Hues.Wood)
            .At(0, 1.2f, 0)
            .Column(0.14f, 0.32f, 0.22f, 7, Burlap)
            .At(0, 1.07f, 0)
            .Ring(0.2f, 0.05f, 9, Hues.Gold.Glowing(0.4f))
            .At(new(0.3f, 0.5f, 0.48f), new(20, 30, 0))
            .Crystal(0.12f, 0.4f, 5, Hues.Gold.Glowing(0.8f))
            .At(new(-0.35f, 0.15f, 0.45f), new(-30, 0, 40))
            .Crystal(0.09f, 0.3f, 5, Hues.Mint.Glowing(0.8f));

    /// <summary>
    /// The top is centred at 0.85 and 0.16 thick, so its surface lies at 0.93, the height at which
    /// the anvil's foot and the flask are placed. The legs reach 0.8 and end inside the top.
    /// Mirroring the pair of legs gives four.
    /// </summary>
    private static void CraftingTable(MeshBuilder m) =>
        m.At(0, 0.85f, 0)
            .Box(new(2.1f, 0.16f, 1.1f), Hues.Wood)
            .Mirrored(side =>
                side.At(0.85f, 0.4f, 0.35f)
                    .Box(new(0.14f, 0.8f, 0.14f), Hues.Wood.Shaded())
                    .At(0.85f, 0.4f, -0.35f)
                    .Box(new(0.14f, 0.8f, 0.14f), Hues.Wood.Shaded())
            )
            .At(-0.45f, 0.93f, 0)
            .Column(0.16f, 0.1f, 0.2f, 6, Hues.Iron)
            .At(-0.45f, 1.13f, 0)
            .Box(new(0.6f, 0.18f, 0.26f), Hues.Iron)
            .At(0.5f, 0.93f, 0)
            .Ball(0.32f, 8, 5, Hues.Ice.Glowing(0.5f))
            .At(0.5f, 1.2f, 0)
            .Column(0.08f, 0.06f, 1.3f, 6, Hues.Ice.Glowing(0.5f))
            .At(0.5f, 2.55f, 0)
            .Ball(0.16f, 6, 4, Hues.Slime.Glowing(1));

    private static void MerchantStall(MeshBuilder m)
    {
        m.Mirrored(side =>
            side.At(1.05f, 0, 0.75f)
                .Column(0.07f, 0.07f, 2.3f, 5, Hues.Wood)
                .At(1.05f, 0, -0.75f)
                .Column(0.07f, 0.07f, 2.3f, 5, Hues.Wood)
        );
        // Stripes are centred at -0.9, -0.3, 0.3 and 0.9 and are 0.6 wide, so they meet edge to
        // edge from -1.2 to 1.2. They start at 2.3, the height of the posts; change both together.
        for (var stripe = 0; stripe < 4; stripe++)
            m.At(-0.9f + stripe * 0.6f, 2.3f, 0).Roof(new(0.6f, 0.7f, 2), stripe % 2 == 0 ? Hues.Blood : Hues.Bone);
        m.At(0, 0.45f, 0.4f)
            .Box(new(1.9f, 0.9f, 0.6f), Hues.Wood.Paled(0.2f))
            .At(-0.5f, 1.05f, 0.4f)
            .Ball(0.25f, 7, 4, Hues.Ember)
            .At(0.05f, 1.05f, 0.4f)
            .Ball(0.22f, 7, 4, Hues.Slime)
            .At(0.55f, 1.1f, 0.4f)
            .Crystal(0.14f, 0.5f, 5, Hues.Violet.Glowing(0.6f));
    }

    /// <summary>
    /// The star's radius of 0.9 keeps it within the ring of 1.1, and the ring's 2.2 across fits the
    /// 2.4 of the hit box.
    /// </summary>
    private static void BattleSigil(MeshBuilder m) =>
        m.At(0, 0.04f, 0)
            .Ring(1.1f, 0.08f, 24, Hues.Blood.Glowing(0.7f))
            .At(0, 0.05f, 0)
            .Star(0.9f, 5, 0.04f, Hues.Blood.Glowing(0.4f));

    /// <summary>
    /// A higher variant is taller and has more sides: v = 2 gives a column of 3.4 with six sides.
    /// The term v * 0.4 recurs in the heights of cone and crystal, which keeps the cone on the
    /// column's top and the crystal floating 1 above it. The rune moves outwards as the foot
    /// widens.
    /// </summary>
    private static void Waystone(MeshBuilder m, int v) =>
        m.Column(0.55f + v * 0.05f, 0.3f, 2.6f + v * 0.4f, 4 + v, Hues.Stone)
            .At(0, 2.6f + v * 0.4f, 0)
            .Cone(0.3f, 0.35f, 4 + v, Hues.Iron)
            .At(0, 3.6f + v * 0.4f, 0)
            .Crystal(0.28f, 0.9f, 5, Hues.Ice.Glowing(0.9f))
            .At(new(0, 0.9f, 0.45f + v * 0.03f), new(0, 0, 45))
            .Box(new(0.2f, 0.2f, 0.04f), Hues.Ice.Glowing(0.7f));
}

/// <summary>Authoring of props that a tap may land on.</summary>
internal static class PinPropAuthoring
{
    public static void PinProp(this AssetRegistrar assets, string name, Action<MeshBuilder> shape, Vector3 hitSize) =>
        assets.Prefab(
            name,
            root =>
            {
                root.PropBody(name, shape, Materials.Standard);
                // The box is lifted by half its height so that it rests on the ground: a height of
                // 1.4 puts its centre at 0.7. The MapPins layer is set on this child, not on the
                // root.
                root.Child<BoxCollider>("hit", box => box.Size = hitSize)
                    .At(0, hitSize.Y / 2, 0)
                    .OnLayer(Layers.MapPins)
                    .Add<PropCollider>();
            }
        );
}
