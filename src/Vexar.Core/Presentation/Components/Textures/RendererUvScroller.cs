/*
 * Each frame reads the main texture's offset back from the renderer's OwnMaterial and adds the
 * velocity times the frame's length, so the speed does not depend on the frame rate.
 */
namespace Vexar.Core.Presentation;

/// <summary>Scrolls a renderer's texture.</summary>
[UniversalEditorIcon(EditorIcon.TransformUvTranslate, false)]
public sealed class RendererUvScroller : BakedBehaviour
{
    [BakeLocal]
    internal Renderer _renderer = null!;

    /// <summary>In texture widths and heights a second.</summary>
    internal Vector2 _velocity = new(-0.003f, 0.003f);

    protected override void OnStep()
    {
        var (material, texture) = (_renderer.OwnMaterial, ShaderProperty.MainTexture);
        material.SetTextureOffset(texture, material.GetTextureOffset(texture) + _velocity * FrameTime.Delta);
    }
}
