namespace Vexar.Engine;

/// <summary>What becomes of text that does not fit its rectangle. The first line is always shown.</summary>
public enum TextOverflow
{
    Spill,
    Cut,
    Ellipsis,
}
