/*
 * Creates the shaders of the world from embedded GLSL sources, once each, when the class is first
 * used. All but the sky go through Bending, which attaches IncludeHorizonDrop so that culling
 * allows for the horizon's bend. That method reads the bend's current strength and shape from the
 * shader globals whenever it is called.
 */
namespace Vexar.Assets;

/// <summary>The shaders that the world is drawn with. Their properties are described in the .glsl files.</summary>
public static class WorldShaders
{
    private static readonly int DoHorizon = ShaderProperty.Id("_OstrelDoHorizon");
    private static readonly int HorizonOrigin = ShaderProperty.Id("_OstrelHorizonOrigin");
    private static readonly int HorizonStart = ShaderProperty.Id("_OstrelHorizonStart");
    private static readonly int HorizonScale = ShaderProperty.Id("_OstrelHorizonHeightScale");
    private static readonly int HorizonPower = ShaderProperty.Id("_OstrelHorizonHeightPow");

    public static Shader Standard { get; } = Bending("Vexar/SuperOstrelStandard", "standard.glsl", RenderState.Opaque);
    public static Shader Terrain { get; } = Bending("Vexar/Terrain", "terrain.glsl", RenderState.Opaque);
    public static Shader MapGround { get; } = Bending("Vexar/MapGround", "map_ground.glsl", RenderState.Opaque);
    public static Shader Water { get; } = Bending("Vexar/Water", "water.glsl", RenderState.Opaque);
    public static Shader Unlit { get; } = Bending("Vexar/Unlit", "unlit.glsl", RenderState.Transparent);
    public static Shader MandalaRing { get; } =
        Bending("Vexar/MandalaRing", "mandala_ring.glsl", RenderState.Transparent);
    public static Shader Overlay { get; } =
        Bending("Vexar/Overlay", "overlay.glsl", RenderState.Transparent with { Culling = FaceCulling.Back });

    /// <summary>
    /// Made without Bending, so its bounds are never stretched. It writes no depth and therefore
    /// cannot hide what is drawn after it.
    /// </summary>
    public static Shader Sky { get; } =
        new("Vexar/Sky", Source("sky.glsl")) { State = RenderState.Opaque with { WritesDepth = false } };

    private static string Source(string file) => Shader.ReadSource(typeof(WorldShaders).Assembly, file);

    private static Shader Bending(string name, string file, RenderState state) =>
        new(name, Source(file)) { State = state, Displace = IncludeHorizonDrop };

    /// <summary>Stretches a box down as far as its furthest corner sinks. It keeps its top: not every camera bends.</summary>
    private static Bounds IncludeHorizonDrop(Bounds bounds)
    {
        var globals = ShaderGlobals.Values;
        var strength = globals.GetFloat(DoHorizon);
        if (strength == 0)
            return bounds;
        // Distance from the origin to the centre plus half the size gives the furthest corner on
        // each axis: 10 away with a half size of 2 gives 12.
        var corner = Vector3.Abs(bounds.Center - globals.GetVector(HorizonOrigin).AsVector3()) + bounds.HalfSize;
        // Kept at 0 or above, because a negative base with a fractional power would give NaN.
        var reach = MathF.Max(float.Hypot(corner.X, corner.Z) * globals.GetFloat(HorizonScale), 0);
        // The start is taken off after the power, so it is a depth and not a distance. A reach of
        // 5, a power of 2 and a start of 5 give a drop of 20, which a strength of 0.5 halves to
        // 10.
        var drop = MathF.Max(MathF.Pow(reach, globals.GetFloat(HorizonPower)) - globals.GetFloat(HorizonStart), 0);
        return bounds.Including(bounds.Min - Vector3.UnitY * drop * strength);
    }
}
