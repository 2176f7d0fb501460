namespace Vexar.Core.Presentation;

/// <summary>Scrolls the distortion of the circle of symbols.</summary>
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
        _image.Material?.SetVector(Distort, new(_pos, _image.UvRect.Width, _image.UvRect.Height));
    }
}
