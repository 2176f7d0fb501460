/*
 * Advances quests from record changes and keeps the latest evaluation of a quest in _evals, by
 * quest id. A record change runs through the quests of the three lists; where a requirement
 * matches, the progress value is rewritten, the quest is marked dirty and evaluated again, and
 * OnQuestStateChanged is raised. RecalculateAllQuestProgress evaluates the lists and sets the
 * claimable flags either way, while RefreshAllEvals renews the evaluations alone. Both lookups
 * that take a context return a stored evaluation if there is one and compute it otherwise.
 */
namespace Vexar.Core.Character;

// How records advance quests, and the evaluations that say which can be claimed.
public sealed partial class CharacterQuestBlock
{
    private readonly Dictionary<Id<QuestModel>, QuestProgressEval> _evals = [];

    /// <summary>Advances every requirement that counts the changed record. The claimable flags wait for the next recalculation.</summary>
    public void ImmediatelyHandleRecordChange(RecordKeyChange recordChange, QuestEvalContext evalContext)
    {
        // A copy, since a listener may take or complete a quest.
        foreach (var quest in Lists.SelectMany(list => list.ById.Values).ToArray())
            RefreshQuestProgressForRecord(quest, recordChange, evalContext);
    }

    public void RefreshQuestProgressForRecord(
        QuestInstance q,
        RecordKeyChange recordChange,
        QuestEvalContext evalContext
    )
    {
        if (ResolveModel(q, nameof(RefreshQuestProgressForRecord)) is { } model)
            RefreshQuestProgressForRecord(q, model, recordChange, evalContext);
    }

    public void RefreshAllEvals(QuestEvalContext context)
    {
        foreach (var quest in StandardQuests.Concat(AchievementQuests).Concat(DailyQuests))
            RefreshEval(quest, context);
    }

    /// <summary>
    /// A quest whose model cannot be resolved is reported and keeps the evaluation it had.
    /// </summary>
    private void RefreshEval(QuestInstance quest, QuestEvalContext context)
    {
        if (ResolveModel(quest, nameof(RecalculateProgress)) is { } model)
            RecalculateProgress(new(quest, model), context);
    }

    public void RecalculateAllQuestProgress(QuestEvalContext context)
    {
        // The three lists are evaluated before the first flag is set, so code that reacts to a
        // flag finds current evaluations. If just a daily quest is claimable, the first three
        // flags become true and the last two false.
        var (daily, standard, achievement) = (
            Recalculate(_dailyQuests),
            Recalculate(_standardQuests),
            Recalculate(_achievementQuests)
        );
        HasClaimableQuests.Set(daily || standard || achievement);
        HasClaimableDailyOrStandardQuests.Set(daily || standard);
        HasClaimableDailyQuests.Set(daily);
        HasClaimableStandardQuests.Set(standard);
        HasClaimableAchievementQuests.Set(achievement);

        bool Recalculate(QuestList list)
        {
            var anyClaimable = false;
            // The |= does not short-circuit, so the remaining quests are still evaluated after a
            // claimable one is found.
            foreach (var quest in WithModels(list))
                anyClaimable |= IsPlayerClaimable(quest.M, RecalculateProgress(quest, context));
            return anyClaimable;
        }
    }

    public Option<QuestProgressEval> TryGetEval(Id<QuestModel> qId) =>
        _evals.TryGetValue(qId, out var eval) ? eval.Some() : default;

    /// <summary>
    /// The model is needed to know which list to search. A quest that its list does not hold gives
    /// an empty result without an error.
    /// </summary>
    public Option<QuestProgressEval> TryGetEval(Id<QuestModel> qId, QuestEvalContext context)
    {
        if (_evals.TryGetValue(qId, out var eval))
            return eval.Some();
        if (!_contentRepo.TryGetOut(qId, out var model))
            return Fail<QuestProgressEval>($"could not resolve quest @ '{qId}'");
        if (ListFor(model.QuestType) is not { } list)
            return Fail<QuestProgressEval>(
                $"@ '{model.KestrumName}' could not handle {nameof(QuestType)} '{model.QuestType}'"
            );
        return list.TryGet(qId).HasValOut(out var quest)
            ? RecalculateProgress(new(quest, model), context).Some()
            : default;
    }

