/*
 * Joins a running quest with its content to work out its progress and its place in the quest log.
 * GetProgressEval matches each progress entry to the requirement at the same index and sums the
 * results; GetOrderByPrefixStr then takes that evaluation and turns it into a sort key.
 */
namespace Vexar.Core.Content;

/// <summary>A running quest together with its content.</summary>
public readonly record struct QuestInstanceAndModel(QuestInstance Instance, QuestModel M)
{
    public Id<QuestModel> Id => M.Id;

    public QuestProgressEval GetProgressEval(QuestEvalContext context)
    {
        var evals = new List<QuestRequirementProgressEval>();
        var allPass = true;
        var (sumProgress, sumRequired, surplus, completion) = (0, 0, 0, 0f);
        for (var i = 0; i < Instance.Progress.Length; i++)
        {
            // An entry without a matching requirement is left out of the sums and of evals, so
            // positions in evals can differ from those in Progress.
            if (M.TryGetRequirement(i) is not { HasVal: true, Val: var requirement })
                continue;
            var eval = requirement.GetProgressEval(Instance.Progress[i], context);
            evals.Add(eval);

            var (progress, required) = (eval.Progress, eval.Requirement);
            if (required < 1)
            {
                // Nothing to count: the prerequisites alone make one step.
                (progress, required) = (eval.DoesPass ? 1 : 0, 1);
            }
            else if (!eval.DoesPass)
            {
                // A requirement can have its full count and still not pass, so it is held at least
                // one short: 3 of 3 counts as 2 of 3.
                allPass = false;
                progress = Math.Min(progress, required - 1);
            }
            sumProgress += progress;
            sumRequired += required;
            surplus += Math.Max(0, progress - required);
            completion += (float)progress / required;
        }
        var canClaim = allPass && sumProgress >= sumRequired;
        // Take 5 of 3 passing and 1 of 2 not: the sums are 6 and 5 with a surplus of 2. The
        // constructor would set the bar from 6 of 5, giving 0 for an unclaimable quest; the
        // initializer runs after it and replaces that with 4 of 5, or 0.8.
        return new(sumProgress, sumRequired, canClaim, completion / M.Requirements.Length, [.. evals])
        {
            // Progress beyond one requirement's count must not fill the bar for another that is still short.
            PercentComplete = QuestProgressEval.Bar(sumProgress - surplus, sumRequired, canClaim),
        };
    }

    /// <summary>Sorts the quest log: standard quests before daily ones, and claimable ones first.</summary>
    public string GetOrderByPrefixStr(QuestProgressEval eval)
    {
        switch (M.QuestType)
        {
            case QuestType.Standard:
                return eval.CanClaim ? "00000" : "11111";
            case QuestType.DailyBonus:
                // The bonus has one key whether or not it can be claimed, which keeps it between
                // the standard and the daily quests.
                return "22222";
            case QuestType.Daily:
                return eval.CanClaim ? "33333" : "44444";
            default:
                Log.Error(
                    $"QuestInstanceAndModel::GetOrderByPrefixStr could not handle QuestType '{M.QuestType}' in quest '{M.KestrumName}'"
                );
                // Sorts after the other keys, so a quest of an unhandled type is logged and still
                // listed.
                return "99999";
        }
    }

    /// <summary>
    /// A default instance of this struct has a null M, which is tolerated here but not by the other
    /// members.
    /// </summary>
    public override string ToString() => $"{M?.KestrumName ?? "null"} instance: '{Instance}'";
}
