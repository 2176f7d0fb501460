using static System.FormattableString;

namespace Vexar.Core.Ui;

/// <summary>Writes the numbers of tooltips, the same whatever the player's culture. Halves round to even.</summary>
public static class TooltipNumberStylingUtil
{
    private const string Operation = "TooltipNumberStylingUtil::ToStyleStr";

    public static string ToStyleStr(this float value, TooltipNumberStyle numberStyle, TooltipSignStyle signStyle)
    {
        var size = MathF.Abs(value);
        var number = numberStyle switch
        {
            TooltipNumberStyle.ShowAsInteger => Invariant($"{(int)MathF.Round(size)}"),
            TooltipNumberStyle.ShowAsFloatWithOneSignificantDigit => Invariant($"{size.ToSignificant(1)}"),
            TooltipNumberStyle.ShowAsFloatWithTwoSignificantDigit => Invariant($"{size.ToSignificant(2)}"),
            TooltipNumberStyle.ShowAsPercentage => Invariant($"{(int)MathF.Round(size * 100)}%"),
            _ => TooltipVibeUtil.Unhandled(Operation, numberStyle, Invariant($"{size}")),
        };
        return signStyle switch
        {
            TooltipSignStyle.AlwaysHide => number,
            TooltipSignStyle.AlwaysShow => value.SignToString() + number,
            TooltipSignStyle.OnlyShowNegative => value < 0 ? "-" + number : number,
            _ => TooltipVibeUtil.Unhandled(Operation, signStyle, number),
        };
    }
}

/// <summary>How a tooltip rounds its number. The two float styles count decimal places.</summary>
public enum TooltipNumberStyle
{
    ShowAsInteger,
    ShowAsFloatWithOneSignificantDigit,
    ShowAsFloatWithTwoSignificantDigit,
    ShowAsPercentage,
}

/// <summary>When a tooltip writes the sign of its number.</summary>
public enum TooltipSignStyle
{
    OnlyShowNegative,
    AlwaysShow,
    AlwaysHide,
}
