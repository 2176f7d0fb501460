/*
 * Builds the player's body on a rig from a few shared joint points, and marks where costume pieces
 * hang. Build shapes the torso, head, arms and legs first, then ties each costume node to a bone,
 * and last names the bones that take the player's skin. The head must stay in step with MaskShell,
 * which keeps its own copy of the head's centre and slightly larger radii: 0.35 across against
 * 0.33 here.
 */
namespace Vexar.Assets;

/// <summary>The player's own body, in its underthings: all else that it wears is a <see cref="Costume"/>.</summary>
public sealed class AvatarBody : Body
{
    internal static readonly Vector3 Waist = new(0, 0.52f, 0);
    internal static readonly Vector3 Neck = new(0, 1, 0);
    internal static readonly Vector3 Shoulder = new(0.22f, 0.92f, 0);
    /// <summary>
    /// The arm's rod ends here and the ball of the hand is centred here, so moving this point moves
    /// both.
    /// </summary>
    internal static readonly Vector3 Hand = new(0.37f, 0.56f, 0.03f);
    internal static readonly Vector3 Hip = new(0.11f, 0.5f, 0);

    /// <summary>
    /// Taken from the repo's property by nameof, so renaming that property renames the asset too.
    /// </summary>
    public override string AssetName => nameof(IAppPrefabRepo.PawnAnatomyAvatar);

    protected override Gait Gait => Gait.Stride;
    protected override bool SurvivesDefeat => true;

    protected override void Build(BodyRig rig)
    {
        // White, for the skin takes its colours from the player's own tone and undertone.
        var skin = Color.White.Glowing(0.2f);
        // The torso is drawn in Hues.Bone, not in the skin colour, and is left out of OwnSkin
        // below.
        rig.Torso(Waist.Y, m => m.At(0, 0.46f, 0).Capsule(0.18f, 0.6f, 8, Hues.Bone))
            .Head(
                Neck,
                m =>
                    m.Blob(new(0, 1.29f, 0), new Vector3(0.33f, 0.31f, 0.31f), skin)
                        .ButtonEyes(new(0.12f, 1.28f, 0.275f), 0.062f)
                        .Blob(new(0, 1.15f, 0.26f), new Vector3(0.045f, 0.02f, 0.025f), Hues.Blood.Shaded())
                        .Mirrored(side =>
                            side.Blob(new(0.2f, 1.19f, 0.215f), new Vector3(0.05f, 0.03f, 0.03f), Hues.Pink)
                                .Blob(new(0.33f, 1.26f, 0), 0.06f, skin)
                        )
            )
            .Arms(Shoulder, Hand, m => m.Rod(Shoulder, Hand, 0.05f, 0.045f, 5, skin).Blob(Hand, 0.065f, skin))
            .Legs(Hip, m => m.Rod(Hip, new(0.12f, 0.03f, 0), 0.07f, 0.05f, 5, skin))
            .Node(PropLabel.CostumeRootHead, Bones.Head)
            .Node(PropLabel.CostumeRootHair, Bones.Head)
            .Node(PropLabel.CostumeRootMask, Bones.Head)
            .Node(PropLabel.CostumeRootTorso, Bones.Torso)
            .Node(PropLabel.CostumeRootHands, Bones.Torso)
            .Node(PropLabel.CostumeRootLegs, Bones.Whole)
            .Node(PropLabel.CostumeRootFeet, Bones.Whole)
            .OwnSkin(Bones.Head, Bones.Arms.Right, Bones.Arms.Left, Bones.Legs.Right, Bones.Legs.Left);
    }
}
