namespace Vexar.Core.Content;

/// <summary>The quest log of the character document.</summary>
public class CharacterQuestLogModel
{
    [JsonProperty("_id", Required = Required.Always)]
    public OId<CharacterQuestLogModel> Id { get; set; }

    [JsonRequired]
    public QuestLogCollection[] QuestCollections { get; set; } = [];

    [JsonRequired]
    public CompletedQuest[] CompletedQuests { get; set; } = [];

    [JsonRequired]
    public DateTime LastDailyQuestPull { get; set; }
}

/// <summary>The running quests of one type.</summary>
public class QuestLogCollection
{
    public QuestType Type { get; set; }
    public QuestInstance[] Quests { get; set; } = [];
}
