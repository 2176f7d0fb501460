namespace Vexar.Core.Content;

/// <summary>Says that a friend came online or left.</summary>
public sealed class OnlineMarkerModel
{
    public string? CharacterId { get; set; }
    public bool IsOnline { get; set; }
}
