namespace Vexar.Assets;

/// <summary>The models of the currencies: a stack of gold coins, a cluster of gems and a bundle of notes.</summary>
internal sealed class CurrencyTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        Add("currency_gold", Coins);
        Add("currency_gems", Gems);
        Add("currency_dollars", Notes);

        void Add(string name, Action<MeshBuilder> shapes) =>
            assets.Prefab(
                name,
                root => root.Add<InventoryItemAnatomy>().Transform.Model("model", shapes).Transform.Turned(-18, 30, 0)
            );
    }

    private static void Coins(MeshBuilder m)
    {
        foreach (var (y, x) in new[] { (-0.42f, 0f), (-0.3f, 0.04f), (-0.18f, -0.03f) })
            m.At(x - 0.15f, y, 0).Column(0.32f, 0.32f, 0.11f, 14, Hues.Gold);
        m.At(new(0.22f, -0.08f, 0.05f), new(0, 0, 78)).Column(0.34f, 0.34f, 0.1f, 14, Hues.Gold.Glowing());
        m.At(new(0.29f, -0.08f, 0.05f), new(0, 0, 78)).Column(0.2f, 0.2f, 0.01f, 14, Hues.Gold.Paled());
    }

    private static void Gems(MeshBuilder m) =>
        m.At(-0.12f, -0.45f, 0)
            .Crystal(0.3f, 0.95f, 6, Hues.Pink)
            .At(new(0.25f, -0.45f, 0.1f), new(0, 0, -18))
            .Crystal(0.2f, 0.6f, 6, Hues.Violet.Glowing())
            .At(new(0.02f, -0.45f, -0.22f), new(0, 0, 12))
            .Crystal(0.14f, 0.45f, 5, Hues.Pink.Paled());

    private static void Notes(MeshBuilder m) =>
        m.At(0, -0.2f, 0)
            .Box(new(0.9f, 0.14f, 0.5f), Hues.Leaf)
            .At(new(0, -0.06f, 0), new(0, 12, 0))
            .Box(new(0.9f, 0.12f, 0.5f), Hues.Mint)
            .At(0, -0.05f, 0)
            .Box(new(0.2f, 0.16f, 0.52f), Hues.Bone);
}
