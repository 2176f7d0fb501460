/*
 * Carries a list of record changes as one impulse; a null list is read as empty, so the default
 * and a zeroed struct both change nothing.
 */
namespace Vexar.Core.Encounter;

/// <summary>Changes the local player's records, whichever pawn receives it.</summary>
public record struct ModifyCharacterRecordImpulse(RecordKeyChange[] RecordChanges) : IEncounterImpulse
{
    public RecordKeyChange[] RecordChanges
    {
        get => field ?? [];
        set;
    } = RecordChanges;

    public static readonly ModifyCharacterRecordImpulse Default = new([]);

    public override string ToString() => $"changes: '{RecordChanges.ToGroceryList()}'";
}
