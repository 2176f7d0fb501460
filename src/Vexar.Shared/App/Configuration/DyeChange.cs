/*
 * Describes one tint as an immutable value: a colour, a scale, a way of combining and a flag for
 * each channel it touches.
 */
namespace Vexar.Core.App;

/// <summary>A tint of some of a material's four dye channels.</summary>
public readonly struct DyeChange
{
    public readonly DyeColorMode Mode;
    public readonly bool ApplyToRDyeChannel;
    public readonly bool ApplyToGDyeChannel;
    public readonly bool ApplyToBDyeChannel;
    public readonly bool ApplyToADyeChannel;
    public readonly Color Color;
    public readonly float Scale;

    public DyeChange(
        DyeColorMode mode,
        bool applyToRDyeChannel,
        bool applyToGDyeChannel,
        bool applyToBDyeChannel,
        bool applyToADyeChannel,
        Color color,
        float scale
    )
    {
        Mode = mode;
        ApplyToRDyeChannel = applyToRDyeChannel;
        ApplyToGDyeChannel = applyToGDyeChannel;
        ApplyToBDyeChannel = applyToBDyeChannel;
        ApplyToADyeChannel = applyToADyeChannel;
        Color = color;
        Scale = scale;
    }

    /// <summary>
    /// Differs from default(DyeChange), which skips the constructor and so has no channels and a
    /// scale of 0.
    /// </summary>
    public static readonly DyeChange Default = new(
        DyeColorMode.Override,
        true,
        true,
        true,
        true,
        new Color(1, 1, 1, 1),
        1
    );

    public override string ToString()
    {
        // Joins the letters of the chosen channels in RGBA order: red and blue give "RB", and none
        // gives "_", so the text never ends in nothing.
        var channels =
            (ApplyToRDyeChannel ? "R" : "")
            + (ApplyToGDyeChannel ? "G" : "")
            + (ApplyToBDyeChannel ? "B" : "")
            + (ApplyToADyeChannel ? "A" : "");
        return $"{Mode} {Scale} {Color} @ {(channels == "" ? "_" : channels)}";
    }
}

/// <summary>How a dye combines with the colour that is there.</summary>
public enum DyeColorMode
{
    /// <summary>
    /// As the first member it is 0, the mode of a zeroed DyeChange.
    /// </summary>
    Override,
    Mult,
    Add,
}
