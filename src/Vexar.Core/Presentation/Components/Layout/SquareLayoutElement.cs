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

    protected override void OnLateStep() =>
        _rect.SizeDelta = new(_axialBasis == AxialBasis.WidthBased ? _refRect.Size.X : _refRect.Size.Y);
}
