namespace Vexar.Core.Encounter;

/// <summary>
/// A condition on sending or reacting to a hit. Content names these; the game answers them in the battle
/// (<c>EncounterPrereqAnswers</c>), where what they may look at lives.
/// </summary>
[SerializationRequiresSpecifiedType]
public interface IEncounterPrereq;
