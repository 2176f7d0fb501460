namespace Vexar.Core.Content;

/// <summary>A kind of pin that the server scatters around players: what it opens, how it looks and how common it is.</summary>
public sealed class PinSpawnSchema : ContentRecord<PinSpawnSchema>
{
    public ServerContentId<IPlayable> PlayableId { get; set; } = ServerContentId<IPlayable>.Invalid;
    public LocId DisplayName { get; set; }
    public SpawnInfoSchema SpawnInfo { get; set; } = new();
    public int MinLevel { get; set; }

    /// <summary>0 or less sets no limit.</summary>
    public int MaxLevel { get; set; }
}
