namespace Vexar.Engine;

/// <summary>A character to be shown, with the look that the tags around it ask for.</summary>
internal readonly record struct StyledCharacter(int CodePoint, FontStyle Style, bool IsStruck, Color? Color);
