/*
 * Passes when the context holds an encounter hit whose crit flag is set, or with Invert in every
 * other case, which includes there being no hit.
 */
namespace Vexar.Core.Content;

/// <summary>The hit is a critical one.</summary>
[SerializationRequiresSpecifiedType]
public class WasHitCritPrereq : IEncounterPrereq
{
    public bool Invert { get; set; }

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
        context.Hit is { HasVal: true, Val: EncounterHit { Crit.IsCrit: true } } != Invert
            ? EncounterPrereqEval.Pass
            : EncounterPrereqEval.Fail;

    public override string ToString() => $"{GetType().Name} invert: {Invert}";
}
