namespace Vexar.Core.Presentation;

/// <summary>Colours an image from a place along a gradient, tinted by its colour reference if it has one.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class ImageColorGradientLerper : GradientLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal Image _image = null!;

    internal ImageColorRef? _imageColorRef;

    protected override Graphic? Target => _image;

    protected override string TargetName => nameof(_image);

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _image.Color = _gradient.Evaluate(value).WithAlpha(_alpha) * (_imageColorRef?.CurrentBaseColor ?? Color.White);
    }
}
