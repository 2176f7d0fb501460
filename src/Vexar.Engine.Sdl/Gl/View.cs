/*
 * Gathers what shaders need to know about one camera into Values, along with the matrices between
 * world and clip space. LookThrough refills all of it for the camera it is given, picking one sun
 * and one lamp through Brightest. It raises Version as it starts, so anything remembered under the
 * old number counts as stale.
 */
namespace Vexar.Engine.Sdl;

/// <summary>What shaders are told about the camera and its lights: the uniforms of prelude.glsl.</summary>
internal sealed class View
{
    private const float FallbackSunIntensity = 2;
    private static readonly Vector3 FallbackSunDirection = Vector3.Normalize(new Vector3(0.45f, -0.65f, 0.6f));

    private static readonly int CameraPosition = ShaderProperty.Id("uCameraPosition");
    private static readonly int CameraForward = ShaderProperty.Id("uCameraForward");
    private static readonly int Perspective = ShaderProperty.Id("uPerspective");
    private static readonly int Time = ShaderProperty.Id("uTime");
    private static readonly int Fog = ShaderProperty.Id("uFog");
    private static readonly int Sun = ShaderProperty.Id("uSun");
    private static readonly int SunColor = ShaderProperty.Id("uSunColor");
    private static readonly int Lamp = ShaderProperty.Id("uLamp");
    private static readonly int LampColor = ShaderProperty.Id("uLampColor");

    // The engine's clip depth runs from 0 to 1, OpenGL's from -1 to 1.
    private static readonly Matrix4x4 WidenDepth = Matrix4x4.Identity with { M33 = 2, M43 = -1 };

    public PropertyBlock Values { get; } = new();
    public Matrix4x4 WorldToClip { get; private set; } = Matrix4x4.Identity;
    public Matrix4x4 ClipToWorld { get; private set; } = Matrix4x4.Identity;

    /// <summary>While this stays the same, so do the values of all materials and globals.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// To be called whenever a material or global value changes, since an unchanged Version
    /// promises that none did.
    /// </summary>
    public void Invalidate() => Version++;

    public void LookThrough(Camera camera)
    {
        Invalidate();
        // Vectors are rows here, so the depth change is multiplied on last. It makes z into 2z -
        // w: depth 0 becomes -1, 0.5 becomes 0 and 1 stays 1. ClipToWorld, inverted from this
        // product, therefore expects OpenGL's range.
        WorldToClip = camera.WorldToClip * WidenDepth;
        Matrix4x4.Invert(WorldToClip, out var inverse);
        ClipToWorld = inverse;

        Values.SetVector(CameraPosition, new Vector4(camera.Transform.Position, 1));
        Values.SetVector(CameraForward, new Vector4(camera.Transform.Forward, 0));
        Values.SetFloat(Perspective, camera.IsOrthographic ? 0 : 1);
        Values.SetFloat(Time, FrameTime.Now);
        Values.SetFloat(Fog, Atmosphere.HasFog ? 1 : 0);

        // Without a sun the light comes over the viewer's left shoulder.
        var sun = Brightest(camera, LightKind.Directional);
        var direction = sun?.Transform.Forward ?? Vector3.Transform(FallbackSunDirection, camera.Transform.Rotation);
        // Negated, so that xyz points towards the light; w carries the intensity. The lamp needs
        // its w for the range, so its intensity is multiplied into its colour instead.
        Values.SetVector(Sun, new Vector4(-direction, sun?.Intensity ?? FallbackSunIntensity));
        Values.SetColor(SunColor, sun?.Color ?? Color.White);

        var lamp = Brightest(camera, LightKind.Point);
        Values.SetVector(Lamp, lamp is null ? Vector4.Zero : new Vector4(lamp.Transform.Position, lamp.Range));
        Values.SetColor(LampColor, lamp is null ? Color.Clear : lamp.Color.ToLinear() * lamp.Intensity);
    }

    /// <summary>
    /// Compares intensity alone, not distance, among lights that share a layer with the camera. On
    /// a tie the earlier one in Light.Live stays. A light of intensity 0 still counts as found,
    /// which keeps the fallback sun away.
    /// </summary>
    private static Light? Brightest(Camera camera, LightKind kind)
    {
        Light? brightest = null;
        foreach (var light in Light.Live)
            if (
                light.Kind == kind
                && (light.LitLayers & camera.VisibleLayers) != 0
                && (brightest is null || light.Intensity > brightest.Intensity)
            )
                brightest = light;
        return brightest;
    }
}
