namespace Vexar.Core.Character;

/// <summary>The shape and colours of the character's body.</summary>
public interface IBodyCustomization
{
    SubEvent<CustomizationSliderChange> OnSliderChange { get; }
    SubEvent<CustomizationColorChange> OnColorChange { get; }

    IEnumerable<CustomizationSlider> GetAllSliders();
    bool TrySetSliderVal(CustomizationSliderKey key, int val);
    int GetSliderValOrDefault(CustomizationSliderDef def);
    Option<CustomizationSlider> TryGetSlider(CustomizationSliderKey key);
    IEnumerable<CustomizationSlider> TryGetSliders(CustomizationSliderKey[] keys);

    IEnumerable<CustomizationColor> GetAllColors();
    bool TrySetColorVal(CustomizationColorKey key, Color val);
    Color GetColorValOrDefault(CustomizationColorDef def);
    Option<CustomizationColor> TryGetColor(CustomizationColorKey key);
    IEnumerable<CustomizationColor> TryGetColors(CustomizationColorKey[] keys);

    /// <summary>The document's record as the body now is, when the server has not been given it yet.</summary>
    Option<CharacterCustomizationModel> GetUnkeptRecord();

    /// <summary>Notes that the server holds this record.</summary>
    void MarkKept(CharacterCustomizationModel record);
}
