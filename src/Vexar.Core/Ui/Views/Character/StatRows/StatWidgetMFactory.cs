using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// The steps that every factory of one stat shares: no row for an absent stat or, when asked, for one at its default;
/// the title and icon as given; a value text written once; a select action that hands back the value the row shows.
/// </summary>
public abstract class StatWidgetMFactory<T> : IStatWidgetMFactory<T>
    where T : struct
{
    protected StatWidgetMFactory() { }

    public Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T> stat,
        Action<T>? onSelect
    ) => GetSimpleM(title, icon, stat, default(Option<T>), false, onSelect);

    public Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T> stat,
        T defaultValue,
        bool hideIfDefault,
        Action<T>? onSelect
    ) => GetSimpleM(title, icon, stat, new Option<T>(defaultValue), hideIfDefault, onSelect);

    public Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T> stat,
        Action<T>? onSelect
    ) => GetGroupM(title, stat, default(Option<T>), false, onSelect);

    public Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T> stat,
        T defaultValue,
        bool hideIfDefault,
        Action<T>? onSelect
    ) => GetGroupM(title, stat, new Option<T>(defaultValue), hideIfDefault, onSelect);

    public virtual Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T> stat,
        Option<T> defaultValue,
        bool hideIfDefault,
        Action<T>? onSelect
    ) =>
        Shown(stat, defaultValue, hideIfDefault, out var value)
            ? new Option<PawnInfoStatSimpleElementWidget.Model>(
                new(title, GetStr(value).AsReadBindable(), icon.SomeNotNull(), () => onSelect?.Invoke(value))
            )
            : default;

    public virtual Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T> stat,
        Option<T> defaultValue,
        bool hideIfDefault,
        Action<T>? onSelect
    ) =>
        Shown(stat, defaultValue, hideIfDefault, out var value)
            ? new Option<PawnInfoStatCollectionElementWidget.Model>(
                new(title, GetStr(value).AsReadBindable(), () => onSelect?.Invoke(value))
            )
            : default;

    /// <summary>The row's value text for the stat's value.</summary>
    public abstract string GetStr(T statVal);

    // Record equality compares every field exactly, which is what a default must match.
    private static bool Shown(Option<T> stat, Option<T> defaultValue, bool hideIfDefault, out T value) =>
        stat.HasValOut(out value)
        && !(
            hideIfDefault
            && defaultValue.HasValOut(out var fallback)
            && EqualityComparer<T>.Default.Equals(fallback, value)
        );
}

/// <summary>Rows of an untyped entry of a stat block, written as the entry writes itself.</summary>
public sealed class SimpleStatWidgetMFactory : IStatWidgetMFactory
{
    public Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<IStatKeyAndVal> stat,
        Action? onSelect
    ) =>
        stat.HasValOut(out var entry)
            ? new Option<PawnInfoStatSimpleElementWidget.Model>(
                new(title, entry.GetValueString().AsReadBindable(), icon.SomeNotNull(), onSelect)
            )
            : default;

    public Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<IStatKeyAndVal> stat,
        Action? onSelect
    ) =>
        stat.HasValOut(out var entry)
            ? new Option<PawnInfoStatCollectionElementWidget.Model>(
                new(title, entry.GetValueString().AsReadBindable(), onSelect)
            )
            : default;
}

/// <summary>A whole-number stat, written with seven significant digits, plus a fixed amount.</summary>
public class IntStatWidgetMFactory(float deltaToStat) : StatWidgetMFactory<IntStatValue>
{
    public float DeltaToStat { get; } = deltaToStat;

    public override string GetStr(IntStatValue statVal) => StatText.Plain(DeltaToStat + (float)statVal.Total);
}

/// <summary>How the stat rows write a number: seven significant digits, and never "-0".</summary>
public static class StatText
{
    public static string Plain(float value) => (value == 0 ? 0f : value).ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>As the device writes numbers, for a percentage.</summary>
    public static string Device(float value) => (value == 0 ? 0f : value).ToString("G7", CultureInfo.CurrentCulture);

    public static string Signed(float value) => (value == 0 ? 0f : value).ToStringWithSign();
}
