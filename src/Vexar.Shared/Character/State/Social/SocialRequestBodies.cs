namespace Vexar.Core.Character;

/// <summary>Asks to befriend a player by name.</summary>
public sealed record AddSocialConnectionBody(string ConnectionName, int ConnectionNameHash);

/// <summary>Ends a connection with another player.</summary>
public sealed record RemoveSocialConnectionBody(string ConnectionIdRemove);
