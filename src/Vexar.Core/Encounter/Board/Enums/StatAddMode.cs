namespace Vexar.Core.Encounter;

/// <summary>The part of a stat that a change goes to.</summary>
public enum StatAddMode
{
    AddToBase = 0,
    AddPostMult = 1,
    AddBonus = 2,
    AddMalus = 3,
}
