/*
 * Checks the block that holds a character's body sliders and colors: setting them, reading them
 * back and building it from doubled entries. Changes are observed through the block's two change
 * streams, and complaints through the shared log. Each test builds its own block, so values do not
 * carry over.
 */
namespace Vexar.Core.Tests;

public sealed class BodyCustomizationBlockTests
{
    /// <summary>
    /// A key that no block here is given, used to see how an unknown slider is treated.
    /// </summary>
    private static readonly CustomizationSliderKey Missing = new("tail");

    [Fact]
    public void A_slider_takes_any_value_and_every_set_is_raised_on_it_and_on_the_block()
    {
        var block = new BodyCustomizationBlock(
            [new(BodyCustomization.Hips, 10), new(BodyCustomization.LowerFat, 20)],
            [new(BodyCustomization.DermisColor, Color.Red)]
        );
        List<CustomizationSliderChange> sliders = [];
        List<CustomizationColorChange> colors = [];
        block.OnSliderChange.Subscribe(sliders.Add);
        block.OnColorChange.Subscribe(colors.Add);

        Assert.True(block.TrySetSliderVal(BodyCustomization.Hips.Key, 150));
        // Red is set over red on purpose: the change is still raised, with equal old and new
        // values.
        Assert.True(block.TrySetColorVal(BodyCustomization.DermisColor.Key, Color.Red));
        Assert.False(block.TrySetSliderVal(Missing, 5));

        // One entry only, so the refused set of the missing key raised nothing.
        Assert.Equal([new(BodyCustomization.Hips.Key, 10, 150)], sliders);
        Assert.Equal([new(BodyCustomization.DermisColor.Key, Color.Red, Color.Red)], colors);
        Assert.Equal(150, block.GetSliderValOrDefault(BodyCustomization.Hips));
        // The unknown key in the middle is skipped, and the others keep the order they were asked
        // in.
        Assert.Equal(
            [BodyCustomization.Hips.Key, BodyCustomization.LowerFat.Key],
            block
                .TryGetSliders([BodyCustomization.Hips.Key, Missing, BodyCustomization.LowerFat.Key])
                .Select(s => s.Def.Key)
        );
    }

    [Fact]
    public void A_block_without_a_slider_answers_with_the_definitions_default_and_a_doubled_key_keeps_the_first()
    {
        List<LogEntry> log = [];
        // The log is shared, so it is listened to only while the block is built, and finally
        // detaches even if that throws.
        Log.Written += log.Add;
        BodyCustomizationBlock block;
        try
        {
            block = new(
                [new(BodyCustomization.Hips, 1), new(BodyCustomization.Hips, 2)],
                [new(BodyCustomization.DermisColor, Color.Red), new(BodyCustomization.DermisColor, Color.Blue)]
            );
        }
        finally
        {
            Log.Written -= log.Add;
        }

        // This block has no such slider, so 25 comes from the definition.
        Assert.Equal(25, block.GetSliderValOrDefault(BodyCustomization.UpperMuscle));
        Assert.Equal(1, Assert.Single(block.GetAllSliders()).Val);
        Assert.Equal(Color.Red, Assert.Single(block.GetAllColors()).Val);
        Assert.True(block.TryGetSlider(Missing).IsNone);
        Assert.Equal(
            [
                "BodyCustomizationBlock duplicate slider hips",
                "BodyCustomizationBlock duplicate color " + BodyCustomization.DermisColor.Key,
            ],
            log.Where(entry =>
                    entry.Severity == LogSeverity.Error && entry.Message.StartsWith("BodyCustomizationBlock")
                )
                .Select(entry => entry.Message)
        );
    }
}
