namespace Vexar.Basics;

/// <summary>A line in the world that a debugging tool may show for some seconds.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, float Duration);
