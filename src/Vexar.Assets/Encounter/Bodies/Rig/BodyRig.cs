namespace Vexar.Assets;

/// <summary>
/// Hangs shapes on the skeleton that all bodies share. Joints and shapes are measured from the floor, facing +z. Of a pair
/// only the right one is given. The torso comes first, and every other part may be left out.
/// </summary>
public sealed class BodyRig
{
    private const float WalkCyclesPerUnit = 0.5f;
    private const float NarrowestHitbox = 0.4f;

    // Weather would bury a body's colours, which are how it is told from others.
    internal static readonly Material Skin = new Material(WorldShaders.Standard, "body").With("_Weathering", 0);

    private readonly Transform _root;
    private readonly Transform _whole;
    private readonly MeshRenderer _shadow;
    private readonly Dictionary<string, Transform> _bones = [];
    private readonly Dictionary<string, MeshRenderer> _skins = [];

    /// <param name="isPawn">False for a figure that a scene moves itself, which has no pawn's anatomy.</param>
    internal BodyRig(Transform root, AnimatorGraph graph, bool isPawn = true)
    {
        _root = root;
        if (isPawn)
            root.Add<PawnAnatomyController>(anatomy => anatomy._moveAnimSpeedMulti = WalkCyclesPerUnit);
        _shadow = root.BlobShadow(0.1f);
        _shadow.Add<ZazInstanceBlock>();
        var rig = root.Child<Animator>("rig", animator => animator.Graph = graph);
        rig.Add<AnimEventCrier>();
        _whole = _bones[Bones.Whole] = rig.Transform.Child(Bones.Whole);
        rig.Add<SkinRootBlock>(skin => skin._root = _whole);
    }

    public BodyRig Torso(float hipHeight, Action<MeshBuilder> shapes) =>
        Part(Bones.Torso, Bones.Whole, new(0, hipHeight, 0), shapes).Node(PropLabel.Root, Bones.Torso);

    public BodyRig Head(Vector3 neck, Action<MeshBuilder> shapes) =>
        Part(Bones.Head, Bones.Torso, neck, shapes).Node(PropLabel.Head, Bones.Head);

    public BodyRig Tail(Vector3 joint, Action<MeshBuilder> shapes) => Part(Bones.Tail, Bones.Torso, joint, shapes);

    public BodyRig Wings(Vector3 joint, Action<MeshBuilder> shapes) => Pair(Bones.Wings, Bones.Torso, joint, shapes);

    /// <summary>Hanging arms. What is <paramref name="held"/> is part of the right one only.</summary>
    public BodyRig Arms(Vector3 shoulder, Vector3 hand, Action<MeshBuilder> shapes, Action<MeshBuilder>? held = null) =>
        Part(Bones.Arms.Right, Bones.Torso, shoulder, m => m.Group(shapes).Group(held ?? (_ => { })))
            .Part(Bones.Arms.Left, Bones.Torso, Mirror(shoulder), Mirror(shapes))
            .Hand(PropLabel.HandMain, Bones.Arms.Right, hand)
            .Hand(PropLabel.HandOff, Bones.Arms.Left, Mirror(hand));

    public BodyRig Legs(Vector3 hip, Action<MeshBuilder> shapes) =>
        Pair(Bones.Legs, Bones.Whole, hip, shapes)
            .Node(PropLabel.FootRight, Bones.Legs.Right, hip with { Y = 0 }, PropLabel.Foot)
            .Node(PropLabel.FootLeft, Bones.Legs.Left, Mirror(hip with { Y = 0 }), PropLabel.Foot);

    /// <summary>
    /// Gives the bare skin of these bones the local player's own two colours, which the body screen changes. It is for
    /// the player's body only: every body built with it takes that player's colours.
    /// </summary>
    public BodyRig OwnSkin(params string[] bones)
    {
        var skin = Skin.Copy();
        skin.Keywords.Enable("SKIN");
        // Until a player is known, as in the gallery, the skin has the colours that a new character starts with.
        skin.SetColor(BodyCustomization.DermisColor.Key.Key, BodyCustomization.DermisColor.DefaultVal);
        skin.SetColor(BodyCustomization.EpidermisColor.Key.Key, BodyCustomization.EpidermisColor.DefaultVal);
        MeshRenderer[] renderers = [.. bones.Select(bone => _skins[bone])];
        foreach (var renderer in renderers)
            renderer.SharedMaterial = skin;
        _root.Add<LocalCharacterCustomizationApplicator>(applicator => applicator._skinRenderers = renderers);
        return this;
    }

    /// <summary>A labelled place on a bone, at its joint unless another is given.</summary>
    public BodyRig Node(string label, string bone, Vector3? place = null, params string[] moreLabels)
    {
        var node = _bones[bone].Child<PropNode>($"{label} node", node => node.RawLabels = [label, .. moreLabels]);
        node.Transform.Position = place ?? _bones[bone].Position;
        return this;
    }

    internal static Vector3 Mirror(Vector3 point) => point with { X = -point.X };

    internal static Action<MeshBuilder> Mirror(Action<MeshBuilder> shapes) =>
        m => m.At(Vector3.Zero, scale: new(-1, 1, 1)).Group(shapes);

    /// <summary>Measures what was built, and places the landmarks, the hitbox and the shadow by it.</summary>
    internal void Finish()
    {
        if (!_bones.ContainsKey(Bones.Arms.Right))
            Node(PropLabel.HandMain, Bones.Torso).Node(PropLabel.HandOff, Bones.Torso);

        var box = _root.SceneObject.GetModelBounds();
        var height = box.Max.Y;
        var radius = MathF.Max(MathF.Min(box.HalfSize.X, box.HalfSize.Z), NarrowestHitbox);
        var middle = height / 2;
        _shadow.Scaled(radius * 1.3f);
        _root.Child("floor");
        _root.Child("top").At(0, height, 0);
        _root.Child("center_of_mass").At(0, middle, 0);
        _root
            .Child("aiming")
            .At(0, middle, 0)
            .Child<PropNode>(PropLabel.DeliveryOrigin, node => node.RawLabels = [PropLabel.DeliveryOrigin])
            .At(0, 0, radius + 0.1f);

        // Taller than a small body, so that a level shot from a big one does not pass over it.
        var reach = MathF.Max(height, 1.8f);
        _root
            .Child<CapsuleCollider>("hitbox", capsule => (capsule.Radius, capsule.Height) = (radius, reach))
            .At(0, reach / 2, 0)
            .Add<PawnCollider>();
    }

    private BodyRig Hand(string label, string arm, Vector3 place)
    {
        Node(label, arm, place, "hand");

        // Items are modelled upright; a fist holds them pointing ahead.
        _bones[arm].Children[^1].Turned(70, 0, 0);
        return this;
    }

    private BodyRig Pair(BonePair pair, string parent, Vector3 joint, Action<MeshBuilder> shapes) =>
        Part(pair.Right, parent, joint, shapes).Part(pair.Left, parent, Mirror(joint), Mirror(shapes));

    private BodyRig Part(string name, string parent, Vector3 joint, Action<MeshBuilder> shapes)
    {
        var bone = _bones[name] = _bones[parent].Child(name);
        bone.Position = joint;
        var skin = _skins[name] = bone.Model($"{name} skin", m => m.At(-joint).Group(shapes), Skin);
        skin.Add<ZazInstanceBlock>();
        skin.Add<OverlayMatBlock>();
        return this;
    }
}
