/*
 * Holds the look of the body as plain fields, none of them required, so whatever the JSON leaves
 * out keeps its initial value.
 */
namespace Vexar.Core.Content;

/// <summary>The colours and the proportions of the character's body.</summary>
public class CharacterCustomizationModel
{
    [JsonProperty("skin_dermis_dye")]
    public Color DermisDye = ColorMore.ColorFromHex("#DBC2A5");
    public Color SkinEpidermisDye = ColorMore.ColorFromHex("#B01E48");
    /// <summary>
    /// No colour is given here, so it stays the default Color until one is read or set.
    /// </summary>
    public Color HairDye;
    public int Boobs;
    public int Hips;
    public int LowerMuscle;
    public int UpperMuscle;
    public int LowerFat;
    public int MiddleFat;
    public int UpperFat;
}
