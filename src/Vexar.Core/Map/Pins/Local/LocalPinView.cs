namespace Vexar.Core.Map;

/// <summary>
/// The map's camera at rest over the avatar, as the pins made on the device are placed for: where a spot of the ground
/// around the character shows on the screen. Screen points are in widths of the view from its bottom left, so that a
/// distance across and one upwards measure alike.
/// </summary>
/// <param name="Pitch">Degrees the camera looks down.</param>
/// <param name="Height">How high the camera stands over its pivot before it is pitched, in scene units.</param>
/// <param name="Dolly">How far it stands along its pivot's forward, in scene units; behind it when negative.</param>
/// <param name="Yaw">Degrees the camera is turned clockwise from north.</param>
/// <param name="FieldOfView">The vertical field of view, in degrees.</param>
/// <param name="Aspect">Width over height.</param>
/// <param name="UnitsPerMetre">Scene units to a web-mercator metre.</param>
/// <param name="Horizon">The curve that bends the ground down away from the avatar.</param>
public sealed record LocalPinView(
    float Pitch,
    float Height,
    float Dolly,
    float Yaw,
    float FieldOfView,
    float Aspect,
    float UnitsPerMetre,
    HorizonParams Horizon
)
{
    /// <summary>The view of a map that has not told its own: a portrait screen and the normal reach of the map.</summary>
    public static LocalPinView Default { get; } =
        Of(
            new CamDriverMapSettings { DollyFar = -50 },
            MapCamDriver.OpeningZoom,
            0,
            9f / 16,
            0.098f,
            new(true, 0, 0.061f, 2.45f)
        );

    /// <summary>The view that a map camera driven by these settings shows at this zoom and yaw.</summary>
    public static LocalPinView Of(
        CamDriverMapSettings settings,
        float zoom,
        float yaw,
        float aspect,
        float unitsPerMetre,
        HorizonParams horizon
    ) =>
        new(
            settings.PitchAt(zoom),
            settings.HeightAt(zoom),
            settings.DollyAt(zoom),
            yaw,
            settings.FovAt(zoom),
            aspect,
            unitsPerMetre,
            horizon
        );

    /// <summary>The view is over the top of the screen's width: how high, in widths, its top edge stands.</summary>
    public float Top => 1 / Aspect;

    /// <summary>
    /// Where a point this many scene units over the ground shows, the ground at this offset from the avatar in metres
    /// east and north; null when it is behind the camera.
    /// </summary>
    public Vector2? ToScreen(DoubleVector2 offset, float height)
    {
        var (x, z) = ((float)offset.X * UnitsPerMetre, (float)offset.Y * UnitsPerMetre);
        var reach = MathF.Max(MathF.Sqrt(x * x + z * z) * Horizon.HeightScale, 0);
        var y =
            height - MathF.Max(MathF.Pow(reach, Horizon.HeightPow) - Horizon.DepthStart, 0) * Horizon.DoHorizonAsFloat;

        // Turned back by the yaw, the camera looks along north, pitched down about the east.
        var (sinYaw, cosYaw) = MathF.SinCos(float.DegreesToRadians(Yaw));
        (x, z) = (x * cosYaw - z * sinYaw, x * sinYaw + z * cosYaw);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pitch));
        var (eyeY, eyeZ) = (Height * cos - Dolly * sin, Height * sin + Dolly * cos);
        var (dy, dz) = (y - eyeY, z - eyeZ);
        var (up, ahead) = (dy * cos + dz * sin, -dy * sin + dz * cos);
        if (ahead <= 0.01f)
            return null;
        var spread = MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) * ahead;
        return new(0.5f + 0.5f * x / (spread * Aspect), (0.5f + 0.5f * up / spread) / Aspect);
    }
}
