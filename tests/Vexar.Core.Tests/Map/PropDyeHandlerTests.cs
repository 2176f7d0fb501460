/*
 * Checks how PropDyeHandler folds dye changes into its four channel colours and how Reset undoes
 * them. The handlers are built with an empty list of blocks, so each channel starts from white and
 * the results can be worked out by hand.
 */
namespace Vexar.Core.Tests;

public sealed class PropDyeHandlerTests
{
    private static readonly Color Black = new(0, 0, 0, 0);

    private static DyeChange OnAll(DyeColorMode mode, Color color, float scale) =>
        new(mode, true, true, true, true, color, scale);

    // Without a shader block to read, every channel starts white; the changes apply in the order given.
    public static TheoryData<DyeChange[], Color> Changes =>
        new()
        {
            { [OnAll(DyeColorMode.Mult, new(0.5f, 0.5f, 0.5f, 1), 0.5f)], new(0.25f, 0.25f, 0.25f, 0.5f) },
            { [OnAll(DyeColorMode.Override, Black, 1.7f)], Black },
            { [OnAll(DyeColorMode.Override, Black, -1)], Color.White },
            { [OnAll(DyeColorMode.Override, Black, 0.5f)], new(0.5f, 0.5f, 0.5f, 0.5f) },
            {
                [OnAll(DyeColorMode.Override, Black, 1), OnAll(DyeColorMode.Add, Color.White, 0.5f)],
                new(0.5f, 0.5f, 0.5f, 0.5f)
            },
            { [OnAll(DyeColorMode.Add, Color.White, 0.5f), OnAll(DyeColorMode.Override, Black, 1)], Black },
        };

    /// <summary>
    /// Mult multiplies by colour and scale: 1 × 0.5 × 0.5 = 0.25, with alpha 1 × 1 × 0.5 = 0.5.
    /// Override moves towards the colour by a scale held between 0 and 1, so 1.7 acts as 1 and -1
    /// changes nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void Changes_apply_in_order_to_the_base_colours(DyeChange[] changes, Color expected)
    {
        var dye = new PropDyeHandler("test", 1, 2, 3, 4, []);
        foreach (var change in changes)
            dye.Change(change);

        Assert.Equal([expected, expected, expected, expected], new[] { dye.R, dye.G, dye.B, dye.A });
    }

    [Fact]
    public void Only_the_chosen_channels_change_and_a_reset_returns_to_the_base()
    {
        var dye = new PropDyeHandler("test", 1, 2, 3, 4, []);
        // Red becomes 1 + 0.5 × 2 = 2; the sum is not capped at 1.
        dye.Change([new DyeChange(DyeColorMode.Add, true, false, false, false, new(0.5f, 0, 0, 0), 2)]);
        Assert.Equal(new Color(2, 1, 1, 1), dye.R);
        Assert.Equal(Color.White, dye.G);

        // Had the reset kept the red of 2, halving it would give 1 instead of 0.5.
        dye.Reset();
        dye.Change(OnAll(DyeColorMode.Mult, new(0.5f, 0.5f, 0.5f, 1), 1));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), dye.R);
    }
}
