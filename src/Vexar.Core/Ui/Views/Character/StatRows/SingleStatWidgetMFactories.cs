/*
 * Turns one typed stat into the model of a simple row or of a group row, with one factory for each
 * way of writing the value. The shorter overloads in StatWidgetMFactory all end in the two
 * overrides here, where Shown decides whether there is a row, GetStr writes the text and Selecting
 * keeps the value for the press. A variant of a number or multiplier factory therefore overrides
 * GetStr alone. The text is written once when the model is made, so a stat that changes later
 * needs a new model.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>A number stat, written as it is, plus a fixed amount.</summary>
public class FloatStatWidgetMFactory(float deltaToStat) : StatWidgetMFactory<FloatStatValue>
{
    /// <summary>
    /// Added to the written number only. The default check and the select action both work on the
    /// stat without it.
    /// </summary>
    public float DeltaToStat { get; } = deltaToStat;

    /// <summary>
    /// An empty result means no row at all, and the caller has to hide the row's place itself.
    /// GetStr is virtual, so the derived factories reuse this with their own text.
    /// </summary>
    public override Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<FloatStatValue> stat,
        Option<FloatStatValue> defaultValue,
        bool hideIfDefault,
        Option<Action<FloatStatValue>> onSelect
    ) =>
        Shown(stat, defaultValue, hideIfDefault, out var value)
            ? Simple(title, icon, GetStr(value), Selecting(value, onSelect))
            : default;

    /// <summary>
    /// Follows the same rule as the simple row, so a stat is shown or hidden alike in both; a group
    /// row takes no icon.
    /// </summary>
    public override Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<FloatStatValue> stat,
        Option<FloatStatValue> defaultValue,
        bool hideIfDefault,
        Option<Action<FloatStatValue>> onSelect
    ) =>
        Shown(stat, defaultValue, hideIfDefault, out var value)
            ? Group(title, GetStr(value), Selecting(value, onSelect))
            : default;

    /// <summary>
    /// Written the same on every device: a total of 1.5 with an offset of 2 reads "3.5".
    /// </summary>
    public virtual string GetStr(FloatStatValue statVal) => StatText.Plain(statVal.Total + DeltaToStat);
}

/// <summary>A number stat as a percentage, in the device's own way of writing numbers.</summary>
public class FloatStatAsPercentWidgetMFactory(float deltaToStat) : FloatStatWidgetMFactory(deltaToStat)
{
    /// <summary>
    /// The offset is added before the scaling, so it is given in the stat's own unit: 0.05 adds
    /// five points. A total of 0.125 with no offset reads "12.5%", or "12,5%" where the device uses
    /// a decimal comma.
    /// </summary>
    public override string GetStr(FloatStatValue statVal) =>
        string.Format(CultureInfo.CurrentCulture, "{0}%", StatText.Device((statVal.Total + DeltaToStat) * 100));
}

/// <summary>A number stat as seconds.</summary>
public sealed class FloatStatAsTimeSecondsWidgetMFactory(float deltaToStat) : FloatStatWidgetMFactory(deltaToStat)
{
    /// <summary>
    /// The unit follows without a space, so 1.5 reads "1.5s".
    /// </summary>
    public override string GetStr(FloatStatValue statVal) => StatText.Plain(statVal.Total + DeltaToStat) + "s";
}

/// <summary>A number stat as a rate per second.</summary>
public class FloatStatPerSecondWidgetMFactory(float deltaToStat) : FloatStatWidgetMFactory(deltaToStat)
{
    /// <summary>
    /// A total of 0.5 with no offset reads "0.5/s".
    /// </summary>
    public override string GetStr(FloatStatValue statVal) => StatText.Plain(statVal.Total + DeltaToStat) + "/s";
}

/// <summary>A whole-number stat, written with seven significant digits, plus a fixed amount.</summary>
public class IntStatWidgetMFactory(float deltaToStat) : StatWidgetMFactory<IntStatValue>
{
    public float DeltaToStat { get; } = deltaToStat;

    /// <summary>
    /// With a default of 100 and hideIfDefault on, a stat equal to that default gives no row.
    /// Equality covers the parts and not just the total, so a total of 100 reached with another
    /// Base and Mult is still shown.
    /// </summary>
    public override Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<IntStatValue> stat,
        Option<IntStatValue> defaultValue,
        bool hideIfDefault,
        Option<Action<IntStatValue>> onSelect
    ) =>
        Shown(stat, defaultValue, hideIfDefault, out var value)
            ? Simple(title, icon, GetStr(value), Selecting(value, onSelect))
            : default;

    public override Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<IntStatValue> stat,
        Option<IntStatValue> defaultValue,
        bool hideIfDefault,
        Option<Action<IntStatValue>> onSelect
    ) =>
        Shown(stat, defaultValue, hideIfDefault, out var value)
            ? Group(title, GetStr(value), Selecting(value, onSelect))
            : default;

    /// <summary>
    /// The sum is a float cut to seven digits: 1234567 is written in full, but 12345678 turns into
    /// "1.234568E+07".
    /// </summary>
    public virtual string GetStr(IntStatValue statVal) => StatText.Plain(DeltaToStat + (float)statVal.Total);
}

/// <summary>The most that a stat of current and most can be; the current amount is not shown.</summary>
public class IntWithMaxStatWidgetMFactory(float deltaToStatMax) : StatWidgetMFactory<IntWithMaxStatValue>
{
    /// <summary>
    /// Added to Max in the text only; the stat handed on by a press keeps its own Max.
    /// </summary>
    public float DeltaToStatMax { get; } = deltaToStatMax;

    /// <summary>
    /// The default check compares the whole stat and not only Max, so a stat can show the same text
    /// as its default and still get a row.
    /// </summary>
    public override Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<IntWithMaxStatValue> stat,
        Option<IntWithMaxStatValue> defaultValue,
        bool hideIfDefault,
        Option<Action<IntWithMaxStatValue>> onSelect
    ) =>
        Shown(stat, defaultValue, hideIfDefault, out var value)
            ? Simple(title, icon, GetStr(value), Selecting(value, onSelect))
            : default;

    public override Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<IntWithMaxStatValue> stat,
        Option<IntWithMaxStatValue> defaultValue,
        bool hideIfDefault,
        Option<Action<IntWithMaxStatValue>> onSelect
    ) =>
        Shown(stat, defaultValue, hideIfDefault, out var value)
            ? Group(title, GetStr(value), Selecting(value, onSelect))
            : default;

    /// <summary>
    /// A Max of 120 with an offset of 5 reads "125", whatever the current amount is.
    /// </summary>
    public virtual string GetStr(IntWithMaxStatValue statVal) => StatText.Plain(DeltaToStatMax + (float)statVal.Max);
}

/// <summary>A multiplier, with a sign if asked, between a prefix and a suffix.</summary>
public class MultiplierStatWidgetMFactory(bool useSign, Option<string> prefix, Option<string> suffix, float deltaToStat)
    : StatWidgetMFactory<MultiplierStatValue>
{
    /// <summary>
    /// Chooses between the signed and the plain form in Number, for this class and the percentage
    /// one alike.
    /// </summary>
    public bool UseSign { get; } = useSign;
    /// <summary>
    /// An empty prefix or suffix adds nothing to the text.
    /// </summary>
    public Option<string> Prefix { get; } = prefix;
    public Option<string> Suffix { get; } = suffix;
    public float DeltaToStat { get; } = deltaToStat;

    public override Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<MultiplierStatValue> stat,
        Option<MultiplierStatValue> defaultValue,
        bool hideIfDefault,
        Option<Action<MultiplierStatValue>> onSelect
    ) =>
        Shown(stat, defaultValue, hideIfDefault, out var value)
            ? Simple(title, icon, GetStr(value), Selecting(value, onSelect))
            : default;

    public override Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<MultiplierStatValue> stat,
        Option<MultiplierStatValue> defaultValue,
        bool hideIfDefault,
        Option<Action<MultiplierStatValue>> onSelect
    ) =>
        Shown(stat, defaultValue, hideIfDefault, out var value)
            ? Group(title, GetStr(value), Selecting(value, onSelect))
            : default;

    /// <summary>
    /// The prefix stands before any sign. With prefix "x", no sign, no suffix and no offset, a
    /// total of 1.5 reads "x1.5".
    /// </summary>
    public virtual string GetStr(MultiplierStatValue statVal) =>
        Prefix.ValOr("") + Number(statVal.Total + DeltaToStat) + Suffix.ValOr("");

    private protected string Number(float value) => UseSign ? StatText.Signed(value) : StatText.Plain(value);
}

/// <summary>A multiplier as a percentage; the "%" comes before the suffix.</summary>
public class MultiplierStatAsPercentWidgetMFactory(
    bool useSign,
    Option<string> prefix,
    Option<string> suffix,
    float deltaToStat
) : MultiplierStatWidgetMFactory(useSign, prefix, suffix, deltaToStat)
{
    /// <summary>
    /// An offset of -1 turns a multiplier into its change: a total of 1.25 gives 0.25, then 25, and
    /// reads "25%" without a sign. Adding the offset after the scaling would give 124 instead.
    /// </summary>
    public override string GetStr(MultiplierStatValue statVal) =>
        Prefix.ValOr("") + Number((statVal.Total + DeltaToStat) * 100) + "%" + Suffix.ValOr("");
}

/// <summary>Whether something is allowed: "True" while nothing prevents it.</summary>
public class PreventionStatAsBoolWidgetMFactory : StatWidgetMFactory<PreventionSetStatValue>
{
    /// <summary>
    /// Takes no offset, since the text is one of two words and not a number.
    /// </summary>
    public override Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<PreventionSetStatValue> stat,
        Option<PreventionSetStatValue> defaultValue,
        bool hideIfDefault,
        Option<Action<PreventionSetStatValue>> onSelect
    ) =>
        Shown(stat, defaultValue, hideIfDefault, out var value)
            ? Simple(title, icon, GetStr(value), Selecting(value, onSelect))
            : default;

    public override Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<PreventionSetStatValue> stat,
        Option<PreventionSetStatValue> defaultValue,
        bool hideIfDefault,
        Option<Action<PreventionSetStatValue>> onSelect
    ) =>
        Shown(stat, defaultValue, hideIfDefault, out var value)
            ? Group(title, GetStr(value), Selecting(value, onSelect))
            : default;

    /// <summary>
    /// The words are fixed and do not follow the device's language.
    /// </summary>
    public virtual string GetStr(PreventionSetStatValue statVal) => statVal.AsBool ? "True" : "False";
}
