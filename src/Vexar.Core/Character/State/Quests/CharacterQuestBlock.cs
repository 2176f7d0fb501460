/*
 * Holds a character's quests in three ordered lists, beside the completed quests and the set of
 * dirty ones. ListFor maps a quest type to its list; the constructor and ReplaceModel fill the
 * lists through FillLists and TryInitQuest. Later quests enter through AddQuest or AddDailyQuest
 * and leave through CompleteQuest, RemoveQuest or ClearDailyQuests, which drop the stored
 * evaluation before they raise OnQuestRemoved. The constructor evaluates nothing, so the claimable
 * flags start as false and need RecalculateAllQuestProgress to reflect the loaded quests.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vexar.Core.Character;

/// <summary>The quests a character has taken and completed. Bad input is logged and ignored; nothing here throws.</summary>
public sealed partial class CharacterQuestBlock : ICharacterQuests
{
    private const string Name = nameof(CharacterQuestBlock);

    private readonly IContentRepo _contentRepo;
    private readonly QuestList _dailyQuests = new(nameof(_dailyQuests));
    private readonly QuestList _standardQuests = new(nameof(_standardQuests));
    private readonly QuestList _achievementQuests = new(nameof(_achievementQuests));
    private readonly Dictionary<Id<QuestModel>, CompletedQuest> _completed = [];
    private readonly HashSet<QuestInstance> _dirty = [];

    public CharacterQuestBlock(OId<CharacterModel> characterId, CharacterQuestLogModel m, IContentRepo contentRepo)
    {
        (CharacterId, Id, _contentRepo) = (characterId, m.Id, contentRepo);
        // FillLists resolves models, so _contentRepo must be assigned before this call.
        FillLists(m);
        // Entries with an invalid id are dropped without a log, and TryAdd keeps the first of a
        // repeated id.
        foreach (var completed in m.CompletedQuests.Where(completed => completed.QuestId.IsValid))
            _completed.TryAdd(completed.QuestId, completed);
    }

    public OId<CharacterQuestLogModel> Id { get; }
    public OId<CharacterModel> CharacterId { get; }
    public IReadOnlyDictionary<Id<QuestModel>, QuestInstance> DailyQuestsById => _dailyQuests.ById;
    public IReadOnlyDictionary<Id<QuestModel>, QuestInstance> StandardQuestsById => _standardQuests.ById;
    /// <summary>
    /// These are live views, so code that adds or removes quests while it loops over one must copy
    /// it first.
    /// </summary>
    public IEnumerable<QuestInstance> DailyQuests => _dailyQuests.ById.Values;
    public IEnumerable<QuestInstance> StandardQuests => _standardQuests.ById.Values;
    public IEnumerable<QuestInstance> AchievementQuests => _achievementQuests.ById.Values;
    public IEnumerable<CompletedQuest> CompletedQuests => _completed.Values;
    public IReadOnlySet<QuestInstance> DirtyQuests => _dirty;
    public bool HasDirtyQuests => _dirty.Count > 0;
    public bool HasDailyQuests => _dailyQuests.ById.Count > 0;
    public bool HasStandardQuests => _standardQuests.ById.Count > 0;
    public bool HasAchievements => _achievementQuests.ById.Count > 0;

    /// <summary>
    /// These two flags span several lists and so are held here; the other three belong to their
    /// lists, which lets AddQuest raise the right one without a switch.
    /// </summary>
    public Bindable<bool> HasClaimableQuests { get; } = new(false);
    public Bindable<bool> HasClaimableDailyOrStandardQuests { get; } = new(false);
    public Bindable<bool> HasClaimableDailyQuests => _dailyQuests.HasClaimable;
    public Bindable<bool> HasClaimableStandardQuests => _standardQuests.HasClaimable;
    public Bindable<bool> HasClaimableAchievementQuests => _achievementQuests.HasClaimable;

    public SubEvent<QuestStateChange> OnQuestStateChanged { get; } = new();
    public SubEvent<QuestBookmarkChanged> OnQuestBookmarkChanged { get; } = new();
    public SubEvent<QuestInstance> OnQuestRemoved { get; } = new();
    public SubEvent<QuestInstance> OnStandardQuestAdded => _standardQuests.OnAdded;
    public SubEvent<QuestInstance> OnDailyQuestAdded => _dailyQuests.OnAdded;
    public SubEvent<QuestInstance> OnAchievementQuestAdded => _achievementQuests.OnAdded;

    private QuestList[] Lists => [_dailyQuests, _standardQuests, _achievementQuests];

    /// <summary>Takes the quest lists of a new document. The completed quests stay as they are.</summary>
    public void ReplaceModel(CharacterQuestLogModel m, QuestEvalContext context)
    {
        // The lists must be emptied first, since TryInitQuest refuses an id that is already
        // present. No added or removed events are raised for the exchange.
        foreach (var list in Lists)
            list.ById.Clear();
        _dirty.Clear();
        FillLists(m);
        RecalculateAllQuestProgress(context);
    }

    /// <summary>
    /// Gives the quest with its model once it is in a list, or an empty result after logging why
    /// not.
    /// </summary>
    public Option<QuestInstanceAndModel> AddQuest(QuestInstance? q, QuestEvalContext context)
    {
        if (!CanAdd(q))
            return default;
        if (!_contentRepo.TryGetOut(q.QuestId, out var model))
            return Fail<QuestInstanceAndModel>($"cannot resolve questM @ {q.QuestId}");

        // Evaluated first, so that even a refused duplicate leaves the evaluation of the instance just given.
        var quest = new QuestInstanceAndModel(q, model);
        var progress = RecalculateProgress(quest, context);
        if (ListFor(model.QuestType) is not { } list)
            return Unhandled.Case(Name, model.QuestType, Option<QuestInstanceAndModel>.None);
        if (!list.ById.TryAdd(q.QuestId, q))
            return Fail<QuestInstanceAndModel>($"cannot add duplicate to {list.Name}: '{q}'");

        // Flags are only raised here: one claimable quest is enough to make them true, while one
        // that is not claimable says nothing about the others.
        if (progress.CanClaim)
        {
            HasClaimableQuests.Set(true);
            list.HasClaimable.Set(true);
            // The combined flag leaves achievements out, so a claimable daily or standard quest
            // raises three flags and a claimable achievement raises two.
            if (list != _achievementQuests)
                HasClaimableDailyOrStandardQuests.Set(true);
        }
        // Raised last, so that a listener finds the quest in its list and the flags already set.
        list.OnAdded.Invoke(q);
        return quest.Some();
    }

    /// <summary>
    /// The caller brings the evaluation, which is read for the flags but not stored. The model is
    /// not resolved here either.
    /// </summary>
    public void AddDailyQuest(QuestInstance? q, QuestProgressEval progress)
    {
        if (!CanAdd(q))
            return;
        if (!_dailyQuests.ById.TryAdd(q.QuestId, q))
        {
            Report($"cannot add duplicate daily quest: '{q}'");
            return;
        }

        if (progress.CanClaim)
        {
            HasClaimableQuests.Set(true);
            HasClaimableDailyQuests.Set(true);
        }
        OnDailyQuestAdded.Invoke(q);
    }

    public void ClearDailyQuests()
    {
        // The copy is needed because DailyQuests is a live view that the next line empties.
        // Listeners then run with the whole list already cleared.
        var removed = DailyQuests.ToArray();
        _dailyQuests.ById.Clear();
        foreach (var quest in removed)
        {
            _evals.Remove(quest.QuestId);
            OnQuestRemoved.Invoke(quest);
        }
    }

    // The quest leaves the first list that holds it, looked in as standard, daily, then achievement.
    public void CompleteQuest(Id<QuestModel> qId, DateTime utcTimeOfCompletion)
    {
        // An id that no list holds loses its evaluation here, but it is not recorded as completed
        // and raises no event.
        _evals.Remove(qId);
        foreach (var list in (QuestList[])[_standardQuests, _dailyQuests, _achievementQuests])
        {
            if (!list.ById.Remove(qId, out var quest))
                continue;
            // Daily quests come round again, so they never count as completed.
            if (list != _dailyQuests)
                _completed.TryAdd(qId, new(qId, utcTimeOfCompletion));
            // Raised after the quest has moved, so a listener that looks it up no longer finds it
            // in this list. TryAdd has kept the first completion time if the id was completed
            // before.
            OnQuestRemoved.Invoke(quest);
            return;
        }
    }

    /// <summary>
    /// Unlike CompleteQuest, this records no completion and goes on through the remaining lists
    /// after a match, raising the event for each list that held the id.
    /// </summary>
    public void RemoveQuest(Id<QuestModel> qId)
    {
        _evals.Remove(qId);
        foreach (var list in Lists)
            if (list.ById.Remove(qId, out var quest))
                OnQuestRemoved.Invoke(quest);
    }

    public QuestState GetQuestState(Id<QuestModel> qId)
    {
        if (!_contentRepo.TryGetOut(qId, out var model))
        {
            Report($"failed to resolve quest @ {qId}");
            return QuestState.Unknown;
        }

        // The list is checked before the completed quests, so a quest that was completed and taken
        // again reads as InProgress. A type without a list makes the comparison false and falls
        // through to the completed quests.
        if (ListFor(model.QuestType)?.ById.ContainsKey(qId) == true)
            return QuestState.InProgress;
        return _completed.ContainsKey(qId) ? QuestState.Completed : QuestState.Unknown;
    }

    public Option<QuestInstance> GetStandardQuest(Id<QuestModel> qId) => _standardQuests.TryGet(qId);

    public Option<QuestInstance> GetDailyQuest(Id<QuestModel> qId) => _dailyQuests.TryGet(qId);

    /// <summary>
    /// Only the standard list is searched, which matches SetQuestIsBookmarked; bookmarked quests
    /// hidden in the UI do not count.
    /// </summary>
    public bool HasAnyBookmarkedQuests() =>
        WithModels(_standardQuests).Any(quest => quest.Instance.IsBookmarked && !quest.M.HideEntryInUi);

    /// <summary>
    /// An id outside the standard list is reported and changes nothing. The event is raised even if
    /// the bookmark already had the given value.
    /// </summary>
    public void SetQuestIsBookmarked(Id<QuestModel> id, bool isBookmarked)
    {
        if (!GetStandardQuest(id).HasValOut(out var quest))
        {
            Report($"failed to find quest '{id}'");
            return;
        }

        quest.IsBookmarked = isBookmarked;
        OnQuestBookmarkChanged.Invoke(new(quest, isBookmarked));
    }

    /// <summary>
    /// This is the live set: quests marked later appear in it too, so a caller that must remember
    /// what it sent needs its own copy.
    /// </summary>
    public IEnumerable<QuestInstance> GetDirtyQuests() => _dirty;

    public void AddDirtyQuests(IEnumerable<QuestInstance> quests) => _dirty.UnionWith(quests);

    /// <summary>
    /// Removes just the given quests, so others that are dirty stay marked.
    /// </summary>
    public void ClearDirtyQuests(IEnumerable<QuestInstance> clearedDirtyQuests)
    {
        foreach (var quest in clearedDirtyQuests)
            if (!_dirty.Remove(quest))
                Log.Warning($"{Name} cannot remove '{quest}' from dirty quests - it does not recognize it as dirty");
    }

    private void FillLists(CharacterQuestLogModel m)
    {
        // Two collections can feed one list: Daily and DailyBonus share _dailyQuests, so an id
        // found in both is kept once, from the first, and reported.
        foreach (var collection in m.QuestCollections)
        {
            if (ListFor(collection.Type) is not { } list)
                Log.Error($"{Name} could not handle {nameof(QuestType)} '{collection.Type}'");
            else
                foreach (var quest in collection.Quests)
                    TryInitQuest(list, quest);
        }
    }

    private void TryInitQuest(QuestList list, QuestInstance quest)
    {
        // The model is resolved before the quest is added, so a quest without one stays out of the
        // list. A wrong progress count is reported only after adding: a quest with 2 entries for 3
        // requirements stays in.
        if (list.ById.ContainsKey(quest.QuestId))
            Report($"failed - already has quest @ {quest.QuestId}");
        else if (!_contentRepo.TryGetOut(quest.QuestId, out var model))
            Report($"failed - could not resolve quest model @ {quest.QuestId}");
        else if (!list.ById.TryAdd(quest.QuestId, quest))
            Report($"failed - already has quest @ {quest.QuestId}");
        else if (quest.Progress.Length != model.Requirements.Length)
            Report(
                $"instance progress count {quest.Progress.Length} != model requirements count {model.Requirements.Length}"
            );
    }

    /// <summary>
    /// Null means that the type has no list, and each caller decides how to report that.
    /// </summary>
    private QuestList? ListFor(QuestType type) =>
        type switch
        {
            QuestType.Standard => _standardQuests,
            QuestType.Daily or QuestType.DailyBonus => _dailyQuests,
            QuestType.Achievement => _achievementQuests,
            _ => null,
        };

    /// <summary>
    /// The query runs when enumerated and reads the live lists. A quest whose model cannot be
    /// resolved is left out without a log.
    /// </summary>
    private IEnumerable<QuestInstanceAndModel> WithModels(params QuestList[] lists) =>
        from list in lists
        from quest in list.ById.Values
        from model in _contentRepo.TryGet(quest.QuestId).ToEnumerable()
        select new QuestInstanceAndModel(quest, model);

    /// <summary>
    /// The attribute tells the compiler that the quest is not null after a true result, so the
    /// callers use it without another check.
    /// </summary>
    private static bool CanAdd([NotNullWhen(true)] QuestInstance? quest, [CallerMemberName] string operation = "")
    {
        if (quest is { QuestId.IsValid: true })
            return true;
        Report(quest is null ? "cannot add null QuestInstance" : "cannot add invalid QuestId", operation);
        return false;
    }

    /// <summary>
    /// The compiler fills in the name of the calling member. CanAdd and Fail pass on the name they
    /// were given; otherwise the log would name the helper.
    /// </summary>
    private static void Report(string problem, [CallerMemberName] string operation = "") =>
        Log.Error($"{Name}::{operation} {problem}");

    /// <summary>
    /// Logs and yields an empty result in one expression, so that a caller can return it directly.
    /// </summary>
    private static Option<T> Fail<T>(string problem, [CallerMemberName] string operation = "")
    {
        Report(problem, operation);
        return default;
    }
}
