namespace Vexar.Core.Presentation;

/// <summary>Plays every cell of a sheet, from the bottom row up, along a line.</summary>
public sealed class UvAnimatedLineRenderer : SheetAnimator
{
    [BakeLocal]
    internal LineRenderer _renderer = null!;

    protected override Material? Material => _renderer.IfExists()?.OwnMaterial;

    protected override int FrameCount => _sheetWidth * _sheetHeight;

    protected override bool StartsAtTop => false;
}
