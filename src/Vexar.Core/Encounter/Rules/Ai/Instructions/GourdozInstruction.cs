namespace Vexar.Core.Encounter;

/// <summary>One step of a fixed programme: impulses that the pawn sends to itself.</summary>
public sealed class GourdozInstruction
{
    public string? DebugName { get; set; }

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];

    public override string ToString() =>
        Payload.Length == 0 ? $"{DebugName}" : $"{DebugName}: {string.Join<IEncounterImpulse>(", ", Payload)}";
}
