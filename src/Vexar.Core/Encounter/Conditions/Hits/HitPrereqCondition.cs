/*
 * Supplies IsMet, the test that subclasses call from Examine to judge a hit.
 */
namespace Vexar.Core.Encounter;

/// <summary>A condition that tests hits between two pawns for hostility and against prerequisites.</summary>
public abstract class HitPrereqCondition(EncounterHitDirection direction) : HitPipeCondition(direction)
{
    [AllowDuplicate]
    public IEncounterPrereq[] Prereqs { get; set; } = [];
    public bool RequireHostileHit { get; set; } = true;

    protected bool IsMet(ConditionBindContext binding, EncounterHit hit, EncounterHitContext context)
    {
        var asked = new EncounterPrereqContext(
            binding.EncounterWorld,
            binding.RollProvider,
            binding.LocalCharacter,
            context,
            hit.Some()
        );
        // Hostility comes first, so a hit that fails it never reaches the prerequisites. An empty
        // list passes.
        var passed =
            (!RequireHostileHit || hit.Config.IsHostile)
            && Array.TrueForAll(Prereqs, prereq => prereq.IsPrereqMet(asked).IsPrereqMet);
        // Invert flips the combined result, so it also lets through a hit that failed on
        // hostility.
        return passed != Invert;
    }
}
