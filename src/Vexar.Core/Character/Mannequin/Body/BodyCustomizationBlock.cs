/*
 * Keeps a body's sliders and colours by key and passes their separate change events on through two
 * events of its own. A block made by From also remembers the record it came from. GetUnkeptRecord
 * builds a record from the current values and returns it only if it differs from the remembered
 * one; once the server holds that record, MarkKept makes it the new base for comparison.
 */
namespace Vexar.Core.Character;

/// <summary>
/// The body's sliders and colours. Built from the character document's record, it can write that record back with what
/// was set here, so that the server keeps it from one login to the next.
/// </summary>
public sealed class BodyCustomizationBlock : IBodyCustomization
{
    private readonly Dictionary<CustomizationSliderKey, CustomizationSlider> _sliders = [];
    private readonly Dictionary<CustomizationColorKey, CustomizationColor> _colors = [];

    // The record as the server last had it. A block built without one has nothing to keep.
    private CharacterCustomizationModel? _kept;

    public BodyCustomizationBlock(CustomizationSlider[] sliders, CustomizationColor[] colors)
    {
        // The first slider with a key wins. A later duplicate is logged and not subscribed to, so
        // its changes never reach this block's listeners. Colours follow the same rule.
        foreach (var slider in sliders)
        {
            if (_sliders.TryAdd(slider.Def.Key, slider))
                slider.OnChange.Subscribe(OnSliderChange.Invoke);
            else
                Log.Error($"{nameof(BodyCustomizationBlock)} duplicate slider {slider.Def.Key}");
        }
        foreach (var color in colors)
        {
            if (_colors.TryAdd(color.Def.Key, color))
                color.OnChange.Subscribe(OnColorChange.Invoke);
            else
                Log.Error($"{nameof(BodyCustomizationBlock)} duplicate color {color.Def.Key}");
        }
    }

    /// <summary>The sliders by key, in the order they were given.</summary>
    public IReadOnlyDictionary<CustomizationSliderKey, CustomizationSlider> Sliders => _sliders;

    /// <summary>The colours by key, in the order they were given.</summary>
    public IReadOnlyDictionary<CustomizationColorKey, CustomizationColor> Colors => _colors;

    /// <summary>
    /// Created by its initializer before the constructor body runs, which is why the constructor
    /// can already hand its Invoke to the sliders.
    /// </summary>
    public SubEvent<CustomizationSliderChange> OnSliderChange { get; } = new();
    public SubEvent<CustomizationColorChange> OnColorChange { get; } = new();

    /// <summary>
    /// The record is held by reference, not copied, so changing it afterwards would also move the
    /// base for comparison.
    /// </summary>
    public static BodyCustomizationBlock From(CharacterCustomizationModel m) =>
        new(
            [
                new(BodyCustomization.Boobs, m.Boobs),
                new(BodyCustomization.Hips, m.Hips),
                new(BodyCustomization.UpperMuscle, m.UpperMuscle),
                new(BodyCustomization.LowerMuscle, m.LowerMuscle),
                new(BodyCustomization.UpperFat, m.UpperFat),
                new(BodyCustomization.MiddleFat, m.MiddleFat),
                new(BodyCustomization.LowerFat, m.LowerFat),
            ],
            [new(BodyCustomization.EpidermisColor, m.SkinEpidermisDye), new(BodyCustomization.DermisColor, m.DermisDye)]
        )
        {
            _kept = m,
        };

