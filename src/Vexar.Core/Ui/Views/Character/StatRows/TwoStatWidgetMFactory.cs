namespace Vexar.Core.Ui;

/// <summary>
/// The steps that every factory of two stats shares: no row unless both are there, or, when asked, while the first is
/// at its default (the second takes no part in that). The class writes the row from the two values.
/// </summary>
public abstract class TwoStatWidgetMFactory<T1, T2> : IStatWidgetMFactory<T1, T2>
    where T1 : struct
    where T2 : struct
{
    protected TwoStatWidgetMFactory() { }

    public Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T1> statA,
        Option<T2> statB,
        Option<Action<T1, T2>> onSelect
    ) => GetSimpleM(title, icon, statA, statB, default(Option<T1>), default(Option<T2>), false, onSelect);

    public Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T1> statA,
        Option<T2> statB,
        T1 defaultValueA,
        T2 defaultValueB,
        bool hideIfDefault,
        Option<Action<T1, T2>> onSelect
    ) =>
        GetSimpleM(
            title,
            icon,
            statA,
            statB,
            new Option<T1>(defaultValueA),
            new Option<T2>(defaultValueB),
            hideIfDefault,
            onSelect
        );

    public Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        Option<T1> statA,
        Option<T2> statB,
        Option<T1> defaultValueA,
        Option<T2> defaultValueB,
        bool hideIfDefault,
        Option<Action<T1, T2>> onSelect
    ) =>
        Shown(statA, statB, defaultValueA, hideIfDefault, out var a, out var b)
            ? GetSimpleM(title, icon, a, b, onSelect)
            : default;

    public Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T1> statA,
        Option<T2> statB,
        Option<Action<T1, T2>> onSelect
    ) => GetGroupM(title, statA, statB, default(Option<T1>), default(Option<T2>), false, onSelect);

    public Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T1> statA,
        Option<T2> statB,
        T1 defaultValueA,
        T2 defaultValueB,
        bool hideIfDefault,
        Option<Action<T1, T2>> onSelect
    ) =>
        GetGroupM(
            title,
            statA,
            statB,
            new Option<T1>(defaultValueA),
            new Option<T2>(defaultValueB),
            hideIfDefault,
            onSelect
        );

    public Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        Option<T1> statA,
        Option<T2> statB,
        Option<T1> defaultValueA,
        Option<T2> defaultValueB,
        bool hideIfDefault,
        Option<Action<T1, T2>> onSelect
    ) =>
        Shown(statA, statB, defaultValueA, hideIfDefault, out var a, out var b)
            ? GetGroupM(title, a, b, onSelect)
            : default;

    /// <summary>A simple row of the two values, which the class writes.</summary>
    public abstract Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        T1 statA,
        T2 statB,
        Option<Action<T1, T2>> onSelect
    );

    /// <summary>A row of a group, of the two values, which the class writes.</summary>
    public abstract Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        T1 statA,
        T2 statB,
        Option<Action<T1, T2>> onSelect
    );

    /// <summary>A press that hands the two values on, or does nothing when no one asked for it.</summary>
    private protected static Action Selecting(T1 statA, T2 statB, Option<Action<T1, T2>> onSelect) =>
        () =>
        {
            if (onSelect.HasValOut(out var select))
                select(statA, statB);
        };

    /// <summary>A simple row of a value text made once.</summary>
    private protected static Option<PawnInfoStatSimpleElementWidget.Model> Simple(
        string title,
        Sprite? icon,
        string text,
        Action onSelect
    ) => new(new(title, text.AsReadBindable(), icon.SomeNotNull(), onSelect));

    private protected static Option<PawnInfoStatCollectionElementWidget.Model> Group(
        string title,
        string text,
        Action onSelect
    ) => new(new(title, text.AsReadBindable(), onSelect));

    private static bool Shown(
        Option<T1> statA,
        Option<T2> statB,
        Option<T1> defaultA,
        bool hideIfDefault,
        out T1 a,
        out T2 b
    )
    {
        b = default;
        // The first stat is held against its default as options compare with a value, as a single stat is.
        return statA.HasValOut(out a) && statB.HasValOut(out b) && !(hideIfDefault && defaultA == a);
    }
}

