namespace Vexar.Core.Encounter;

/// <summary>A condition on sending or reacting to a hit.</summary>
[SerializationRequiresSpecifiedType]
public interface IEncounterPrereq
{
    EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context);
}

/// <summary>What a prerequisite may look at in a battle.</summary>
public readonly record struct EncounterPrereqContext(
    IEncounterWorld World,
    IEncounterNormalizedRollProvider Roll,
    ICharacter LocalCharacter,
    EncounterHitContext HitContext,
    Option<EncounterHit> Hit
);

/// <summary>The answer of a battle's prerequisite.</summary>
public readonly record struct EncounterPrereqEval(bool IsPrereqMet)
{
    public static readonly EncounterPrereqEval Pass = new(true);
    public static readonly EncounterPrereqEval Fail = new(false);
}
