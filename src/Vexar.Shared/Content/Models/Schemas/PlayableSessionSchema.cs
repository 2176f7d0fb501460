namespace Vexar.Core.Content;

/// <summary>How often a playable may be used.</summary>
public sealed class PlayableSessionSchema
{
    public int MaxInteractions { get; set; } = 1;
    public int InteractionCooldown { get; set; } = -1;
}
