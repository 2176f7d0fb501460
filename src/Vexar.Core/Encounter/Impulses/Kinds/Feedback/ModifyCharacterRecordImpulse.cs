namespace Vexar.Core.Encounter;

/// <summary>Changes the local player's records, whichever pawn receives it.</summary>
public readonly record struct ModifyCharacterRecordImpulse(RecordKeyChange[] RecordChanges) : IEncounterImpulse
{
    public RecordKeyChange[] RecordChanges
    {
        get => field ?? [];
        init;
    } = RecordChanges;

    public static readonly ModifyCharacterRecordImpulse Default = new([]);

    public override string ToString() => $"changes: '{RecordChanges.ToGroceryList()}'";
}
