namespace Vexar.Engine.Sdl;

/// <summary>Lets a material sample the depths of a render texture.</summary>
internal sealed class DepthTexture(RenderTexture source) : Texture
{
    public RenderTexture Source { get; } = source;
}
