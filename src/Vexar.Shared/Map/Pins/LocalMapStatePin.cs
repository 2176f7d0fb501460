namespace Vexar.Core.Map;

/// <summary>A pin that a quest or a call places near the character, without the server spawning it.</summary>
public sealed class LocalMapStatePin
{
    public LocalMapStatePin() { }

    public LocalMapStatePin(
        ServerContentId<IPlayable> playableId,
        LocId pinTitle,
        PinRuleModel[] pinRules,
        float spawnMaxDistance
    ) => (PlayableId, PinTitle, PinRules, SpawnMaxDistance) = (playableId, pinTitle, pinRules, spawnMaxDistance);

    [ContentSelection([
        typeof(EncounterPlayableModel),
        typeof(HarvestPlayableModel),
        typeof(ConversationPlayableModel),
        typeof(TravelingMerchantPlayableModel),
        typeof(CraftingTablePlayableModel),
        typeof(NpcPlayableModel),
    ])]
    public ServerContentId<IPlayable> PlayableId { get; set; } = ServerContentId<IPlayable>.Invalid;
    public LocId PinTitle { get; set; }

    [AllowDuplicate]
    public PinRuleModel[] PinRules { get; set; } = [];

    /// <summary>The distance from the character, in web-mercator metres.</summary>
    public float SpawnMaxDistance { get; set; } = 1;

    [AllowDuplicate]
    public ISpawnCondition[] Conditions { get; set; } = [];

    [AllowDuplicate]
    public ILocalMapPrereq[] Prerequisites { get; set; } = [];
}
