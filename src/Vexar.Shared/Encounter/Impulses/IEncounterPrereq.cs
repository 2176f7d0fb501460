namespace Vexar.Core.Encounter;

/// <summary>A condition on sending or reacting to a hit. Content names these; the game asks them in the battle.</summary>
[SerializationRequiresSpecifiedType]
public interface IEncounterPrereq
{
    EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context);
}

/// <summary>
/// What a prerequisite may look at in a battle. The world, the hit and its context are the game's own; the server,
/// which fights no battles, never asks a battle's prerequisites.
/// </summary>
public readonly record struct EncounterPrereqContext(
    IEncounterWorldKind World,
    IEncounterNormalizedRollProvider Roll,
    ICharacterFacts LocalCharacter,
    IEncounterHitContextKind HitContext,
    Option<IEncounterHitKind> Hit
);

/// <summary>The answer of a battle's prerequisite.</summary>
public readonly record struct EncounterPrereqEval(bool IsPrereqMet)
{
    public static readonly EncounterPrereqEval Pass = new(true);
    public static readonly EncounterPrereqEval Fail = new(false);
}

/// <summary>The world of a battle, as a battle's prerequisite is given it; the game's battle world is one.</summary>
public interface IEncounterWorldKind;

/// <summary>Where a hit goes between, as a battle's prerequisite is given it; the game's hit context is one.</summary>
public interface IEncounterHitContextKind;

/// <summary>The hit being handled, as a battle's prerequisite is given it; the game's hit is one.</summary>
public interface IEncounterHitKind;
