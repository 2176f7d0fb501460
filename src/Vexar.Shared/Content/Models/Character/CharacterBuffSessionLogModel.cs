/*
 * Carries the character's running buffs to and from JSON; reading fails when the id, the update
 * time or the session list is missing or null.
 */
namespace Vexar.Core.Content;

/// <summary>The active buffs of the character document.</summary>
public class CharacterBuffSessionLogModel
{
    [JsonProperty("_id", Required = Required.Always)]
    public OId<CharacterBuffSessionLogModel> Id { get; set; }

    [JsonRequired]
    public DateTime LastUpdate { get; set; }

    [JsonRequired]
    public BuffSession[] BuffSessions { get; set; } = [];

    /// <summary>
    /// Left out of the JSON both ways, so it is empty after a read until other code fills it.
    /// </summary>
    [JsonIgnore]
    public Id<BuffItem>[] KnownBuffs { get; set; } = [];
}
