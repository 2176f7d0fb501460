namespace Vexar.Core.Content;

/// <summary>An edge between two locations.</summary>
public readonly record struct AscensionLocationEdge(AscensionPos PosA, AscensionPos PosB);
