/*
 * Tests the shipped content with ContentCheck and with rules that the check does not know, such as
 * where conversations may jump and which pins can be tapped, and tests the check itself on small
 * folders of deliberately bad content. xUnit creates a new instance for each test case, so each
 * gets its own host and scratch directory, and Dispose takes both away afterwards. Tests of
 * shipped data go through ContentFolder.Shipped; those that need made-up content write JSON under
 * the scratch directory and open a ContentFolder on it.
 */
namespace Vexar.Core.Tests;

public sealed class ContentPackTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("vexar-content");

    /// <summary>
    /// The deletion has to be recursive, since tests leave folders and files in the directory and a
    /// plain Delete throws when it is not empty.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _scratch.Delete(recursive: true);
    }

    [Fact]
    public void TheShippedContentPassesTheStrictCheck()
    {
        // Comes before the catalogue is read, because ToHashSet copies the keys as they stand at
        // that moment.
        GameAssets.Register();
        var keys = AssetService.Catalogue.Entries.Select(entry => entry.Key).ToHashSet();
        var problems = new ContentCheck(ContentFolder.Shipped, keys.Contains, Scenes.IsRegistered).Run();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void EveryInterfaceKeyHasAText()
    {
        // Fields hold either one key or an array of keys, and both are flattened into one
        // sequence; fields of another type, such as the LocId arrays, add nothing.
        var keys = typeof(AppLocKey)
            .GetFields()
            .Select(field => field.GetValue(null))
            .SelectMany(value => value is string key ? [key] : value as string[] ?? []);
        Assert.Empty(keys.Except(InterfaceTexts.All.Keys));
    }

    // One key, one name: a second constant for a key lets two screens drift apart on what they call one text.
    [Fact]
    public void NoTwoInterfaceConstantsNameOneKey()
    {
        // IsLiteral keeps the constants and leaves out static fields such as the key arrays, whose
        // values would fail the cast to string.
        var shared = typeof(AppLocKey)
            .GetFields()
            .Where(field => field.IsLiteral)
            .GroupBy(field => (string)field.GetValue(null)!)
            .Where(group => group.Count() > 1)
            .Select(group => string.Join(", ", group.Select(field => field.Name)));
        Assert.Empty(shared);
    }

    // The texts drawn at random from a set: its keys run from 0, and the identifiers beside them are those keys, in
    // their order, looked up as the engine's own.
    [Fact]
    public void EachSetOfVariantKeysHasTheIdentifiersOfItsKeys()
    {
        (string[] Keys, LocId[] Ids, string Stem, int Count)[] sets =
        [
            (AppLocKey.Alert_ErrorMessages, AppLocKey.Alert_ErrorMessages_Loc, "alert/error_message", 5),
            (AppLocKey.Combat_Victory_Messages, AppLocKey.Combat_Victory_Messages_Loc, "combat/victory/message", 10),
            (AppLocKey.Combat_Defeat_Messages, AppLocKey.Combat_Defeat_Messages_Loc, "combat/defeat/message", 5),
            (AppLocKey.Combat_Flee_Messages, AppLocKey.Combat_Flee_Messages_Loc, "combat/flee/message", 3),
            (
                AppLocKey.CombatEffect_Gluttony_YumMessages,
                AppLocKey.CombatEffect_GluttonyYumMessages_Loc,
                "combat_effect/gluttony/yum_message",
                5
            ),
            (
                AppLocKey.CombatEffect_Gluttony_OvereatMessages,
                AppLocKey.CombatEffect_Gluttony_OvereatMessages_Loc,
                "combat_effect/gluttony/overeat_message",
                5
            ),
        ];
        // The counts are spelled out so that a lost or added variant fails. For the stem
        // combat/flee/message and count 3 the keys must end in _0, _1 and _2, in that order, and
        // the identifiers must be built from those same keys.
        Assert.All(
            sets,
            set =>
            {
                Assert.Equal(Enumerable.Range(0, set.Count).Select(index => $"{set.Stem}_{index}"), set.Keys);
                Assert.Equal(set.Keys.Select(key => new LocId(key, LocIdType.UseAsEngineLoc)), set.Ids);
            }
        );
    }

    /// <summary>
    /// Each case gives a folder, the JSON of its one file and the exact line expected. Names such
    /// as id:ingredient/a are shorthand that the reader expands, which is why the record shows up
    /// as ingredient/a.
    /// </summary>
    [Theory]
    [InlineData(
        "client/ingredient",
        """{"id": "id:ingredient/a", "colour": 1}""",
        "ingredient/a.colour: unknown member"
    )]
    [InlineData(
        "client/ingredient",
        """[{"id": "id:ingredient/a"}, {"id": "id:ingredient/a"}]""",
        "ingredient/a: repeated identifier"
    )]
    [InlineData(
        "client/ingredient",
        """{"id": "id:ingredient/a", "keywords": ["id:content_keyword/b"]}""",
        "ingredient/a.keywords[0]: dangling identifier"
    )]
    [InlineData(
        "client/ingredient",
        """{"id": "id:ingredient/a", "localization": {"title": "text:b/c"}}""",
        "ingredient/a.localization.title: missing text b/c"
    )]
    [InlineData(
        "client/ingredient",
        """{"id": "id:ingredient/a", "anatomy_id": "asset:Prefabs/b"}""",
        "ingredient/a.anatomy_id: missing asset Prefabs/b"
    )]
    [InlineData(
        "client/mana_crystal",
        """{"id": "id:mana_crystal/a", "on_spend_payload": [{"type": "b"}]}""",
        "mana_crystal/a.on_spend_payload: dropped element"
    )]
    [InlineData(
        "client/content_item_manifest",
        """{"first_playable_id": "id:encounter_playable_model/a"}""",
        "content_item_manifest/.first_playable_id: dangling identifier"
    )]
    [InlineData(
        "client/level_definition",
        """{"id": "id:level_definition/a", "level_strs": ["Scenes/level_crosroads"]}""",
        "level_definition/a.level_strs[0]: missing scene Scenes/level_crosroads"
    )]
    [InlineData("client/ingredients", "{}", "client/ingredients: unknown type")]
    public void TheCheckFinds(string folder, string json, string problem)
    {
        File.WriteAllText(Path.Combine(_scratch.CreateSubdirectory(folder).FullName, "test.json"), json);
        // Looks for one line among several, since the scratch folder lacks the folders of the
        // other content types and the check reports those too. Both lookups answer false, so a
        // valid asset or scene name counts as missing.
        Assert.Contains(problem, new ContentCheck(new ContentFolder(_scratch.FullName), _ => false, _ => false).Run());
    }

    [Fact]
    public void TheFilesOfASingleRecordAreMergedByMember()
    {
        // One file holds a bare object and the other an array with one object, and each contains a
        // comment, so both accepted forms are read here.
        var folder = _scratch.CreateSubdirectory("client/game_constants_manifest").FullName;
        File.WriteAllText(Path.Combine(folder, "a.json"), "// Comments are allowed.\n{ \"base_player_luck\": 7 }");
        File.WriteAllText(
            Path.Combine(folder, "b.json"),
            "[ // Here too.\n{ \"rarity_0_frame\": \"id:item_frame/plain\" }]"
        );

        var constants = new ContentFolder(_scratch.FullName).LoadRepo().GetTheOnly<GameConstantsManifest>();

        Assert.Equal(
            (7, ContentShorthand.IdOf<ItemFrame>("plain")),
            (constants.BasePlayerLuck, constants.Rarity0Frame)
        );
    }

    // A pin is tapped on its body, and the tester tools offer to plant every playable that an entry of the table
    // dresses: one without a body cannot be played at all. The strict check holds the titles to the texts.
    [Fact]
    public void EveryPinOfTheSpawnTablesHasABodyToTap()
    {
        // The pins are read as raw JSON, so the body types are turned into the names that stand in
        // a rule's type member.
        var bodies = new[] { typeof(EnvProp), typeof(PawnProp) }.Select(JsonTypeNames.Of).ToHashSet();
        var pins = ContentFolder.Shipped.ReadRecords("server/pin_spawn_schema");

        Assert.All(
            pins,
            pin =>
                Assert.True(
                    pin["spawn_info"]!["pin_rule_models"]!.Any(rule => bodies.Contains((string)rule["type"]!)),
                    $"{pin["admin_console_display_name"]} has no body"
                )
        );
        // The fights that no pin of the map offers, which testers plant to reach them, are dressed as well.
        Assert.Subset(
            pins.Select(pin => (string)pin["admin_console_display_name"]!).ToHashSet(),
            new HashSet<string> { "bone_patrol", "imp_gang", "golem_wall" }
        );
    }

    // A button that starts something that the game cannot play only ends at once: such a pin must offer none.
    [Fact]
    public void EveryPinThatOffersItsButtonLeadsToAPlayableThatTheMapRuns()
    {
        var director = new MapspacePlayableDirectorSystem();
        director.SystemInit_SecondPass();
        var silent = JsonTypeNames.Of(typeof(CannotInteractRuleModel));
        // A pin with even one rule of the silent type is left out; the rest keep their name for
        // the message and the type of their playable.
        var offered = ContentFolder
            .Shipped.ReadRecords("server/pin_spawn_schema")
            .Where(pin => !pin["spawn_info"]!["pin_rule_models"]!.Any(rule => (string?)rule["type"] == silent))
            .Select(pin =>
                (Pin: (string?)pin["admin_console_display_name"], Kind: (string?)pin["playable_id"]!["type"])
            )
            .ToList();

        // Assert.All passes on an empty list, so this guards against a filter that matches
        // nothing.
        Assert.NotEmpty(offered);
        // FindSpecified turns the name back into a type, and a name without a match fails the pin.
        // Encounters are accepted without asking the director.
        Assert.All(
            offered,
            pin =>
                Assert.True(
                    JsonTypeNames.FindSpecified(pin.Kind!, typeof(IPlayable)) is { } kind
                        && (kind == typeof(EncounterPlayableModel) || director.Handles(kind)),
                    $"{pin.Pin} offers to start a {pin.Kind}"
                )
        );
    }

    // A conversation that jumps to a label it lacks ends mid-talk, and markup in a line is cut in half by the
    // word-by-word reveal, which counts raw characters. A call on the Zedoz cannot go on to a playable: it would hang.
    [Fact]
    public void EveryConversationStartsAtItsIntroJumpsOnlyToItsOwnNodesAndSpeaksPlainLines()
    {
        var texts = ContentFolder.Shipped.ReadTexts("texts/en/content");
        var talks = ContentFolder
            .Shipped.ReadServer<IPlayable>("playable")
            .OfType<ConversationPlayableModel>()
            .Select(talk => (talk.KestrumName, talk.Conversation.Nodes, IsCall: false))
            .ToList();
        // People to call come from the client records, and only those with nodes of their own
        // count. They take the same tuple shape as the talks, so one loop can check both.
        var calls = ContentFolder
            .Shipped.LoadRepo()
            .GetAll<NpcDefinition>()
            .Where(npc => npc.BaseConvoNodes.Length > 0)
            .Select(npc => (npc.KestrumName, npc.BaseConvoNodes, IsCall: true))
            .ToList();

        Assert.NotEmpty(talks);
        Assert.True(calls.Count >= 3, "three people to call");
        foreach (var (name, nodes, isCall) in talks.Concat(calls))
        {
            var labels = nodes.Select(node => node.Label).ToHashSet();
            Assert.Contains(AppConsts.ConvoIntroNodeLabel, labels);
            // NoResponsesNode counts as a target even when the node has responses, so it must name
            // a node or the end there too. Nodes of other kinds yield no targets.
            var targets = nodes.SelectMany<ConversationGraphNode, string>(node =>
                node switch
                {
                    ConversationNodeLinesAndResponse lines =>
                    [
                        lines.NoResponsesNode,
                        .. lines.Responses.Select(response => response.TargetGoToNode),
                    ],
                    ConversationNodeGoToRandomNode random => random.NodeSpawns.Select(spawn => spawn.SpawnSubject),
                    _ => [],
                }
            );
            // The end label need not be among the nodes, so it is taken out before the lookup.
            Assert.All(
                targets.Where(label => label != AppConsts.ConvoEndNodeLabel),
                label => Assert.True(labels.Contains(label), $"{name} jumps to '{label}'")
            );

            // The indexer throws when a code has no text, so a missing text also fails the test
            // here.
            var lines = nodes.OfType<ConversationNodeLinesAndResponse>().SelectMany(node => node.Lines);
            Assert.All(lines, line => Assert.DoesNotContain('<', texts[line.Message.Code ?? ""]));
            if (isCall)
                Assert.DoesNotContain(nodes, node => node is ConversationNodeGoToPlayable);
        }
    }

    [Fact]
    public void EveryCallSequenceIsSixDifferentSymbols()
    {
        // Contacts whose flag is missing or false are left out, so they may lack a sequence.
        var sequences = ContentFolder
            .Shipped.ReadRecords("client/zedoz_contact")
            .Where(contact => (bool?)contact["has_call_sequence"] == true)
            .Select(contact => contact["call_sequence"]!.Select(symbol => (string)symbol!).ToArray())
            .ToList();

        Assert.NotEmpty(sequences);
        // Both checks are needed: with a limit of six, seven symbols of which two are alike still
        // give six distinct ones, and only the length shows the extra.
        Assert.All(sequences, sequence => Assert.Equal(ZedozKeypadViewController.MaxDial, sequence.Distinct().Count()));
        Assert.All(sequences, sequence => Assert.Equal(ZedozKeypadViewController.MaxDial, sequence.Length));
    }
}
