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
}
