namespace Vexar.Core.App;

/// <summary>A tint of some of a material's four dye channels.</summary>
public readonly record struct DyeChange(
    DyeColorMode Mode,
    bool ApplyToRDyeChannel,
    bool ApplyToGDyeChannel,
    bool ApplyToBDyeChannel,
    bool ApplyToADyeChannel,
    Color Color,
    float Scale
)
{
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
    Override,
    Mult,
    Add,
}
