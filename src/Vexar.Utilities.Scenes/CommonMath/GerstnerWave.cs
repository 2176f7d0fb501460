namespace Vexar.Utilities;

/// <summary>A travelling wave whose water moves in circles.</summary>
public static class GerstnerWave
{
    private const float Gravity = 9.8f;

    /// <summary>Displaces a point, and adds the wave's share to the tangent and binormal so that waves can be summed.</summary>
    public static Vector3 GetPointForWave(
        Vector2 direction,
        float steepness,
        float wavelength,
        float speed,
        Vector3 position,
        ref Vector3 tangent,
        ref Vector3 binormal
    )
    {
        var d = direction.Normalized;
        var waveNumber = MathF.Tau / wavelength;
        var travelled = MathF.Sqrt(Gravity / waveNumber) * FrameTime.Now * speed;
        var (sin, cos) = MathF.SinCos(waveNumber * (Vector2.Dot(d, position.Xz()) - travelled));
        var slope = new Vector3(-d.X * sin, cos, -d.Y * sin) * steepness;
        tangent += slope * d.X;
        binormal += slope * d.Y;
        return position + new Vector3(d.X * cos, sin, d.Y * cos) * (steepness / waveNumber);
    }
}
