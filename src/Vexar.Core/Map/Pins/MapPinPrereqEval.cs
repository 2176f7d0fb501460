/*
 * Wraps a prerequisite's yes or no in a value, with two ready-made answers and a readable text
 * form.
 */
namespace Vexar.Core.Map;

/// <summary>The answer of a pin's prerequisite.</summary>
public readonly record struct MapPinPrereqEval(bool IsPrereqMet)
{
    public static readonly MapPinPrereqEval Pass = new(true);
    public static readonly MapPinPrereqEval Fail = new(false);

    public override string ToString() => IsPrereqMet ? "Prereq Pass" : "Prereq Fail";
}