    /// <summary>
    /// Compares values, not whether a setter was called: hips kept at 50 and set to 60 give a
    /// record, and setting them back to 50 gives none again.
    /// </summary>
    public Option<CharacterCustomizationModel> GetUnkeptRecord()
    {
        // Without a base record there is nothing to return, however many values were set.
        if (_kept is null)
            return default;
        // The hair dye has no control in this block, so it is carried over from the kept record;
        // left out, it would be lost on the next save.
        var now = new CharacterCustomizationModel
        {
            Boobs = GetSliderValOrDefault(BodyCustomization.Boobs),
            Hips = GetSliderValOrDefault(BodyCustomization.Hips),
            UpperMuscle = GetSliderValOrDefault(BodyCustomization.UpperMuscle),
            LowerMuscle = GetSliderValOrDefault(BodyCustomization.LowerMuscle),
            UpperFat = GetSliderValOrDefault(BodyCustomization.UpperFat),
            MiddleFat = GetSliderValOrDefault(BodyCustomization.MiddleFat),
            LowerFat = GetSliderValOrDefault(BodyCustomization.LowerFat),
            SkinEpidermisDye = GetColorValOrDefault(BodyCustomization.EpidermisColor),
            DermisDye = GetColorValOrDefault(BodyCustomization.DermisColor),
            HairDye = _kept.HairDye,
        };
        return Same(now, _kept) ? default : now.Some();
    }

    /// <summary>
    /// Takes the record that was sent, not the current values. If hips were sent as 60 and moved to
    /// 65 before this call, the next GetUnkeptRecord still reports the 65.
    /// </summary>
    public void MarkKept(CharacterCustomizationModel record) => _kept = record;

    /// <summary>
    /// The hair dye is not compared, because the new record copies it from the kept one and it
    /// cannot differ. A field added to the record and editable here must be added to this
    /// comparison too, or its changes would go unnoticed.
    /// </summary>
    private static bool Same(CharacterCustomizationModel a, CharacterCustomizationModel b) =>
        (a.Boobs, a.Hips, a.UpperMuscle, a.LowerMuscle, a.UpperFat, a.MiddleFat, a.LowerFat)
            == (b.Boobs, b.Hips, b.UpperMuscle, b.LowerMuscle, b.UpperFat, b.MiddleFat, b.LowerFat)
        && (a.SkinEpidermisDye, a.DermisDye) == (b.SkinEpidermisDye, b.DermisDye);

    public IEnumerable<CustomizationSlider> GetAllSliders() => _sliders.Values;

    /// <summary>
    /// Returns false and changes nothing when the body has no such slider. Otherwise the value is
    /// stored without clamping and the change event is raised, even if the value is the same.
    /// </summary>
    public bool TrySetSliderVal(CustomizationSliderKey key, int val)
    {
        var slider = _sliders.GetValueOrDefault(key);
        slider?.SetVal(val);
        return slider is not null;
    }

    /// <summary>
    /// The default stands in only for a missing slider; a stored 0 is returned as 0.
    /// </summary>
    public int GetSliderValOrDefault(CustomizationSliderDef def) =>
        _sliders.GetValueOrDefault(def.Key)?.Val ?? def.DefaultVal;

    public Option<CustomizationSlider> TryGetSlider(CustomizationSliderKey key) =>
        _sliders.GetValueOrDefault(key).Some();

    /// <summary>
    /// Keys without a slider are skipped, so the result can be shorter than the input. It follows
    /// the order of the keys and is looked up anew at each enumeration.
    /// </summary>
    public IEnumerable<CustomizationSlider> TryGetSliders(CustomizationSliderKey[] keys) =>
        keys.SelectMany(key => TryGetSlider(key).ToEnumerable());

    public IEnumerable<CustomizationColor> GetAllColors() => _colors.Values;

    /// <summary>
    /// Listeners run inside this call, after the new colour is stored, so they can already read it
    /// from the block.
    /// </summary>
    public bool TrySetColorVal(CustomizationColorKey key, Color val)
    {
        var color = _colors.GetValueOrDefault(key);
        color?.SetVal(val);
        return color is not null;
    }

    /// <summary>
    /// As with sliders, the definition's default is used only when the body lacks this colour.
    /// </summary>
    public Color GetColorValOrDefault(CustomizationColorDef def) =>
        _colors.GetValueOrDefault(def.Key)?.Val ?? def.DefaultVal;

    public Option<CustomizationColor> TryGetColor(CustomizationColorKey key) => _colors.GetValueOrDefault(key).Some();

    public IEnumerable<CustomizationColor> TryGetColors(CustomizationColorKey[] keys) =>
        keys.SelectMany(key => TryGetColor(key).ToEnumerable());
}
