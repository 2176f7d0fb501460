namespace Vexar.Core.Ui;

/// <summary>Makes a stat row of an untyped entry of a stat block, or none when the pawn lacks the stat.</summary>
public interface IStatWidgetMFactory
{
    Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<IStatKeyAndVal> stat,
        Option<Action> onSelect
    );
    Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<IStatKeyAndVal> stat,
        Option<Action> onSelect
    );
}

/// <summary>Makes a stat row of one typed stat: none when the pawn lacks it, or, if asked, while it has its default.</summary>
public interface IStatWidgetMFactory<T>
    where T : struct
{
    Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T> stat,
        Option<Action<T>> onSelect
    );

    Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T> stat,
        T defaultValue,
        bool hideIfDefault,
        Option<Action<T>> onSelect
    );

    Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T> stat,
        Option<T> defaultValue,
        bool hideIfDefault,
        Option<Action<T>> onSelect
    );

    Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T> stat,
        Option<Action<T>> onSelect
    );

    Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T> stat,
        T defaultValue,
        bool hideIfDefault,
        Option<Action<T>> onSelect
    );

    Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T> stat,
        Option<T> defaultValue,
        bool hideIfDefault,
        Option<Action<T>> onSelect
    );
}

/// <summary>
/// Makes a stat row of two typed stats shown together: none unless both are there, or, if asked, while the first has
/// its default.
/// </summary>
public interface IStatWidgetMFactory<T1, T2>
    where T1 : struct
    where T2 : struct
{
    Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T1> statA,
        Option<T2> statB,
        Option<Action<T1, T2>> onSelect
    );

    Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T1> statA,
        Option<T2> statB,
        T1 defaultValueA,
        T2 defaultValueB,
        bool hideIfDefault,
        Option<Action<T1, T2>> onSelect
    );

    Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T1> statA,
        Option<T2> statB,
        Option<T1> defaultValueA,
        Option<T2> defaultValueB,
        bool hideIfDefault,
        Option<Action<T1, T2>> onSelect
    );

    Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T1> statA,
        Option<T2> statB,
        Option<Action<T1, T2>> onSelect
    );

    Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T1> statA,
        Option<T2> statB,
        T1 defaultValueA,
        T2 defaultValueB,
        bool hideIfDefault,
        Option<Action<T1, T2>> onSelect
    );

    Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T1> statA,
        Option<T2> statB,
        Option<T1> defaultValueA,
        Option<T2> defaultValueB,
        bool hideIfDefault,
        Option<Action<T1, T2>> onSelect
    );
}
