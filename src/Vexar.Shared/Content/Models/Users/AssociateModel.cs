namespace Vexar.Core.Content;

/// <summary>Another user, as a social connection.</summary>
public sealed class AssociateModel
{
    public DateTime Created { get; set; }
    public string? DisplayName { get; set; }

    // Named in lower case, as the server names it.
    [JsonProperty("character")]
    public CharacterModel? character { get; set; }
}