    public QuestProgressEval GetEval(QuestInstanceAndModel q, QuestEvalContext context) =>
        _evals.TryGetValue(q.Id, out var eval) ? eval : RecalculateProgress(q, context);

    /// <summary>
    /// Daily quests are not searched, and a quest without a stored evaluation is passed over. The
    /// lists are read during enumeration, so copy the result before completing quests in a loop.
    /// </summary>
    public IEnumerable<QuestInstanceAndModel> GetAutoClaimableQuests() =>
        WithModels(_standardQuests, _achievementQuests)
            .Where(quest =>
                quest.M.ClaimProtocol == QuestClaimProtocol.ClaimAutomatically
                && _evals.TryGetValue(quest.Id, out var eval)
                && eval.CanClaim
            );

    /// <summary>
    /// Each quest is wrapped before FirstOrDefault, so that finding none gives an empty Option.
    /// </summary>
    public Option<QuestInstanceAndModel> TryGetAutoClaimableQuest() =>
        GetAutoClaimableQuests().Select(quest => quest.Some()).FirstOrDefault();

    public void RefreshQuestProgressForRecord(
        QuestInstance q,
        QuestModel qM,
        RecordKeyChange recordChange,
        QuestEvalContext evalContext
    )
    {
        var changes = new List<QuestProgressChange>();
        // The index ties a progress entry to its requirement; an entry with no requirement is
        // skipped.
        for (var i = 0; i < q.Progress.Length; i++)
        {
            if (
                !qM.TryGetRequirement(i).HasValOut(out var requirement)
                || !SameRecordPhrase.Instance.Equals(requirement.GetRecordKey(), recordChange.Key)
            )
                continue;
            // The protocol is the same for the whole change, so this return comes before any entry
            // has been altered.
            if (!Enum.IsDefined(recordChange.Protocol))
            {
                // The kind runs straight on from the words, as this line has always been written.
                Log.Error(
                    $"{Name}::{nameof(RefreshQuestProgressForRecord)} could not handle"
                        + string.Format("{0} {1}", nameof(RecordKeyChangeProtocol), recordChange.Protocol)
                );
                return;
            }

            var entry = q.Progress[i];
            // The old values are copied first, because the entry is overwritten next and the
            // change reports both.
            var before = new QuestProgress(entry.ProgressValue, entry.RequirementIndex);
            // A delta adds to the stored value and the other protocol replaces it: with 5 stored,
            // a change of 3 gives 8 or 3.
            entry.ProgressValue =
                recordChange.Value + (recordChange.Protocol == RecordKeyChangeProtocol.Delta ? entry.ProgressValue : 0);
            changes.Add(new(requirement, before, entry));
        }
        if (changes.Count == 0)
            return;

        // The quest is marked and evaluated before the event, so that listeners see the new state.
        MarkQuestAsDirty(q, qM);
        RecalculateProgress(new(q, qM), evalContext);
        OnQuestStateChanged.Invoke(new(q, qM, [.. changes]));
    }

    /// <summary>Has the quest sent to the server with the next upload.</summary>
    public void MarkQuestAsDirty(QuestInstance q, QuestModel qM) => _dirty.Add(q);

    private QuestModel? ResolveModel(QuestInstance quest, string operation)
    {
        if (!_contentRepo.TryGetOut(quest.QuestId, out var model))
            Report($"could not find quest @ '{quest.QuestId}'", operation);
        return model;
    }

    private QuestProgressEval RecalculateProgress(QuestInstanceAndModel quest, QuestEvalContext context) =>
        _evals[quest.Id] = quest.GetProgressEval(context);

    /// <summary>
    /// A quest that is claimed automatically or hidden in the UI gives false here, even when it can
    /// be claimed.
    /// </summary>
    private static bool IsPlayerClaimable(QuestModel model, QuestProgressEval eval) =>
        eval.CanClaim && model is { ClaimProtocol: QuestClaimProtocol.ClaimInUi, HideEntryInUi: false };
}
