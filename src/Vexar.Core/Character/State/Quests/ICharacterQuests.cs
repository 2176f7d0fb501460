/*
 * Gives access to a character's quests, their evaluations and the events and flags that follow
 * them. Evaluations need a QuestEvalContext from the caller, and once stored they are reused until
 * something evaluates the quest again. Dirty quests are read with GetDirtyQuests and unmarked with
 * ClearDirtyQuests, and they go back through AddDirtyQuests if the upload fails.
 */
namespace Vexar.Core.Character;

/// <summary>The character's quest log.</summary>
public interface ICharacterQuests
{
    OId<CharacterQuestLogModel> Id { get; }
    OId<CharacterModel> CharacterId { get; }
    IEnumerable<QuestInstance> DailyQuests { get; }
    IEnumerable<QuestInstance> StandardQuests { get; }
    IEnumerable<QuestInstance> AchievementQuests { get; }
    IEnumerable<CompletedQuest> CompletedQuests { get; }
    bool HasDirtyQuests { get; }
    bool HasDailyQuests { get; }
    bool HasStandardQuests { get; }
    bool HasAchievements { get; }

    /// <summary>
    /// The flags are stored, not worked out when read: completing a quest does not lower them, so
    /// RecalculateAllQuestProgress has to run afterwards.
    /// </summary>
    Bindable<bool> HasClaimableQuests { get; }
    Bindable<bool> HasClaimableDailyOrStandardQuests { get; }
    Bindable<bool> HasClaimableDailyQuests { get; }
    Bindable<bool> HasClaimableStandardQuests { get; }
    Bindable<bool> HasClaimableAchievementQuests { get; }

    SubEvent<QuestStateChange> OnQuestStateChanged { get; }
    SubEvent<QuestBookmarkChanged> OnQuestBookmarkChanged { get; }
    SubEvent<QuestInstance> OnQuestRemoved { get; }
    SubEvent<QuestInstance> OnStandardQuestAdded { get; }
    SubEvent<QuestInstance> OnDailyQuestAdded { get; }
    SubEvent<QuestInstance> OnAchievementQuestAdded { get; }

    bool HasAnyBookmarkedQuests();
    IEnumerable<QuestInstanceAndModel> GetAutoClaimableQuests();
    Option<QuestInstanceAndModel> TryGetAutoClaimableQuest();
    IEnumerable<QuestInstance> GetDirtyQuests();
    void ClearDirtyQuests(IEnumerable<QuestInstance> clearedDirtyQuests);

    /// <summary>Marks quests as dirty again after their upload failed.</summary>
    void AddDirtyQuests(IEnumerable<QuestInstance> quests);

    /// <summary>Evaluates every quest anew, and leaves the claimable flags alone.</summary>
    void RefreshAllEvals(QuestEvalContext context);

    /// <summary>The stored evaluation; unlike the forms with a context, this never computes one.</summary>
    Option<QuestProgressEval> TryGetEval(Id<QuestModel> qId);
    /// <summary>
    /// A stored evaluation wins even if the context has changed since; RefreshAllEvals brings it up
    /// to date.
    /// </summary>
    Option<QuestProgressEval> TryGetEval(Id<QuestModel> qId, QuestEvalContext context);
    /// <summary>
    /// The quest need not be in the log: without a stored evaluation, one is computed and stored
    /// under its id.
    /// </summary>
    QuestProgressEval GetEval(QuestInstanceAndModel q, QuestEvalContext context);
    Option<QuestInstanceAndModel> AddQuest(QuestInstance? q, QuestEvalContext context);
    /// <summary>
    /// Unknown covers both an id that cannot be resolved, which is logged, and a quest neither held
    /// nor completed, which is not.
    /// </summary>
    QuestState GetQuestState(Id<QuestModel> qId);
    Option<QuestInstance> GetStandardQuest(Id<QuestModel> qId);
    Option<QuestInstance> GetDailyQuest(Id<QuestModel> qId);
    void SetQuestIsBookmarked(Id<QuestModel> id, bool isBookmarked);
    void CompleteQuest(Id<QuestModel> qId, DateTime utcTimeOfCompletion);

    /// <summary>Evaluates every quest anew, then sets the claimable flags.</summary>
    void RecalculateAllQuestProgress(QuestEvalContext context);
}
