/*
 * Pins down what the content records hold when their JSON leaves members out, and how triggers of
 * several kinds share one list. Each test goes through the Json helper: it reads an empty object
 * or a small document and compares the members with literal values. A default changed in a record
 * therefore fails here, because it would also change the meaning of documents that omit the
 * member. The tests share no state and can run in any order.
 */
namespace Vexar.Core.Tests;

public sealed class SchemaRecordTests
{
    // The server reads a member the tool left out as the record's own default, so these values are part of the data.
    [Fact]
    public void Records_read_without_their_members_keep_their_usual_values()
    {
        var chances = Json.Read<AdditionalModifierSchema>("{}");
        var session = Json.Read<PlayableSessionSchema>("{}");
        var quest = Json.Read<QuestSchema>("{}");

        Assert.Equal([1, 0.25f], chances.AdditionalModifierChance);
        Assert.Equal((1, -1), (session.MaxInteractions, session.InteractionCooldown));
        Assert.Equal(
            (QuestType.Standard, 1f, -1, -1),
            (quest.QuestType, quest.DailyQuestChanceWeight, quest.MaxLevel, quest.MinLevel)
        );
        Assert.Empty(quest.DailyQuestAvaliableDays);
        // The interaction limit comes first and the cooldown second; 2 and 5 differ so that
        // swapped arguments would show.
        var given = new PlayableSessionSchema(2, 5);
        Assert.Equal((2, 5), (given.MaxInteractions, given.InteractionCooldown));
    }

    // The first character's members, its outcome among them, are absent, not empty, until its content names them.
    [Fact]
    public void A_first_character_read_without_its_members_has_none_of_them()
    {
        var first = Json.Read<InitialCharacterModel>("{}");

        Assert.Equal(
            [null, null, null, null, null, null, null, null],
            new object?[]
            {
                first.InitialInventoryItems,
                first.InitialWallet,
                first.InitialDailyQuests,
                first.InitialStandardQuests,
                first.InitialAchievementQuests,
                first.InitialCharacterOutcome,
                first.InitialZedozContacts,
                first.InitialZedozMessageLogs,
            }
        );
        // A member sent as null must read like an absent one, not as an identifier with number 0.
        Assert.Null(
            Json.Read<InitialCharacterModel>("""{"initial_character_outcome": null}""").InitialCharacterOutcome
        );

        // The write check stops after the number, while the read below gives the type name in
        // full.
        var written = Json.Write(new InitialCharacterModel { InitialCharacterOutcome = new(3) });
        Assert.Contains("\"initial_character_outcome\":{\"value\":3,", written);
        Assert.Equal(
            new Id<OutcomeBlueprintBundleSchema>(3),
            Json.Read<InitialCharacterModel>(
                """{"initial_character_outcome": {"value": 3, "type": "outcome_blueprint_bundle_schema"}}"""
            ).InitialCharacterOutcome
        );
    }

    [Fact]
    public void Triggers_travel_under_the_name_of_their_kind()
    {
        // The item's identifier is cast from a charm, yet the JSON below still says charm, so the
        // cast has to carry the first type along with the number.
        ITrigger[] triggers =
        [
            new LevelTrigger { Level = 4 },
            new ItemTrigger { ItemId = Id<InventoryItem>.CastFrom(new Id<Charm>(2)) },
            new QuestTrigger { LinkedQuestId = new(9) },
        ];

        var json = Json.Write(triggers);
        var read = Json.Read<ITrigger[]>(json);

        Assert.Equal(
            """[{"type":"level_trigger","level":4},{"type":"item_trigger","item":{"value":2,"type":"charm"}},"""
                + """{"type":"quest_trigger","linked_quest_id":{"value":9,"type":"quest_model"}}]""",
            json
        );
        Assert.Equal(4, Assert.IsType<LevelTrigger>(read[0]).Level);
        Assert.Equal(2, Assert.IsType<ItemTrigger>(read[1]).ItemId.Value);
        Assert.Equal(9, Assert.IsType<QuestTrigger>(read[2]).LinkedQuestId.Value);
    }
}
