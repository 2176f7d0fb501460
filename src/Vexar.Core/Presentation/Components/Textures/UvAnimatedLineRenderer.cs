namespace Vexar.Core.Presentation;

/// <summary>Plays every cell of a sheet, from the bottom row up, along a line.</summary>
public sealed class UvAnimatedLineRenderer : UvAnimatedRenderer
{
    protected override int FrameCount => _sheetWidth * _sheetHeight;

    protected override bool StartsAtTop => false;
}
