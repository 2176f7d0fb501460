/*
 * Looks up casting and event sounds in one shared definition whose entries have a gap, a duplicate
 * and an empty sound, so that the order of the entries decides the results.
 */
namespace Vexar.Core.Tests;

public sealed class PawnAudioDefinitionTests
{
    private static readonly AudioIdSet Click = new([new("ui_click_generic")]);

    /// <summary>
    /// Attack has no index 1, so asking for it gives position 3, the last attack set. Index 2
    /// occurs twice and gives position 1. Support has no set, hence none.
    /// </summary>
    private static readonly PawnAudioDefinition Definition = new()
    {
        HexAudio =
        [
            new() { HexType = HexAnimationType.Attack, HexIndex = 0 },
            new()
            {
                HexType = HexAnimationType.Attack,
                HexIndex = 2,
                PrimeIntroAudio = Click,
            },
            new() { HexType = HexAnimationType.Attack, HexIndex = 2 },
            new() { HexType = HexAnimationType.Attack, HexIndex = 3 },
        ],
        AnimEventAudio = [new() { AnimEventName = "roar" }, new() { AnimEventName = "roar", Audio = Click }],
    };

    // An index that no set has falls back on the last set of its type; the first of two alike answers.
    [Theory]
    [InlineData(HexAnimationType.Attack, 1, 3)]
    [InlineData(HexAnimationType.Attack, 2, 1)]
    [InlineData(HexAnimationType.Support, 0, -1)]
    public void A_casting_sound_is_found_by_its_variant_or_else_the_last_of_its_type(
        HexAnimationType type,
        int index,
        int expected
    ) =>
        Assert.Equal(
            expected,
            Definition.TryGetHexAudio(type, index).HasValOut(out var set) ? Array.IndexOf(Definition.HexAudio, set) : -1
        );

    /// <summary>
    /// The first "roar" has no audio, and the search does not go on to the second, which has.
    /// "Roar" matches neither, since case counts.
    /// </summary>
    [Theory]
    [InlineData("roar")]
    [InlineData("Roar")]
    public void An_event_sound_is_the_first_of_its_exact_name_and_plays_nothing_when_that_is_empty(string label) =>
        Assert.True(Definition.TryGetCustomEventAudio(label).IsNone);
}
