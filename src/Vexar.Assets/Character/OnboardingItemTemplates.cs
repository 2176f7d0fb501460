namespace Vexar.Assets;

/// <summary>The three masks that Jack offers a new player, and the wand and grimoire that he equips them with.</summary>
internal sealed class OnboardingItemTemplates : IAssetSource
{
    // The avatar's face is a ball of about 0.32 around this point, looking along +z.
    private static readonly Vector3 Face = new(0, 1.29f, 0.3f);

    public void Register(AssetRegistrar assets)
    {
        assets.Prefab("item_anatomy_mask_hockey_mask", Costume.Piece(c => c.Head(HockeyMask)));
        assets.Prefab("item_anatomy_mask_fox_mask", Costume.Piece(c => c.Head(FoxMask)));
        assets.Prefab("item_anatomy_mask_tv_mask", Costume.Piece(c => c.Head(TvMask)));
        ItemAnatomies.Wand(assets, "item_apprentice_wand", Wand, 0.62f);
        ItemAnatomies.InSlot(assets, "item_pocket_grimoire", Grimoire);
    }

    private static void HockeyMask(MeshBuilder m) =>
        m.Blob(Face + new Vector3(0, 0.02f, -0.02f), new Vector3(0.27f, 0.3f, 0.1f), Hues.Bone)
            .Mirrored(side =>
                side.Blob(Face + new Vector3(0.1f, 0.04f, 0.07f), new Vector3(0.06f, 0.04f, 0.03f), Hues.Ink)
                    .Blob(Face + new Vector3(0.06f, -0.14f, 0.07f), 0.02f, Hues.Ink)
                    .Block(Face + new Vector3(0.14f, 0.16f, 0.05f), new(0.02f, 0.08f, 0.02f), Hues.Blood, roll: 30)
            )
            .Blob(Face + new Vector3(0, -0.1f, 0.08f), 0.02f, Hues.Ink);

    private static void FoxMask(MeshBuilder m) =>
        m.Blob(Face + new Vector3(0, 0.02f, -0.02f), new Vector3(0.28f, 0.25f, 0.1f), Hues.Ember)
            .Group(snout =>
                snout.At(Face + new Vector3(0, -0.08f, 0.02f), new(90, 0, 0)).Cone(0.12f, 0.2f, 6, Hues.Bone)
            )
            .Blob(Face + new Vector3(0, -0.08f, 0.22f), 0.035f, Hues.Ink)
            .Mirrored(side =>
                side.Blob(
                        Face + new Vector3(0.11f, 0.06f, 0.07f),
                        new Vector3(0.055f, 0.03f, 0.03f),
                        Hues.Ink,
                        roll: -20
                    )
                    .Group(ear =>
                        ear.At(Face + new Vector3(0.17f, 0.2f, -0.05f), new(0, 0, -20)).Cone(0.08f, 0.2f, 4, Hues.Ember)
                    )
            );

    private static void TvMask(MeshBuilder m) =>
        m.Block(Face + new Vector3(0, -0.2f, -0.3f), new(0.62f, 0.5f, 0.56f), Hues.Sand)
            .Block(Face + new Vector3(0, -0.15f, 0.0f), new(0.46f, 0.36f, 0.04f), Hues.Mint.Glowing(0.8f))
            .Mirrored(side =>
                side.Blob(Face + new Vector3(0.08f, 0.03f, 0.03f), 0.035f, Hues.Ink)
                    .Rod(
                        Face + new Vector3(0.05f, 0.12f, -0.3f),
                        Face + new Vector3(0.2f, 0.36f, -0.32f),
                        0.012f,
                        0.01f,
                        4,
                        Hues.Iron
                    )
            )
            .Block(Face + new Vector3(0, -0.08f, 0.03f), new(0.14f, 0.02f, 0.01f), Hues.Ink);

    private static void Wand(MeshBuilder m) =>
        m.Column(0.03f, 0.02f, 0.5f, 6, Hues.Wood).At(0, 0.5f, 0).Crystal(0.06f, 0.16f, 5, Hues.Violet.Glowing());

    // The cover with its eye looks towards -z, where a slot is seen from; the pages show at the fore-edge, inside
    // the covers rather than over them.
    private static void Grimoire(MeshBuilder m) =>
        m.Block(new(0, 0.2f, 0), new(0.36f, 0.44f, 0.1f), Hues.Violet)
            .Block(new(0.02f, 0.2f, 0), new(0.34f, 0.4f, 0.07f), Hues.Bone)
            .At(0, 0.2f, -0.06f)
            .Group(eye => eye.At(Vector3.Zero, new(90, 0, 0)).Star(0.08f, 6, 0.02f, Hues.Gold.Glowing()));
}
