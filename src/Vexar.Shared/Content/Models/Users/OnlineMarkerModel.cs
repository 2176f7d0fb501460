namespace Vexar.Core.Content;

/// <summary>Says that a friend came online or left.</summary>
public class OnlineMarkerModel
{
    public string? CharacterId;

    // Named in lower case, as the server names it.
    public bool isOnline;
}
