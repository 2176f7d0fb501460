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

    // A small stack, and before it one coin that turns its face to the viewer: seen edge on, as a stack is, a coin
    // drawn at the size of a price is a yellow smudge, and its round face is what says gold.
    private static void Coins(MeshBuilder m)
    {
        foreach (var (y, x) in new[] { (-0.5f, 0f), (-0.39f, 0.03f), (-0.28f, -0.02f) })
            m.At(x - 0.2f, y, -0.3f).Column(0.22f, 0.22f, 0.1f, 14, Hues.Gold);

        var (standing, tilt) = (new Vector3(0.1f, -0.12f, 0.05f), new Vector3(-72, 0, -10));
        var axis = Vector3.Transform(Vector3.UnitY, Quaternion.FromEuler(tilt));
        const float thickness = 0.1f;
        // The face that the viewer sees is the end of the coin nearer to them; its raised middle lies on that end.
        var nearFace = axis.Z < 0 ? standing + axis * thickness : standing - axis * 0.012f;
        m.At(standing, tilt).Column(0.36f, 0.36f, thickness, 16, Hues.Gold.Glowing());
        m.At(nearFace, tilt).Column(0.24f, 0.24f, 0.012f, 16, Hues.Gold.Paled());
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
