namespace Vexar.Core.Presentation;

/// <summary>Scrolls a raw image's texture.</summary>
[UniversalEditorIcon(EditorIcon.TransformUvTranslate, false)]
public sealed class ImageUvScroller : BakedBehaviour
{
    [BakeLocal]
    internal RawImage _image = null!;

    /// <summary>In texture widths and heights a frame.</summary>
    internal Vector2 _velocity = new(-0.003f, 0.003f);

    protected override void OnStep() => _image.UvRect = new(_image.UvRect.Min + _velocity, _image.UvRect.Size);
}
