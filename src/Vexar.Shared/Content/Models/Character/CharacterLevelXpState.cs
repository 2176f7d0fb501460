namespace Vexar.Core.Content;

/// <summary>A character's level, and the experience gathered within it.</summary>
public readonly record struct CharacterLevelXpState(int Level, long Xp);
