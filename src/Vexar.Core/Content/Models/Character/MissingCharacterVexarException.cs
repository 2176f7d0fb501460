namespace Vexar.Core.Content;

/// <summary>An action needed the local character while nobody was logged in.</summary>
public class MissingCharacterVexarException() : VexarException("missing character");
