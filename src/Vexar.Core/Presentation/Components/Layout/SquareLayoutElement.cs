namespace Vexar.Core.Presentation;

/// <summary>Keeps a rectangle square, with the width or height of another for its side.</summary>
public sealed class SquareLayoutElement : BakedBehaviour
{
    [BakeLocal]
    internal UiTransform _refRect = null!,
        _rect = null!;
    internal AxialBasis _axialBasis;

    /// <summary>The side that is copied.</summary>
    public enum AxialBasis
    {
        WidthBased,
        HeightBased,
    }

    [CallFromInspector]
    public override void Bake() => base.Bake();

    protected override void OnLateStep()
    {
        var source = _refRect.IfExists() ?? _rect;
        _rect.SizeDelta = new(_axialBasis == AxialBasis.WidthBased ? source.Size.X : source.Size.Y);
    }
}
