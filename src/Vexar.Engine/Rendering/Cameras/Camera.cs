namespace Vexar.Engine;

/// <summary>Looks along its object's forward axis and draws the layers of its mask, to the screen or into a texture.</summary>
/// <remarks>In screen and viewport points, z is the distance in front of the camera.</remarks>
public sealed class Camera : Component
{
    private static readonly List<Camera> Live = [];

    /// <summary>The enabled cameras, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Live;

    /// <summary>The enabled camera that is marked as the main one.</summary>
    public static Camera? Main => Live.Find(camera => camera.IsMain);

    public bool IsMain { get; set; }

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public float Order { get; set; }
    public int VisibleLayers { get; set; } = ~0;
    public ClearMode ClearMode { get; set; } = ClearMode.Sky;
    public Color BackgroundColor { get; set; } = Color.Black;
    public RenderTexture? Target { get; set; }

    /// <summary>Whether the picture so far goes through the post-processing volume after this camera has drawn.</summary>
    public bool UsesPostProcessing { get; set; }

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in units of the world.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;
    public float NearPlane { get; set; } = 0.3f;
    public float FarPlane { get; set; } = 1000;

    public int PixelWidth => Target?.Width ?? Display.Width;
    public int PixelHeight => Target?.Height ?? Display.Height;
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>When set, takes the place of the projection that the lens settings give.</summary>
    public Matrix4x4? ProjectionOverride { get; set; }

    /// <summary>When set, the world-to-clip matrix that decides what is in view.</summary>
    public Matrix4x4? CullingOverride { get; set; }

    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    public Matrix4x4 Projection =>
        ProjectionOverride
        ?? (
            IsOrthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(
                    2 * OrthographicSize * Aspect,
                    2 * OrthographicSize,
                    NearPlane,
                    FarPlane
                )
                : Perspective(FieldOfView, Aspect, NearPlane, FarPlane)
        );

    public Matrix4x4 WorldToClip => WorldToView * Projection;
    public Matrix4x4 CullingMatrix => CullingOverride ?? WorldToClip;

    private Vector3 PixelSize => new(PixelWidth, PixelHeight, 1);

    /// <summary>A perspective projection for a vertical angle in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            float.DegreesToRadians(Math.Clamp(fieldOfView, 0.01f, 179)),
            aspect,
            near,
            far
        );

    public Vector3 WorldToViewport(Vector3 point)
    {
        var inView = Vector3.Transform(point, WorldToView);
        var clip = Vector4.Transform(inView, Projection);
        var onScreen = clip.W == 0 ? Vector2.Zero : clip.AsVector2() / clip.W;
        return new Vector3((onScreen + Vector2.One) / 2, inView.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var projection = Projection;
        var onAxis = Vector4.Transform(new Vector3(0, 0, point.Z), projection);
        var clip = (point.AsVector2() * 2 - Vector2.One) * onAxis.W - onAxis.AsVector2();
        var inView = new Vector3(clip.X / projection.M11, clip.Y / projection.M22, point.Z);
        return Transform.Position + Vector3.Transform(inView, Transform.Rotation);
    }

    public Vector3 ScreenToViewport(Vector3 point) => point / PixelSize;

    public Vector3 ViewportToScreen(Vector3 point) => point * PixelSize;

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray that starts on the near plane and passes through a pixel.</summary>
    public Ray RayThrough(Vector2 point)
    {
        var origin = ScreenToWorld(new Vector3(point, NearPlane));
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(new Vector3(point, FarPlane)) - origin));
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
