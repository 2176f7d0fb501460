namespace Vexar.Engine;

/// <summary>The cut of the typeface.</summary>
[Flags]
public enum FontStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
}
