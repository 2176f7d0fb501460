namespace Vexar.Core.Content;

/// <summary>The colours and the proportions of the character's body.</summary>
public sealed class CharacterCustomizationModel
{
    [JsonProperty("skin_dermis_dye")]
    public Color DermisDye { get; set; } = ColorMore.ColorFromHex("#DBC2A5");
    public Color SkinEpidermisDye { get; set; } = ColorMore.ColorFromHex("#B01E48");
    public Color HairDye { get; set; }
    public int Boobs { get; set; }
    public int Hips { get; set; }
    public int LowerMuscle { get; set; }
    public int UpperMuscle { get; set; }
    public int LowerFat { get; set; }
    public int MiddleFat { get; set; }
    public int UpperFat { get; set; }
}
