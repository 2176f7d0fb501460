/*
 * Registers the "mana_crystal" prefab and builds its body: anchor points, a blob shadow and an
 * animated rig holding the gem and its motes. Build makes the hierarchy, and Graph the single
 * looping clip that moves it. The two meet by child name, since the clip addresses "gem" and
 * "motes", so a rename has to be made in both places.
 */
namespace Vexar.Assets;

/// <summary>The body of every mana crystal: a floating gem, left white for its kind to colour, with three motes in orbit.</summary>
internal sealed class ManaCrystalBody : IAssetSource
{
    private const float HoverHeight = 0.62f;
    private const float TurnTime = 4;

    public void Register(AssetRegistrar assets) => assets.Prefab("mana_crystal", Build);

    private static void Build(Transform root)
    {
        root.Add<PawnAnatomyController>();
        root.Child("floor");
        root.Child("top").At(0, 1.1f, 0);
        root.Child("center_of_mass").At(0, HoverHeight, 0);
        root.Child("aiming").At(0, HoverHeight, 0);
        root.BlobShadow(0.3f);

        // Gem and motes are modelled around the rig's origin, so raising the rig lifts both: the
        // gem's lower tip, at -0.38, rests 0.24 above the floor.
        var rig = root.Child<Animator>("rig", animator => animator.Graph = Graph()).At(0, HoverHeight, 0);
        rig.Add<AnimEventCrier>();

        var gem = rig.Transform.Model(
            "gem",
            mesh =>
                mesh.Lathe(
                    [new(0, -0.38f), new(0.22f, -0.06f), new(0.19f, 0.18f), new(0, 0.42f)],
                    6,
                    Color.White.Glowing(0.2f)
                )
        );
        gem.Add<PropNode>()._labelIsStylable = true;
        gem.Add<InstancedPropBlock>();
        // The gem trails its own bob a little, so that it floats like something soft rather than on a rod.
        gem.Add<MeshElasticity>();
        gem.Add<ComplexMaterialStylable>()._styleMap = new MatStyleMap(new MatStyleMap.ShaderColorPropStyle());

        rig.Transform.Model(
                "motes",
                mesh => mesh.Around(3, mote => mote.At(0.36f, -0.05f, 0).Crystal(0.035f, 0.13f, 4, Hues.Bone.Glowing()))
            )
            .Add<ZazInstanceBlock>();
    }

    private static AnimatorGraph Graph()
    {
        var graph = new AnimatorGraph("mana_crystal")
            .Bool(AnimParam.IsAlive, true)
            .Bool(AnimParam.IsInMap)
            .Bool(AnimParam.IsInEncounter);
        // Two whole waves fit in the 4 second clip, so each bob takes 2 seconds and the loop
        // closes without a jump.
        graph.State(
            new AnimationClip("hover", TurnTime)
                .Looping()
                .Turn("gem", Spin(1))
                .Turn("motes", Spin(-1))
                .Wave("gem", PoseChannel.Move, new(0, 0.06f, 0), cycles: 2)
                .Wave("motes", PoseChannel.Move, new(0, 0.1f, 0), cycles: 2, phase: 0.25f)
        );
        return graph;
    }

    /// <summary>
    /// A full turn ends in the pose it began with, and linear easing keeps the speed even across
    /// the seam.
    /// </summary>
    private static PoseKey[] Spin(int direction) =>
        [(0, 0, 0, 0, Easing.Linear), (TurnTime, 0, 360 * direction, 0, Easing.Linear)];
}
