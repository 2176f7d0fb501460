using System.Collections;

namespace Vexar.Core.Encounter;

/// <summary>Turns rule models into running rules on a pawn.</summary>
[ResolvableAsStatic]
public interface IPawnRuleFactory
{
    Option<IPawnRule> AddRuleToPawn(IPawnChassis pawn, PawnRuleModel rule);
    IEnumerable<IPawnRule> AddRulesToPawn(IPawnChassis pawn, PawnRuleModel[] rules);

    /// <summary>A routine, for the caller to start, that spreads the work over frames.</summary>
    IEnumerator AddRulesToPawnCr(IPawnChassis chassis, IEnumerable<PawnRuleModel> rules, Action onFinished);
}
