namespace Vexar.Core.Content;

/// <summary>The chance of a spawned pawn's first modifier, of its second, and so on.</summary>
public class AdditionalModifierSchema
{
    public float[] AdditionalModifierChance { get; set; } = [1, 0.25f];
}
