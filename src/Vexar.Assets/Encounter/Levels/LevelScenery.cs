namespace Vexar.Assets;

/// <summary>What the levels' scenery and rigs are furnished with: props in a ring round the board, and effects that a script plays.</summary>
internal static class LevelScenery
{
    // The board is 7.5 m wide and 16.5 m long; scenery keeps clear of it and of the cameras behind the player.
    private const int TerrainSeed = 8111;

    private static readonly (float X, float Z)[] Ring =
    [
        (-9, 4),
        (9.5f, 6),
        (-8, 13),
        (10, 14),
        (-12, -2),
        (12, -1),
        (-4, 18),
        (5, 20),
        (-14, 9),
        (15, 9),
    ];

    /// <summary>Stands the props round the board in turn.</summary>
    public static void Place(Transform scenery, string[] props)
    {
        for (var i = 0; i < Ring.Length; i++)
        {
            var (x, z) = Ring[i];
            var prop = scenery.Nest(
                props[i % props.Length],
                GameAssets.Prefab<EnvPropAnatomy>(props[i % props.Length])
            );
            (prop.Transform.LocalPosition, prop.Transform.LocalEuler) = (new(x, 0, z), new(0, i * 67 % 360, 0));
        }
    }

    /// <summary>
    /// The rough ground of an outdoor level: a square that rises a little toward its edges, its flat colour broken into
    /// lighter and darker patches. Each level's ground comes from the same seed, so a level looks the same every time.
    /// </summary>
    public static MeshRenderer Terrain(this Transform scenery, float size, float cellSize, Color color)
    {
        var mesh = new Mesh("ground");
        new EncounterTerrainMeshGenerator(new Random(TerrainSeed), size, (int)MathF.Round(size / cellSize) + 1).Process(
            mesh
        );
        var patchy = color.Shaded(0.12f);
        mesh.SetColors([.. mesh.Colors.ToArray().Select(mask => Color.Mix(color, patchy, mask.R))]);
        return scenery.Model("ground", mesh).At(0, -0.32f, 4);
    }

    /// <summary>A one-shot effect kept in the level, which waits for the script to play it where it has been moved.</summary>
    public static ParticleEmitter Burst(Transform parent, string name, Action<Effect> write) =>
        Held(parent, name, write, lasts: false);

    /// <summary>An effect kept in the level that goes on from when the script plays it until it is stopped.</summary>
    public static ParticleEmitter Lasting(Transform parent, string name, Action<Effect> write) =>
        Held(parent, name, write, lasts: true);

    /// <summary>A sky of its own for a level: a gradient from the horizon up, and the colour of its clouds.</summary>
    public static Material Sky(string name, Color horizon, Color middle, Color zenith, Color cloud)
    {
        var ramp = PixelTexture.FromFunction(
            1,
            64,
            place => Color.Mix(Color.Mix(horizon, middle, place.Y * 2.2f), zenith, place.Y * 1.8f - 0.8f),
            name
        );
        var sky = new Material(WorldShaders.Sky, name);
        sky.SetTexture(ShaderProperty.Id("_ColorTex"), ramp);
        sky.SetTexture(ShaderProperty.Id("_LerpToColorTex"), ramp);
        sky.SetFloat(ShaderProperty.Id("_ColorTexLerpProgress"), 0);
        sky.SetColor(ShaderProperty.Id("_CloudColor"), cloud);
        sky.SetFloat(ShaderProperty.Id("_CloudHeightOffset"), 0.5f);
        return sky;
    }

    /// <summary>A light of its own for a level: the sun, the fill, and the fog that fades into the deep.</summary>
    public static VexarEnvMap Look(Color sun, Color fill, Color fog, Color deep) =>
        new()
        {
            SunEuler = new(50, -30, 0),
            MainColor = sun,
            UpColor = fill,
            RightColor = Color.Mix(fill, sun, 0.4f),
            LeftColor = fill,
            DownColor = Color.Mix(fill, deep, 0.5f),
            FogStartColor = fog,
            FogEndColor = Color.Mix(fog, deep, 0.6f),
            Skybox = new(),
        };

    private static ParticleEmitter Held(Transform parent, string name, Action<Effect> write, bool lasts)
    {
        var root = parent.Child<ParticleEmitter>(name);
        (root.Rate, root.Duration) = (0, 0.1f);
        write(new Effect(root.Transform, lasts));
        foreach (var emitter in root.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.PlaysOnEnable = false;
        return root;
    }

    /// <summary>Eight iron bars in a ring, with a glowing band round their tops.</summary>
    public static MeshBuilder CageBars(this MeshBuilder m, Color glow) =>
        m.Around(8, bar => bar.Rod(new(0.62f, 0, 0), new(0.62f, 2.3f, 0), 0.05f, 0.05f, 4, Hues.Iron.Paled(0.15f)))
            .At(0, 0.05f, 0)
            .Ring(0.64f, 0.07f, 12, Hues.Iron)
            .At(0, 2.3f, 0)
            .Ring(0.64f, 0.08f, 12, glow.Glowing(0.5f));
}
