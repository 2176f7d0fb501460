namespace Vexar.Core.Presentation;

/// <summary>Dyes that take the place of an object's own, channel by channel.</summary>
public sealed class DyePalette : DataAsset
{
    public bool UseR;
    public Color RColor = new(1, 0, 0, 1);
    public bool UseG;
    public Color GColor = new(0, 1, 0, 1);
    public bool UseB;
    public Color BColor = new(0, 0, 1, 1);
    public bool UseA;
    public Color AColor = Color.Black;
}
