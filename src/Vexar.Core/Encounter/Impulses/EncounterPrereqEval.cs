namespace Vexar.Core.Encounter;

/// <summary>The answer of a battle's prerequisite.</summary>
public readonly record struct EncounterPrereqEval(bool IsPrereqMet)
{
    public static readonly EncounterPrereqEval Pass = new(true);
    public static readonly EncounterPrereqEval Fail = new(false);
}
