/*
 * Runs MainSceneBootstrap.IsFinishedIntro over a table of record archives and checks both its
 * verdict and the record it hands back.
 */
namespace Vexar.Core.Tests;

/// <summary>Which login goes to the map and which to the onboarding: the intro's record, and only it, decides.</summary>
public sealed class FinishedIntroTests
{
    private static readonly Id<ContentKeyword> Intro = new(7001);
    private static readonly Id<ContentKeyword> Other = new(7002);

    /// <summary>
    /// The last number is the index of the record expected back, or -1 for null. Finding a record
    /// is not enough: with intro records at 0 and 3, index 0 comes back and its progress of 0 makes
    /// the answer false.
    /// </summary>
    public static TheoryData<string, CharacterRecordModel[], bool, int> Characters =>
        new()
        {
            { "no records", [], false, -1 },
            { "another record only", [new([Other], 4)], false, -1 },
            { "the intro begun", [new([Intro], 0)], false, 0 },
            { "the intro played", [new([Other], 0), new([Intro], 1)], true, 1 },
            { "a phrase that goes on past the intro", [new([Intro, Other], 5)], false, -1 },
            { "a phrase that ends in the intro", [new([Other, Intro], 5)], false, -1 },
            { "the first of two intro records", [new([Intro], 0), new([Intro], 3)], false, 0 },
        };

    [Theory, MemberData(nameof(Characters))]
    public void OnlyAnIntroRecordOfOneKeywordWithProgressFinishesTheIntro(
        string character,
        CharacterRecordModel[] records,
        bool isFinished,
        int foundAt
    )
    {
        var archive = new CharacterRecordArchiveModel { Records = records };

        var answer = MainSceneBootstrap.IsFinishedIntro(archive, Intro, out var introRecord);

        Assert.True(isFinished == answer, character);
        // Compares by reference, so an equal record from another index fails.
        Assert.Same(foundAt < 0 ? null : records[foundAt], introRecord);
    }
}
