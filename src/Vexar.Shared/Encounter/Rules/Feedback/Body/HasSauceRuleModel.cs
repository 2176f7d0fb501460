/*
 * Stores five whole numbers, each zero until set, under the Definitive priority.
 */
namespace Vexar.Core.Encounter;

/// <summary>A pawn's five sauces.</summary>
public sealed class HasSauceRuleModel() : PawnRuleModel
{
    public HasSauceRuleModel(int strength, int audacity, int umami, int cool, int enthusiasm)
        : this() => (Strength, Audacity, Umami, Cool, Enthusiasm) = (strength, audacity, umami, cool, enthusiasm);

    public override int Priority => RulePriority.Definitive;

    public int Strength { get; set; }
    public int Audacity { get; set; }
    public int Umami { get; set; }
    public int Cool { get; set; }
    public int Enthusiasm { get; set; }

    /// <summary>
    /// Shows strength alone: sauces of 5, 1, 2, 3 and 4 print as "S5", whatever the last four are.
    /// </summary>
    public override string ToString() => $"S{Strength}";
}
