namespace Vexar.Core.Encounter;

/// <summary>The part of a numeric stat that a contribution goes into.</summary>
public enum StatAddMode
{
    AddToBase = 0,
    AddPostMult = 1,
    AddBonus = 2,
    AddMalus = 3,
}
