namespace Vexar.Assets;

/// <summary>What grows low on the ground or on the water. The map enlarges lily pads ten times.</summary>
internal sealed class PlantProps : IAssetSource
{
    private static readonly Color[] Petals = [Hues.Pink, Hues.Gold, Hues.Bone, Hues.Violet];

    public void Register(AssetRegistrar assets)
    {
        assets.Prefab("prop_env_grass_tuft", GrassTuft);
        assets.Prop("prop_plant_flower_a", m => Flower(m, 0));
        assets.Props("prop_plant_flower_patch", 4, (m, v) => m.Clump(5, 0.6f, (one, _) => Flower(one, v)));
        assets.Props("prop_plant_fern", 5, Fern);
        assets.Prop("prop_plant_cat_tail", m => m.Clump(2, 0.4f, CatTail));
        assets.Props("prop_plant_cat_tail_cluster", 2, (m, v) => m.Clump(5 + 2 * v, 0.55f, CatTail));
        assets.Props("prop_plant_lily_pad", 2, LilyPad);
        assets.Props("prop_plant_lily_pad_cluster", 3, (m, v) => m.Clump(3 + v, 0.14f, LilyPad));
    }

    // A blade is one sheet, seen from both sides.
    private static readonly Material GrassMaterial = new(WorldShaders.Standard, "grass")
    {
        State = RenderState.Opaque with { Culling = FaceCulling.None },
    };

    // Blades in threes, fanned about their root, bent a little at every joint and leaning every way.
    private static readonly GrassGenerationSettings Blades = new()
    {
        _maxVertexStepsByAxis = 3,
        _vertexStepsPerMeter = 3,
        _panesPerVertex = 3,
        _paneXVertices = 2,
        _paneYVertices = 3,
        _paneScale = new(new(0.12f, 0.7f), new(0.2f, 1.2f)),
        _paneClusterPositionOffset = new(new(-0.2f, 0, -0.2f), new(0.2f, 0, 0.2f)),
        _paneVertexZigZag = new(new(-0.04f, 0, -0.04f), new(0.04f, 0, 0.04f)),
        _yaw = new(0, 180),
        _pitch = new(-12, 12),
    };

    /// <summary>
    /// A tuft of generated grass, dark at the root and light at the tips. The blades are drawn from a seed of their
    /// own, so that the tuft is the same every time and the game's own draws are left as they were.
    /// </summary>
    private static void GrassTuft(Transform root)
    {
        root.Add<EnvPropAnatomy>();
        var renderer = root.Add<MeshRenderer>(renderer => renderer.SharedMaterial = GrassMaterial);
        var grass = root.Add<GrassHostFromArea>(host =>
            (host._grassFilter, host._settings, host._grassArea) = (renderer, Blades, new(1.1f, 0, 1.1f))
        );
        var shared = Rand.Source;
        Rand.Source = new Random(317);
        grass.RegenerateMesh();
        Rand.Source = shared;
        var mesh = renderer.SharedMesh!;
        mesh.Name = "prop_env_grass_tuft";
        var top = mesh.Bounds.Max.Y;
        mesh.SetColors([
            .. mesh.Vertices.ToArray().Select(blade => Color.Mix(Hues.Pine, Hues.Leaf.Paled(0.2f), blade.Y / top)),
        ]);
        root.Add<ZazInstanceBlock>();
    }

    private static void Flower(MeshBuilder m, int i) =>
        m.At(0, -0.3f, 0)
            .Cone(0.07f, 1.2f, 3, Hues.Pine)
            .At(new(0, 0.85f, 0), new(70, 0, 0))
            .Star(0.42f, 5, 0.1f, Petals[i % Petals.Length].Glowing(0.3f));

    private static void Fern(MeshBuilder m, int v) =>
        m.Around(
            5 + v,
            frond =>
                frond.Tube(
                    [Vector3.Zero, new(0, 0.8f, 0.5f), new(0, 0.7f, 1.2f)],
                    0.18f,
                    0.02f,
                    3,
                    Hues.Pine.Paled(v * 0.06f)
                )
        );

    private static void CatTail(MeshBuilder m, int i) =>
        m.At(new(0, -0.5f, 0), new(i * 3, 0, 0))
            .Group(reed =>
                reed.Cone(0.09f, 3.2f, 3, Hues.Pine).At(0, 2.1f, 0).Column(0.14f, 0.14f, 0.6f, 4, Hues.Wood)
            );

    private static void LilyPad(MeshBuilder m, int i)
    {
        m.At(0, 0.008f, 0).Disc(0.08f, 7, Hues.Leaf);
        if (i % 3 == 0)
            m.At(Vector3.Zero)
                .Around(
                    5,
                    petal => petal.At(new(0, 0.008f, 0), new(40, 0, 0)).Cone(0.015f, 0.05f, 3, Hues.Pink.Glowing(0.4f))
                );
    }
}
