/*
 * Builds a whole 3D scene in its constructor: global shader values and sky first, then sun,
 * camera, meadow, pond, grove, tower and witch. The private builders each return one finished
 * mesh, and Place turns a mesh into a scene object with a material of its own. Place and AddWitch
 * are static, so other scenes can use them without building this world. The horizon values and the
 * sky are shared state that TourWorld.Build also writes, so whichever is built last decides them.
 */
namespace Vexar.Workbench;

/// <summary>A small bent world that uses every world shader. The tower stands to the right, the pond to the left.</summary>
internal sealed class SampleWorld
{
    public static readonly Vector3 TowerPosition = new(4.5f, 0, 13);
    /// <summary>
    /// The height of 0.08 lifts the sand off the meadow, which lies at 0. Grove reads both
    /// positions to keep its clearings, so moving either one also changes which trees are planted.
    /// </summary>
    public static readonly Vector3 PondPosition = new(-4, 0.08f, 5);

    private static readonly Color Stone = Color.FromRgb(0xC9BFE0);
    private static readonly Color Gold = Color.FromRgb(0xFFD257);

    public SampleWorld()
    {
        var globals = ShaderGlobals.Values;
        globals.SetFloat("_OstrelDoHorizon", 1);
        globals.SetFloat("_OstrelHorizonHeightScale", 0.061f);
        globals.SetFloat("_OstrelHorizonHeightPow", 2.45f);
        globals.SetFloat("_OstrelWorldDepth", 60);
        globals.SetFloat("_VexarMapEnabled", 1);
        globals.SetFloat("_VexarMapPlayerReach", 3.6f);
        Atmosphere.Sky = new Material(WorldShaders.Sky);

        new SceneObject("Sun") { Transform = { Euler = new(48, 55, 0) } }.Add<Light>(sun =>
            (sun.Intensity, sun.LitLayers) = (2, 1 << LayerTable.Default)
        );
        Camera = new SceneObject("Camera")
        {
            Transform = { Position = new(0, 8, -13), Euler = new(26, 0, 0) },
        }.Add<Camera>();
        (Camera.IsMain, Camera.VisibleLayers, Camera.UsesPostProcessing) = (true, 1 << LayerTable.Default, true);
        Camera.SceneObject.Add<PostVolume>().Profile = Effects;

        Place(
            new MeshBuilder().Ground(new(110), 2.5f, Color.FromRgb(0x62C06A)).Build("Meadow"),
            WorldShaders.Terrain,
            new(0, 0, 20)
        );
        Place(Disc(3.5f, Color.FromRgb(0xF0DCA0)), WorldShaders.Terrain, PondPosition);
        // The water lies 0.03 above the sand so that the two flat discs do not share a plane, and
        // its smaller radius leaves a 0.4 wide rim of sand.
        Place(Disc(3.1f, Color.White), WorldShaders.Water, PondPosition + Vector3.Up * 0.03f);
        Place(Grove(), WorldShaders.Standard, Vector3.Zero).SharedMaterial!.SetFloat("_MapUseAutoRange", 0);
        Place(Tower(), WorldShaders.Standard, TowerPosition).SharedMaterial!.SetFloat("_MapUseAutoRange", 0);
        Witch = AddWitch(Vector3.Zero);
    }

    public Camera Camera { get; }
    public MeshRenderer Witch { get; }
    /// <summary>
    /// Property initialisers run before the constructor's body, so the profile already exists when
    /// the camera's volume takes it.
    /// </summary>
    public PostProfile Effects { get; } =
        new()
        {
            Bloom = new(),
            DepthOfField = new(),
            ColorAdjustments = new(),
        };

    /// <summary>
    /// A new material for each call lets a caller set values on one object without touching the
    /// others. The position is local, so with a parent it counts from that parent.
    /// </summary>
    public static MeshRenderer Place(Mesh mesh, Shader shader, Vector3 position, Transform? parent = null) =>
        new SceneObject(mesh.Name, parent) { Transform = { LocalPosition = position } }.Add<MeshRenderer>(renderer =>
            (renderer.SharedMesh, renderer.SharedMaterial) = (mesh, new Material(shader))
        );

