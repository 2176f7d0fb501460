/*
 * Maps the lerped number onto the range from _minAlpha to _maxAlpha and writes it as the image's
 * alpha, with the other channels taken from _baseColor. Value runs the same mapping backwards from
 * the live image.
 */
namespace Vexar.Core.Presentation;

/// <summary>Fades an image through a range of alphas, in the colour that was last captured from it.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class ImageAlphaLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal Image _target = null!;

    internal float _minAlpha;
    internal float _maxAlpha = 1;
    internal Color _baseColor = Color.White;

    public override float Value => _target.Color.A.ValueToRatio(_minAlpha, _maxAlpha);

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        // With a range of 0.2 to 0.6, a value of 0.5 gives alpha 0.4. A colour set on the image
        // elsewhere is overwritten here unless it is captured first.
        _target.Color = _baseColor.WithAlpha(value.RatioToValue(_minAlpha, _maxAlpha));
    }

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public override void Bake()
    {
        base.Bake();
        SetColorToCurrentLocalImageColor();
    }

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public void SetColorToCurrentLocalImageColor()
    {
        _target ??= this.Get<Image>()!;
        if (_target is null)
            Log.Error("no image, setting base color to white");
        _baseColor = _target?.Color ?? Color.White;
    }
}
