namespace Vexar.Core.Character;

/// <summary>Keeps the server's copy of the quest log in step, and claims quests.</summary>
[ResolvableAsStatic]
public interface ICharacterQuestLogApi
{
    bool IsBusy { get; }
    void PullQuestLog(OId<CharacterModel> characterId, IFailableRequest<CharacterQuestLogModel> request);
    void SetQuestIsBookmarked(
        Id<QuestModel> questId,
        bool isBookmarked,
        OId<CharacterModel> characterId,
        IFailableRequest request
    );
    void UpdateQuestProgress(QuestInstance questInstance, OId<CharacterModel> characterId, IFailableRequest request);

    /// <summary>Pushes the dirty quests. If that fails, they are dirty again.</summary>
    void UpdateQuestProgress(ICharacterQuests questLog, IFailableRequest request);
    void UpdateQuestProgress(
        IEnumerable<QuestInstance> questRefs,
        OId<CharacterModel> characterId,
        IFailableRequest request
    );

    /// <summary>Claims a quest, and moves it out of its list before answering.</summary>
    void CompleteQuestAndGetOutcome(
        Id<QuestModel> questId,
        ICharacterQuests questLog,
        IFailableRequest<OutcomeBundle> request
    );
    void CompleteQuestAndGetOutcome(
        Id<QuestModel> questId,
        OId<CharacterModel> characterId,
        IFailableRequest<OutcomeBundle> request
    );
    void DevCompleteQuestAndGetOutcome(
        Id<QuestModel> questId,
        ICharacterQuests questLog,
        IFailableRequest<OutcomeBundle> request
    );
    void DevCompleteQuestAndGetOutcome(
        Id<QuestModel> questId,
        OId<CharacterModel> characterId,
        IFailableRequest<OutcomeBundle> request
    );
    void DevAddQuest(Id<QuestModel> questId, OId<CharacterModel> characterId, IFailableRequest request);
    void DevResetQuestLog(OId<CharacterModel> characterId, IFailableRequest<CharacterQuestLogModel> request);
}
