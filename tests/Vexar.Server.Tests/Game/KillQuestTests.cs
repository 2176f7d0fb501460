namespace Vexar.Server.Tests;

public sealed class KillQuestTests
{
    private static readonly ServerContent Shipped = new(ContentFolder.Shipped);

    // Kills count only in the battles that the server issues, so a quest to defeat a kind of creature that no pin's
    // battle holds can never be finished.
    [Fact]
    public void Every_quest_to_defeat_a_kind_of_creature_can_be_finished_at_the_battles_on_the_map()
    {
        var kill = Shipped.Only<ContentKeywordManifest>().VerbKill;
        var atPins = Shipped
            .All<PinSpawnSchema>()
            // What testers alone plant stands on no layer, and no player meets it.
            .Where(pin => pin.SpawnInfo.SpawnLayerId.Type.HasVal)
            .Select(pin => Shipped.Playables.GetValueOrDefault(pin.PlayableId.Value))
            .OfType<EncounterPlayableModel>()
            .SelectMany(battle => battle.Spawns)
            .SelectMany(spawn => Shipped.KeywordsOfPawn(spawn.Definition.Value))
            .ToHashSet();
        var wanted = Shipped
            .All<QuestModel>()
            .SelectMany(quest => quest.Requirements.Where(need => need.Verb == kill).Select(need => (quest, need)))
            .ToList();

        Assert.Contains(wanted, pair => pair.quest.KestrumName == "daily_slime_sweep");
        Assert.Contains(wanted, pair => pair.quest.KestrumName == "ghost_friend");
        Assert.All(
            wanted,
            pair =>
                Assert.True(
                    pair.need.Subjects.Length == 0 || pair.need.Subjects.Any(atPins.Contains),
                    $"{pair.quest.KestrumName} asks for kills that no battle on the map offers"
                )
        );
    }
}
