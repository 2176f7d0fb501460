namespace Vexar.Core.Content;

/// <summary>Another user, as a social connection.</summary>
public class AssociateModel
{
    public DateTime Created { get; set; }
    public string? DisplayName { get; set; }

    // Named in lower case, as the server names it.
    public CharacterModel? character { get; set; }
}
