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
        Option<Action<T>> onSelect
    ) => GetSimpleM(title, icon, stat, default(Option<T>), false, onSelect);

    public Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T> stat,
        T defaultValue,
        bool hideIfDefault,
        Option<Action<T>> onSelect
    ) => GetSimpleM(title, icon, stat, new Option<T>(defaultValue), hideIfDefault, onSelect);

    public Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T> stat,
        Option<Action<T>> onSelect
    ) => GetGroupM(title, stat, default(Option<T>), false, onSelect);

    public Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T> stat,
        T defaultValue,
        bool hideIfDefault,
        Option<Action<T>> onSelect
    ) => GetGroupM(title, stat, new Option<T>(defaultValue), hideIfDefault, onSelect);

    /// <summary>The row of one stat, which each factory makes with its own value text.</summary>
    public abstract Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T> stat,
        Option<T> defaultValue,
        bool hideIfDefault,
        Option<Action<T>> onSelect
    );

    /// <summary>The row of a group for one stat, which each factory makes with its own value text.</summary>
    public abstract Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T> stat,
        Option<T> defaultValue,
        bool hideIfDefault,
        Option<Action<T>> onSelect
    );

    /// <summary>
    /// Whether a row is shown: the stat is there and, when asked, differs from its default. The default is held against
    /// the stat as options compare with a value, field by field and exactly, so a stat gone NaN never reads as its
    /// default and stays in sight; an empty default never matches.
    /// </summary>
    private protected static bool Shown(Option<T> stat, Option<T> defaultValue, bool hideIfDefault, out T value) =>
        stat.HasValOut(out value) && !(hideIfDefault && defaultValue == value);

    /// <summary>A press that hands on the value the row was made from, or does nothing when no one asked for it.</summary>
    private protected static Action Selecting(T statVal, Option<Action<T>> onSelect) =>
        () =>
        {
            if (onSelect.HasValOut(out var select))
                select(statVal);
        };

    /// <summary>A simple row of a value text made once.</summary>
    private protected static Option<PawnInfoStatSimpleElementWidget.Model> Simple(
        string title,
        Sprite? icon,
        string text,
        Action onSelect
    ) => new(new(title, text.AsReadBindable(), icon.SomeNotNull(), onSelect));

    /// <summary>A row of a group, of a value text made once.</summary>
    private protected static Option<PawnInfoStatCollectionElementWidget.Model> Group(
        string title,
        string text,
        Action onSelect
    ) => new(new(title, text.AsReadBindable(), onSelect));
}

/// <summary>Rows of an untyped entry of a stat block, written as the entry writes itself.</summary>
public class SimpleStatWidgetMFactory : IStatWidgetMFactory
{
    public Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<IStatKeyAndVal> stat,
        Option<Action> onSelect
    ) =>
        stat.HasValOut(out var entry)
            ? new Option<PawnInfoStatSimpleElementWidget.Model>(
                new(title, entry.GetValueString().AsReadBindable(), icon.SomeNotNull(), onSelect.ValOr(null))
            )
            : default;

    public Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<IStatKeyAndVal> stat,
        Option<Action> onSelect
    ) =>
        stat.HasValOut(out var entry)
            ? new Option<PawnInfoStatCollectionElementWidget.Model>(
                new(title, entry.GetValueString().AsReadBindable(), onSelect.ValOr(null))
            )
            : default;
}
