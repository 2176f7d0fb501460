namespace Vexar.Core.Flows;

public partial class MapFlow
{
    // Lives as long as the flow: the half-second clock is not reset when the map opens again.
    private MapQuests _quests = null!;

    /// <summary>The quests' pins on the map, and the claims of the quests that claim themselves.</summary>
    internal MapQuests Quests => _quests;

    internal QuestAutoClaimPacer AutoClaimPacer => _quests.AutoClaimPacer;

    /// <inheritdoc cref="MapQuests.Update_TryAutoClaimQuests"/>
    public void Update_TryAutoClaimQuests(ICharacter localCharacter) =>
        _quests.Update_TryAutoClaimQuests(localCharacter);

    /// <inheritdoc cref="MapQuests.TryAutoClaimQuest"/>
    public void TryAutoClaimQuest() => _quests.TryAutoClaimQuest();

    private MapQuests NewQuests() => new(_view);
}
