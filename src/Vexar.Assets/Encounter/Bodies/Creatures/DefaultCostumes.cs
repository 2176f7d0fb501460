/*
 * Registers seven costume prefabs, one for each slot of the player's default outfit, and draws
 * their meshes. Register wraps the private drawing methods in costume pieces, attaching each to
 * the head, torso, arms or legs. Several slots share a body part, so their meshes must fit over
 * one another: hat, hair and spectacles on the head, sleeve and glove on the arm, stocking and
 * boot on the leg.
 */
namespace Vexar.Assets;

/// <summary>The apprentice's outfit, worn in every slot that holds no item.</summary>
internal sealed class DefaultCostumes : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        // The key is the bare member name taken with nameof, so renaming the member in
        // IAppPrefabRepo changes the key too.
        assets.Prefab(nameof(IAppPrefabRepo.DefaultPlayerCostumeHead), Costume.Piece(c => c.Head(Hat)));
        assets.Prefab(nameof(IAppPrefabRepo.DefaultPlayerCostumeHair), Costume.Piece(c => c.Head(Hair)));
        assets.Prefab(nameof(IAppPrefabRepo.DefaultPlayerCostumeMask), Costume.Piece(c => c.Head(Spectacles)));
        // Robe and sleeves form one prefab, so they come and go together with the torso slot,
        // while the gloves on the same arms stay separate.
        assets.Prefab(nameof(IAppPrefabRepo.DefaultPlayerCostumeTorso), Costume.Piece(c => c.Torso(Robe).Arms(Sleeve)));
        assets.Prefab(nameof(IAppPrefabRepo.DefaultPlayerCostumeHands), Costume.Piece(c => c.Arms(Glove)));
        assets.Prefab(nameof(IAppPrefabRepo.DefaultPlayerCostumeLegs), Costume.Piece(c => c.Legs(Stocking)));
        assets.Prefab(nameof(IAppPrefabRepo.DefaultPlayerCostumeFeet), Costume.Piece(c => c.Legs(Boot)));
    }

    /// <summary>
    /// The first At tilts the whole hat, and the later points are measured from its base, not from
    /// the floor. The star sits in a group so that its own At builds on that tilt.
    /// </summary>
    private static void Hat(MeshBuilder m) =>
        m.At(new Vector3(0, 1.5f, -0.04f), new(-14, 0, 4))
            .Column(0.52f, 0.3f, 0.07f, 10, Hues.Violet)
            .Column(0.32f, 0.3f, 0.16f, 10, Hues.Gold)
            .Tube(
                [new(0, 0.1f, 0), new(0, 0.36f, 0), new(0.05f, 0.56f, -0.08f), new(0.22f, 0.62f, -0.2f)],
                0.28f,
                0.02f,
                8,
                Hues.Violet
            )
            .Group(tip => tip.At(0.26f, 0.56f, -0.22f).Star(0.09f, 5, 0.04f, Hues.Gold.Glowing()));

    private static void Hair(MeshBuilder m) =>
        m.Blob(new(0, 1.34f, -0.08f), new Vector3(0.36f, 0.3f, 0.31f), Hues.Ember)
            .Blob(new(0.1f, 1.47f, 0.2f), new Vector3(0.18f, 0.08f, 0.11f), Hues.Ember, roll: -18)
            .Blob(new(-0.16f, 1.46f, 0.19f), new Vector3(0.13f, 0.07f, 0.1f), Hues.Ember, roll: 28)
            .Mirrored(side =>
                side.Rod(new(0.24f, 1.3f, -0.12f), new(0.36f, 1.02f, -0.14f), 0.13f, 0.02f, 5, Hues.Ember)
            );

    /// <summary>
    /// A ring lies flat by default, so the 90 degree turn stands it up before the eye.
    /// </summary>
    private static void Spectacles(MeshBuilder m) =>
        m.Mirrored(lens =>
            lens.At(new Vector3(0.125f, 1.28f, 0.305f), new(90, 12, 0)).Ring(0.105f, 0.022f, 10, Hues.Plum)
        );

    /// <summary>
    /// The trim and belt sit just outside the cloth to stay visible: at height 0.4 the robe's
    /// radius is about 0.30 and the trim's 0.31. The belt spans 0.62 to 0.69, and its buckle is
    /// centred at 0.655.
    /// </summary>
    private static void Robe(MeshBuilder m) =>
        m.Lathe(
                [new(0, 0.36f), new(0.32f, 0.34f), new(0.22f, 0.66f), new(0.22f, 0.92f), new(0.1f, 1.02f)],
                10,
                Hues.Violet
            )
            .Lathe([new(0.33f, 0.33f), new(0.31f, 0.4f)], 10, Hues.Gold)
            .Tube(
                [new(0.08f, 1, -0.16f), new(0.12f, 0.85f, -0.28f), new(0.16f, 0.6f, -0.33f)],
                0.07f,
                0.05f,
                4,
                Hues.Mint
            )
            .At(0, 0.62f, 0)
            .Column(0.245f, 0.23f, 0.07f, 10, Hues.Plum)
            .At(0, 0.655f, 0.235f)
            .Star(0.07f, 4, 0.04f, Hues.Gold)
            .At(0, 0.99f, 0)
            .Ring(0.16f, 0.13f, 8, Hues.Mint);

    /// <summary>
    /// Stops at 80 per cent of the way from shoulder to hand, widening to a cuff and leaving the
    /// last fifth for the glove.
    /// </summary>
    private static void Sleeve(MeshBuilder m) =>
        m.Blob(AvatarBody.Shoulder, 0.08f, Hues.Violet)
            .Rod(
                AvatarBody.Shoulder,
                Vector3.Lerp(AvatarBody.Shoulder, AvatarBody.Hand, 0.8f),
                0.07f,
                0.11f,
                6,
                Hues.Violet
            );

    private static void Glove(MeshBuilder m) =>
        m.Blob(AvatarBody.Hand, 0.085f, Hues.Bone)
            .Blob(AvatarBody.Hand + new Vector3(-0.04f, 0.02f, 0.07f), 0.04f, Hues.Bone);

    /// <summary>
    /// Ends at height 0.12, inside the boot's shaft, which reaches 0.2, so no bare leg shows
    /// between them.
    /// </summary>
    private static void Stocking(MeshBuilder m) =>
        m.Rod(AvatarBody.Hip, new(0.12f, 0.12f, 0), 0.095f, 0.07f, 6, Hues.Ink);

    private static void Boot(MeshBuilder m) =>
        m.Tube(
                [new(0.12f, 0.07f, -0.06f), new(0.12f, 0.06f, 0.14f), new(0.12f, 0.13f, 0.25f)],
                0.09f,
                0.02f,
                6,
                Hues.Wood
            )
            .At(0.12f, 0, 0)
            .Column(0.085f, 0.1f, 0.2f, 6, Hues.Wood);
}