/// <summary>A defence's own part, and in brackets the total that it makes with the defence it adds to: "+5 +20% (54)".</summary>
public class DefenseCompareWidgetMFactory : TwoStatWidgetMFactory<IntStatValue, IntStatValue>
{
    public override Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        IntStatValue statA,
        IntStatValue statB,
        Option<Action<IntStatValue, IntStatValue>> onSelect
    ) => Simple(title, icon, GetStr(statA, statB), Selecting(statA, statB, onSelect));

    public override Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        IntStatValue statA,
        IntStatValue statB,
        Option<Action<IntStatValue, IntStatValue>> onSelect
    ) => Group(title, GetStr(statA, statB), Selecting(statA, statB, onSelect));

    public string GetStr(IntStatValue statA, IntStatValue statB)
    {
        var text = statA.Base != 0 ? statA.Base.ToStringWithSign() + " " : "";
        if (!statA.Mult.TolerantEquals(1, 0.0001f))
            text += StatText.Signed((statA.Mult - 1) * 100) + "% ";
        return text + "(" + statA.CombineWith(statB).Total.ToInvariantString() + ")";
    }
}

/// <summary>A multiplier's change, and in brackets the whole that it makes with another: "+20% (130%)".</summary>
public class MultiPercentCompareWidgetMFactory : TwoStatWidgetMFactory<MultiplierStatValue, MultiplierStatValue>
{
    public override Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        MultiplierStatValue statA,
        MultiplierStatValue statB,
        Option<Action<MultiplierStatValue, MultiplierStatValue>> onSelect
    ) => Simple(title, icon, GetStr(statA, statB), Selecting(statA, statB, onSelect));

    public override Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        MultiplierStatValue statA,
        MultiplierStatValue statB,
        Option<Action<MultiplierStatValue, MultiplierStatValue>> onSelect
    ) => Group(title, GetStr(statA, statB), Selecting(statA, statB, onSelect));

    public string GetStr(MultiplierStatValue statA, MultiplierStatValue statB) =>
        StatText.Signed(statA.TotalMinusOne * 100)
        + "% ("
        + StatText.Plain(statA.CombineWith(statB).Total * 100)
        + "%)";
}

/// <summary>Two number stats as their parts above a base each, and in brackets their sum as a percentage.</summary>
public class FloatPercentCompareWidgetMFactory(float baseStatAVal, float baseStatBVal)
    : TwoStatWidgetMFactory<FloatStatValue, FloatStatValue>
{
    public readonly float BaseStatAVal = baseStatAVal;
    public readonly float BaseStatBVal = baseStatBVal;

    public override Option<PawnInfoStatSimpleElementWidget.Model> GetSimpleM(
        string title,
        Sprite? icon,
        FloatStatValue statA,
        FloatStatValue statB,
        Option<Action<FloatStatValue, FloatStatValue>> onSelect
    ) => Simple(title, icon, GetStr(statA, statB), Selecting(statA, statB, onSelect));

    public override Option<PawnInfoStatCollectionElementWidget.Model> GetGroupM(
        string title,
        FloatStatValue statA,
        FloatStatValue statB,
        Option<Action<FloatStatValue, FloatStatValue>> onSelect
    ) => Group(title, GetStr(statA, statB), Selecting(statA, statB, onSelect));

    public string GetStr(FloatStatValue statA, FloatStatValue statB)
    {
        var a = statA.Total - BaseStatAVal;
        var b = statB.Total - BaseStatBVal;
        return StatText.Signed(a * 100) + "% (" + StatText.Plain((a + 1 + b) * 100) + "%)";
    }
}
