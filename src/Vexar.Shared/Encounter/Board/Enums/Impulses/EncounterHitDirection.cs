namespace Vexar.Core.Encounter;

/// <summary>A hit as its sender or its receiver sees it.</summary>
public enum EncounterHitDirection
{
    Outgoing = 0,
    Incoming = 1,
}
