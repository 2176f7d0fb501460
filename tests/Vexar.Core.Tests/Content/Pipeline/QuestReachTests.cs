namespace Vexar.Core.Tests;

/// <summary>Every quest in the content counts a record that play really writes.</summary>
public sealed class QuestReachTests
{
    private static T[] Read<T>(string folder) =>
        JsonConvert.DeserializeObject<T[]>(
            ContentFolder.Shipped.ReadRecords($"client/{folder}").ToString(),
            AppConsts.DefaultJsonSettings
        )!;

    [Fact]
    public void A_quest_that_counts_kills_names_what_some_creature_is()
    {
        var words = Read<ContentKeywordManifest>("content_keyword_manifest").Single();
        // A creature's death is booked only as the kill verb with each of its keywords, never the verb alone.
        var written = Read<PawnDefinition>("pawn_definition")
            .SelectMany(pawn => pawn.Keywords)
            .Select(keyword => new RecordKey(words.VerbKill, keyword))
            .ToHashSet(SameRecordPhrase.Instance);

        var kills = Read<QuestModel>("quest_model")
            .SelectMany(quest => quest.Requirements.Select(requirement => (quest.KestrumName, requirement)))
            .Where(pair => pair.requirement.Verb == words.VerbKill)
            .ToList();

        Assert.NotEmpty(kills);
        Assert.All(kills, pair => Assert.Contains(pair.requirement.GetRecordKey(), written));
    }
}
