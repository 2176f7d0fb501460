/*
 * Each gesture has its number written out, so a new one can go anywhere in the list without
 * shifting the values of the others.
 */
namespace Vexar.Core.Encounter;

/// <summary>The gestures that a pawn can make.</summary>
public enum EmoteAnimationType
{
    Victory = 0,
    Defeat = 1,
    Interact = 2,
    Resurrect = 3,
    Teleport = 4,
    ScratchHead = 5,
    Laugh = 6,
    LookAround = 7,
    Talk = 8,
    WakeUp = 9,
    Bow = 10,
    Cower = 11,
    WaveGoodbye = 12,
    Shocked = 13,
    Puzzled = 14,
    FallFromAbove = 15,
    FallContinuously = 16,
    YesNod = 17,
    NoShake = 18,
    Worship = 19,
    Taunt = 20,
}
