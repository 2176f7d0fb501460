namespace Vexar.Core.Encounter;

/// <summary>How a teleport chooses the way to face.</summary>
public enum ImpulseRotMode
{
    Ignore = 0,
    MatchContextNormal = 1,
    FaceReceiverTarget = 2,
    MatchTargetForward = 3,
    Randomize = 4,
}
