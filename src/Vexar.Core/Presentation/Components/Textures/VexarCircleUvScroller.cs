namespace Vexar.Core.Presentation;

/// <summary>Scrolls the distortion of the circle of symbols.</summary>
/// <remarks>The shader reads "_Distort" as four numbers: the scroll, then the size of the image's rectangle.</remarks>
[UniversalEditorIcon(EditorIcon.TransformUvTranslate, false)]
public sealed class VexarCircleUvScroller : BakedBehaviour
{
    private static readonly int Distort = ShaderProperty.Id("_Distort");

    [BakeLocal]
    internal RawImage _image = null!;
    internal Vector2 _velocity;

    private Vector2 _pos;

    protected override void OnStep()
    {
        _pos += _velocity;
        if (_image.IfExists()?.Material is not { } material)
            return;
        var (hadDistort, previous, rect) = (material.HasProperty(Distort), material.GetVector(Distort), _image.UvRect);
        material.SetVector(Distort, new(_pos, rect.Width, rect.Height));
        if (hadDistort)
            Log.Info($"uv: {rect.X}, {rect.Y} ... distort: {previous.X}, {previous.Y}");
    }
}
