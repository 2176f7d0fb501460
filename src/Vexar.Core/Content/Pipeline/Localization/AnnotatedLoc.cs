using System.Globalization;

namespace Vexar.Core.Content;

/// <summary>A text with its parameters, in a colour that says whether it is good news.</summary>
[SerializationRequiresSpecifiedType]
public interface IAnnotatedLoc
{
    LocId Loc { get; }

    Color GetColor();
    object[] GetParams();
}

/// <summary>A note about a range, judged by its midpoint.</summary>
public readonly struct RangeAnnotatedLoc : IAnnotatedLoc
{
    public readonly LocId Loc;

    public readonly float Min;

    public readonly float Max;

    public readonly bool IsPositiveValueDesirable;

    public RangeAnnotatedLoc(LocId loc, float min, float max, bool isPositiveValueDesirable)
    {
        Loc = loc;
        Min = min;
        Max = max;
        IsPositiveValueDesirable = isPositiveValueDesirable;
    }

    LocId IAnnotatedLoc.Loc => Loc;

    public static readonly RangeAnnotatedLoc Default = new(LocId.Missing, 0, 0, true);

    public Color GetColor() =>
        (Min + (Max - Min) * 0.5f > 0) == IsPositiveValueDesirable ? Palette.HappyGreen : Palette.ScaryRed;

    // A point as the decimal separator, whatever the player's language.
    public object[] GetParams() =>
        [Min.ToString(CultureInfo.InvariantCulture), Max.ToString(CultureInfo.InvariantCulture)];
}

/// <summary>A note about a whole number.</summary>
public readonly struct ValueAnnotatedLoc : IAnnotatedLoc
{
    public readonly LocId Loc;

    public readonly int Value;

    public readonly bool IsPositiveValueDesirable;

    public ValueAnnotatedLoc(LocId loc, int value, bool isPositiveValueDesirable)
    {
        Loc = loc;
        Value = value;
        IsPositiveValueDesirable = isPositiveValueDesirable;
    }

    LocId IAnnotatedLoc.Loc => Loc;

    public static readonly ValueAnnotatedLoc Default = new(LocId.Missing, 0, true);

    public Color GetColor() => (Value > 0) == IsPositiveValueDesirable ? Palette.HappyGreen : Palette.ScaryRed;

    public object[] GetParams() => [Value.ToString(CultureInfo.InvariantCulture)];
}

/// <summary>A note without numbers, in a colour of its own.</summary>
public readonly struct EnigmaticAnnotatedLoc : IAnnotatedLoc
{
    public readonly LocId Loc;

    public readonly Color Color;

    public EnigmaticAnnotatedLoc(LocId loc, Color color)
    {
        Loc = loc;
        Color = color;
    }

    LocId IAnnotatedLoc.Loc => Loc;

    public static readonly EnigmaticAnnotatedLoc Default = new(LocId.Missing, Palette.White);

    public Color GetColor() => Color;

    public object[] GetParams() => [];
}
