namespace Vexar.Engine;

/// <summary>A texture that a camera draws into. Its pixels exist only on the graphics device.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Name, Width, Height) = ("render texture", width, height);
    }

    /// <summary>Whether edges drawn into it are anti-aliased, where the device can afford that.</summary>
    public bool SmoothsEdges { get; init; } = true;
}
