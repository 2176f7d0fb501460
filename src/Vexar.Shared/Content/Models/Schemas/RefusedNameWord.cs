namespace Vexar.Core.Content;

/// <summary>One word that the server refuses in a character's name, however it is spaced or marked.</summary>
public sealed record RefusedNameWord(string Word);
