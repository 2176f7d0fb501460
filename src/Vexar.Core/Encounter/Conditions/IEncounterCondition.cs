namespace Vexar.Core.Encounter;

/// <summary>
/// Watches one kind of happening around a pawn and reports each that meets its test. It keeps no state, so the same
/// piece of content can be bound to any number of pawns; counting and cooling down are up to whoever binds it.
/// </summary>
[SerializationRequiresSpecifiedType]
public interface IEncounterCondition
{
    CancelToken Bind(ConditionBindContext rContext);
}
