namespace Vexar.Assets;

/// <summary>The three masks that Jack offers a new player, and the wand and grimoire that he equips them with.</summary>
internal sealed class OnboardingItemTemplates : IAssetSource
{
    // The hat sits on the head here, with its brim turned so; a television wears it on its lid.
    private static readonly Vector3 HatBrim = new(0, 1.5f, -0.04f);
    private static readonly Vector3 HatTurn = new(-14, 0, 4);

    public void Register(AssetRegistrar assets)
    {
        assets.Prefab("item_anatomy_mask_hockey_mask", Costume.Piece(c => c.Head(HockeyMask)));
        assets.Prefab("item_anatomy_mask_fox_mask", Costume.Piece(c => c.Head(FoxMask)));
        assets.Prefab(
            "item_anatomy_mask_tv_mask",
            root =>
            {
                Costume.Piece(c => c.Head(TvMask))(root);
                SizedByTheSetAlone(root.Get<InventoryItemAnatomy>()!);
            }
        );
        ItemAnatomies.Wand(assets, "item_apprentice_wand", Wand, 0.62f);
        ItemAnatomies.InSlot(assets, "item_pocket_grimoire", Grimoire);
    }

    private static void HockeyMask(MeshBuilder m) =>
        MaskShell
            .Cover(m, Hues.Bone)
            .Mirrored(side =>
                side.Blob(MaskShell.At(0.11f, 0.03f), new Vector3(0.06f, 0.04f, 0.03f), Hues.Ink)
                    .Blob(MaskShell.At(0.06f, -0.15f), 0.02f, Hues.Ink)
                    .Blob(MaskShell.At(0.03f, -0.21f), 0.018f, Hues.Ink)
                    .Block(MaskShell.At(0.15f, 0.17f), new(0.02f, 0.08f, 0.03f), Hues.Blood, roll: 30)
            )
            .Blob(MaskShell.At(0, -0.11f), 0.02f, Hues.Ink);

    private static void FoxMask(MeshBuilder m) =>
        MaskShell
            .Cover(m, Hues.Ember)
            .Group(snout =>
                snout
                    .At(MaskShell.At(0, -0.1f) - new Vector3(0, 0, 0.06f), new(90, 0, 0))
                    .Cone(0.12f, 0.24f, 6, Hues.Bone)
            )
            .Blob(MaskShell.At(0, -0.1f) + new Vector3(0, 0, 0.18f), 0.035f, Hues.Ink)
            .Mirrored(side =>
                side.Blob(MaskShell.At(0.12f, 0.05f), new Vector3(0.07f, 0.04f, 0.035f), Hues.Ink, roll: -20)
                    // White cheeks, so that the mask is told from the hair round it.
                    .Blob(
                        MaskShell.At(0.13f, -0.13f) - new Vector3(0, 0, 0.015f),
                        new Vector3(0.11f, 0.08f, 0.025f),
                        Hues.Bone,
                        roll: 25
                    )
                    .Group(ear =>
                        ear.At(MaskShell.At(0.24f, 0.17f) - new Vector3(0, 0, 0.06f), new(0, 0, -40))
                            .Cone(0.09f, 0.22f, 4, Hues.Ember)
                    )
            );

    // A slot fits the diagonal of an item's box. The aerials, thin as they are, and the set's turn made the
    // television's box far longer across than the set, which then stood in the mask picker at half the size of the
    // masks beside it. The slot fits the set by its own box, and the aerials reach out of it.
    private static void SizedByTheSetAlone(InventoryItemAnatomy anatomy)
    {
        var set = new MeshBuilder().Group(TvSet).Build("tv set");
        var block = anatomy.ScaleBlock;
        PropBakeUtilities.BakePropScale(anatomy.Transform, ref block);
        anatomy.ScaleBlock = block with { ScaleNormalizationFactor = 1 / set.Bounds.Size.Length() };
    }

    // A box that the whole head fits inside, hair and all, so nothing of the head shows round it; the hat rests on
    // its lid, and the aerials leave its sides below the brim.
    private static void TvMask(MeshBuilder m) =>
        m.Group(tv =>
            tv.At(HatBrim, HatTurn)
                .Group(TvSet)
                .Group(aerials =>
                    aerials.Mirrored(side =>
                        side.Rod(new(0.42f, -0.2f, -0.15f), new(0.66f, 0.12f, -0.2f), 0.014f, 0.01f, 4, Hues.Iron)
                            .Blob(new(0.66f, 0.12f, -0.2f), 0.025f, Hues.Iron)
                    )
                )
        );

    private static void TvSet(MeshBuilder set) =>
        set.Block(new(0, -0.31f, 0), new(0.86f, 0.58f, 0.88f), Hues.Sand)
            .Block(new(-0.05f, -0.3f, 0.44f), new(0.6f, 0.4f, 0.04f), Hues.Mint.Glowing(0.8f))
            .Mirrored(side => side.Blob(new(0.05f, -0.25f, 0.465f), 0.035f, Hues.Ink))
            .Block(new(-0.05f, -0.37f, 0.465f), new(0.14f, 0.02f, 0.01f), Hues.Ink)
            .Blob(new(0.34f, -0.22f, 0.445f), 0.03f, Hues.Ink)
            .Blob(new(0.34f, -0.36f, 0.445f), 0.03f, Hues.Ink);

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
