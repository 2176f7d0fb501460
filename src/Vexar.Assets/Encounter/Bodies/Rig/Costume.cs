namespace Vexar.Assets;

/// <summary>
/// Builds a piece of clothing for the <see cref="AvatarBody"/>, in the avatar's own measures. The piece has a copy of each bone
/// that it covers, so it keeps its shape in a slot and follows the real bones when worn.
/// </summary>
public sealed class Costume
{
    private readonly Transform _skeleton;

    private Costume(Transform skeleton) => _skeleton = skeleton;

    /// <summary>The recipe of an item's template.</summary>
    public static Action<Transform> Piece(Action<Costume> sew) =>
        root =>
        {
            root.Add<InventoryItemAnatomy>();
            var skeleton = root.Child("skeleton");
            root.Add<SkinRootBlock>(skin => skin._root = skeleton);
            sew(new(skeleton));
            // Worn, a piece takes the player's build from the body sliders; it has no skin of its own to colour.
            root.Add<LocalCharacterCustomizationApplicator>(applicator =>
                (applicator._blocks, applicator._baseSkinMat) = (
                    root.GetAllInChildren<BlendshapeBlock>(includeInactive: true),
                    BodyRig.Skin
                )
            );
            var boxes = root.GetAllInChildren<BoneMeshRenderer>(includeInactive: true)
                .Select(cloth => cloth.SharedMesh!.Bounds.Center + cloth.Transform.Position)
                .ToArray();
            // A piece is sewn looking along +z, as the avatar does, but off the body it is seen from the front:
            // turned round, a mask shows its face rather than the inside of its shell. Worn, it follows the
            // avatar's own bones, and this skeleton's turn no longer counts.
            var turn = Quaternion.FromEuler(new(0, 160, 0));
            skeleton.LocalRotation = turn;
            skeleton.LocalPosition = turn * -(boxes.Aggregate(Vector3.Add) / boxes.Length);
        };

    public Costume Head(Action<MeshBuilder> shapes) => Cover(Bones.Head, AvatarBody.Neck, shapes);

    public Costume Torso(Action<MeshBuilder> shapes) => Cover(Bones.Torso, AvatarBody.Waist, shapes);

    public Costume Arms(Action<MeshBuilder> right) => Cover(Bones.Arms, AvatarBody.Shoulder, right);

    public Costume Legs(Action<MeshBuilder> right) => Cover(Bones.Legs, AvatarBody.Hip, right);

    private Costume Cover(BonePair pair, Vector3 joint, Action<MeshBuilder> right) =>
        Cover(pair.Right, joint, right).Cover(pair.Left, BodyRig.Mirror(joint), BodyRig.Mirror(right));

    private Costume Cover(string name, Vector3 joint, Action<MeshBuilder> shapes)
    {
        var bone = _skeleton.Child(name).At(joint.X, joint.Y, joint.Z);
        var mesh = new MeshBuilder().At(-joint).Group(shapes).Build(name);
        var cloth = bone.Child<BoneMeshRenderer>($"{name} cloth");
        (cloth.SharedMesh, cloth.SharedMaterial, cloth.Bones) = (mesh, BodyRig.Skin, [bone]);
        cloth.ShapeGrowth = BodyBuild.GrowthOf(name);
        cloth.Add<BlendshapeBlock>(block => block.IndexMap = BodyBuild.Shapes);
        cloth.Add<ZazInstanceBlock>();
        cloth.Add<OverlayMatBlock>();
        return this;
    }
}
