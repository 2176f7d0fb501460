namespace Vexar.Engine;

/// <summary>A named moment of a clip, in seconds from its start, with the text or number that it carries.</summary>
public readonly record struct ClipEvent(float Time, string Name, string? Text = null, float Number = 0);
