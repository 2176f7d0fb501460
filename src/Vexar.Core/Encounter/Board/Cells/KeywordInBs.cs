namespace Vexar.Core.Encounter;

/// <summary>How many times a keyword has been laid on a cell.</summary>
public record struct KeywordInBs(Id<ContentKeyword> Id, int Count);
