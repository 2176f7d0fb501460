namespace Vexar.Core.Presentation;

/// <summary>Tiles a raw image's texture so that it keeps its own proportions.</summary>
public sealed class ImageUvAspectRatioMatcher : BakedBehaviour
{
    // Found on the object when it is first needed.
    [NotCopied]
    private RawImage? _image;

    /// <summary>How many times the texture repeats over the height.</summary>
    internal float _scale = 1;

    [CallFromInspector]
    public void Match()
    {
        if ((_image = _image.IfExists() ?? SceneObject.Get<RawImage>()) is null)
            return;
        var size = _image.UiTransform.Size;
        if (_image.Texture is { } texture && size.Y > 0)
            _image.UvRect = _image.UvRect with
            {
                Width = size.X / size.Y * texture.Height / texture.Width * _scale,
                Height = _scale,
            };
    }

    protected override void OnEnable() => Match();

    protected override void OnStart() => Match();
}
