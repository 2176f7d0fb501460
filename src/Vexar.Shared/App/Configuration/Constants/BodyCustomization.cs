/*
 * Defines the body's seven sliders and two colours as shared static values. Each joins an id to a
 * label, which is an AppLocKey constant turned into an engine key, and then adds three numbers for
 * a slider or one colour. The labels are constants, so building these values does not depend on
 * the lists in AppLocKey being filled first.
 */
namespace Vexar.Core.App;

/// <summary>The sliders and colours of the player's body.</summary>
public static class BodyCustomization
{
    public static readonly CustomizationSliderDef Boobs = new(
        new("boobs"),
        AppLocKey.Customization_Slider_Boobs.ToEngineLocKey(),
        0,
        0,
        100
    );
    public static readonly CustomizationSliderDef Hips = new(
        new("hips"),
        AppLocKey.Customization_Slider_Hips.ToEngineLocKey(),
        0,
        0,
        100
    );
    /// <summary>
    /// The id puts the body part last, unlike the label key. The five muscle and fat sliders pass
    /// 25 as their first number, where Boobs and Hips pass 0.
    /// </summary>
    public static readonly CustomizationSliderDef UpperMuscle = new(
        new("muscle_upper"),
        AppLocKey.Customization_Slider_UpperMuscle.ToEngineLocKey(),
        25,
        0,
        100
    );
    public static readonly CustomizationSliderDef LowerMuscle = new(
        new("muscle_lower"),
        AppLocKey.Customization_Slider_LowerMuscle.ToEngineLocKey(),
        25,
        0,
        100
    );
    public static readonly CustomizationSliderDef UpperFat = new(
        new("fat_upper"),
        AppLocKey.Customization_Slider_UpperFat.ToEngineLocKey(),
        25,
        0,
        100
    );
    public static readonly CustomizationSliderDef MiddleFat = new(
        new("fat_middle"),
        AppLocKey.Customization_Slider_MiddleFat.ToEngineLocKey(),
        25,
        0,
        100
    );
    public static readonly CustomizationSliderDef LowerFat = new(
        new("fat_lower"),
        AppLocKey.Customization_Slider_LowerFat.ToEngineLocKey(),
        25,
        0,
        100
    );
    /// <summary>
    /// This id has a leading underscore and capitals, unlike the slider ids. Read as red, green and
    /// blue pairs, DB, C2 and A5 are 219, 194 and 165.
    /// </summary>
    public static readonly CustomizationColorDef DermisColor = new(
        new("_DermisColor"),
        AppLocKey.Customization_Color_Dermis.ToEngineLocKey(),
        ColorMore.ColorFromHex("#DBC2A5")
    );
    public static readonly CustomizationColorDef EpidermisColor = new(
        new("_EpidermisColor"),
        AppLocKey.Customization_Color_Epidermis.ToEngineLocKey(),
        ColorMore.ColorFromHex("#B01E48")
    );
}
