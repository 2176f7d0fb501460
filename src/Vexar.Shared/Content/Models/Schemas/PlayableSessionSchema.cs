/*
 * Holds a playable's use limit and cooldown, which start at 1 and -1 unless the second constructor
 * replaces both together.
 */
namespace Vexar.Core.Content;

/// <summary>How often a playable may be used.</summary>
public class PlayableSessionSchema
{
    public PlayableSessionSchema() { }

    public PlayableSessionSchema(int maxInteractions, int interactionCooldown) =>
        (MaxInteractions, InteractionCooldown) = (maxInteractions, interactionCooldown);

    public int MaxInteractions { get; set; } = 1;
    public int InteractionCooldown { get; set; } = -1;
}