    /// <summary>Her robe and hat take the first dye.</summary>
    public static MeshRenderer AddWitch(Vector3 position)
    {
        var cloth = new Paint(Color.White, Dye: Vector4.UnitX);
        // Each At replaces the placement before it and holds for the shapes that follow, so the
        // order of calls matters. The staff is 1.8 high, and the ball centred at 2 with radius
        // 0.22 reaches down to 1.78, which closes the gap.
        var body = new MeshBuilder()
            .Column(0.62f, 0.24f, 1.25f, 7, cloth)
            .At(new(0, 1.5f, 0))
            .Ball(0.38f, 8, 5, Color.FromRgb(0xFFD2B0))
            .At(new(0, 1.72f, 0.05f), new(14, 0, 0))
            .Lathe([new(0, 0), new(0.72f, 0), new(0.32f, 0.12f), new(0, 1)], 8, cloth)
            .At(new(0.75f, 0, -0.15f))
            .Column(0.045f, 0.045f, 1.8f, 5, Color.FromRgb(0x7A4B32))
            .At(new(0.75f, 2, -0.15f))
            .Ball(0.22f, 4, 2, new Paint(Gold, Glow: 1));
        var witch = Place(body.Build("Witch"), WorldShaders.Standard, position);
        // The cloth is white with its whole dye weight in the first channel, so this colour is
        // what tints it.
        witch.SharedMaterial!.SetColor("_DyeRColor", Color.FromRgb(0x8A4FF0));
        witch.SharedMaterial!.SetFloat("_Weathering", 0);

        var blob = new Mesh("Shadow");
        blob.SetVertices([new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)]);
        blob.SetUvs(0, [new Vector2(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        blob.SetTriangles([0, 1, 2, 0, 2, 3]);
        // As a child of the witch the shadow moves with her, 0.04 above her feet to stay clear of
        // the ground.
        var shadow = Place(blob, WorldShaders.Unlit, new(0.1f, 0.04f, 0), witch.Transform).SharedMaterial!;
        shadow.Color = new Color(0.05f, 0.05f, 0.25f, 0.5f);
        shadow.SetFloat("_DiscFade", 0.5f);
        return witch;
    }

    /// <summary>
    /// Every profile point has height 0, so the lathe gives a flat disc: radius 3.5 makes rings at
    /// 3.5 and 1.75 around the centre.
    /// </summary>
    private static Mesh Disc(float radius, Color color) =>
        new MeshBuilder().Lathe([new(radius, 0), new(radius / 2, 0), new(0, 0)], 11, color).Build("Disc");

    private static Mesh Tower() =>
        new MeshBuilder()
            .Column(1.7f, 1.25f, 5, 7, Stone)
            .At(new(0, 5, 0))
            .Column(1.9f, 0, 2.8f, 7, Color.FromRgb(0xE8508A))
            .At(new(-0.3f, 3.2f, -1.2f), new(0, 14, 0))
            .Box(new(0.55f, 0.9f, 0.3f), new Paint(Gold, Glow: 1))
            .Build("Tower");

    private static Mesh Grove()
    {
        var grove = new MeshBuilder();
        // The fixed seed gives the same grove on every run. Each Between call takes the next
        // number, so adding, dropping or reordering calls changes everything planted after it.
        var random = new Random(4);
        for (var i = 0; i < 110; i++)
        {
            var foot = new Vector3(Between(-22, 22), 0, Between(-4, 42));
            // Keeps clear the witch's place at the origin, the pond and the tower. The widest
            // crown is 1.35, so a tree 4.5 from the pond's centre still ends outside the water's
            // 3.1. A rejected spot is not tried again, so 110 is an upper limit.
            if (
                foot.Length() < 5.5f
                || Vector3.Distance(foot, PondPosition) < 4.5f
                || Vector3.Distance(foot, TowerPosition) < 4
            )
                continue;
            var (turn, size) = (new Vector3(0, Between(0, 360), 0), Between(0.8f, 1.35f));
            // Counts tries, rejected ones included, so stones come from tries 0, 4, 8 and so on.
            if (i % 4 == 0)
            {
                grove.At(foot, turn, new(size)).Ball(0.6f, 5, 3, Stone);
                continue;
            }
            grove.At(foot, turn, new(size)).Column(0.2f, 0.15f, 0.8f, 5, Color.FromRgb(0x7A4B32));
            var leaves = Color.FromHsv(Between(0.38f, 0.5f), 0.75f, 0.68f);
            // Still under the trunk's At: the leaves start at 0.7, inside the trunk's height of
            // 0.8, so no gap shows.
            grove.Lathe([new(0, 0.7f), new(1, 0.7f), new(0.42f, 1.7f), new(0.75f, 1.7f), new(0, 3)], 6, leaves);
        }
        return grove.Build("Grove");

        float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());
    }
}
