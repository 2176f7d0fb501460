namespace Vexar.Core.Encounter;

/// <summary>How a thought bubble is to look. Every bubble looks alike for now, so it holds nothing.</summary>
public readonly struct PawnThoughtStyle;
