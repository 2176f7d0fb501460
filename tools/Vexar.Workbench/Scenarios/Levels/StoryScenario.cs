using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// After the lesson the story's quests lead from shrine to shrine: at each the player hears out the cultist, breaks the
/// elemental's cage, sees it break free under its own name, and wins; only then is the next shrine pinned. The hymn
/// that the kitchen pays is sung in the chapel; the disco is fled once and won with the charm that the chapel pays; and
/// after the moon and the sun the philosopher's stone ends the story in the demon's pocket.
/// </summary>
internal sealed class StoryScenario : Scenario
{
    public const string InvestigateVerb = "pin/investigate";

    private static readonly (string Level, string Elemental)[] Chapters =
    [
        ("subway_air", "Air Elemental"),
        ("subway_earth", "Earth Elemental"),
        ("subway_fire", "Fire Elemental"),
        ("subway_water", "Water Elemental"),
        ("kitchen", "Body Elemental"),
        ("chapel", "Soul Elemental"),
    ];

    public override string Summary =>
        "Wins the lesson, then plays each level of the story from its pin in order: the cultist's talk, the broken cage, the freed elemental's scene and title, the hymn, the disco fled and won with its charm, the bosses, the damnation and the demon's pocket.";

    public override void Play(ScenarioRun run)
    {
        var game = run.Game;
        var map = new MapTrip(run);
        run.Watch(ThoughtBubbles.Faults);
        game.StartLoggedIn();
        map.WaitForMap();
        CombatTutorialScenario.PlayLesson(run, map);
        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        MainRoadScenario.OpenLevelUpMail(run, 2);

        for (var i = 0; i < Chapters.Length; i++)
        {
            var (level, elemental) = Chapters[i];
            var quest = ContentShorthand.IdOf<QuestModel>($"story_{level}");
            WaitGiven(run, character, quest, $"the {level} chapter given");
            if (i + 1 < Chapters.Length)
                run.Expect(
                    !MapTrip.Chassis().Any(pin => IsChapter(pin, Chapters[i + 1].Level)),
                    $"no {Chapters[i + 1].Level} pin before {level} is won"
                );
            if (level == "chapel")
                WearTheHymn(run, map);
            Play(run, map, level, elemental);
            WaitPaidOut(run, character, quest, $"the {level} chapter paid out");
        }
        PlayDisco(run, map, character);
        PlayConclave(run, map, character);
        PlaySpace<WccSpaceMoonIntroEfgNode, WccSpaceMoonMotherVerseDeadEfgNode>(
            run,
            map,
            character,
            "space_moon",
            WccSpaceMoonIntroEfgNode.MotherVerseLabel
        );
        PlaySpace<WccSpaceSunIntroEfgNode, WccSpaceSunFatherBigDeadEfgNode>(
            run,
            map,
            character,
            "space_sun",
            WccSpaceSunIntroEfgNode.FatherBigLabel
        );
        PlayStone(run, map, character);
    }

    private static readonly Target HexTab = Target.With<PlayerEquipInnateHexesViewController>(view => view.Id.HasVal);
    private static readonly Target CharmTab = Target.With<PlayerEquipCharmsViewController>(view => view.Id.HasVal);

    /// <summary>The kitchen paid a hymn: it takes the spark's place in the first hex slot, for the chapel's audition.</summary>
    private static void WearTheHymn(ScenarioRun run, MapTrip map)
    {
        var hymn = ItemIds.Of<InnateHexItem>("hymn_of_hollering");
        var character = run.Game.Get<IUserPresence>().LocalCharacterO.Val;
        // It came with the last chapter's claim, which the idle map makes within half a second, answered the frame
        // after.
        run.WaitUntil(() => character.Inventory.Has(hymn), 30, "the hymn that the kitchen paid");
        Wardrobe.Wear(run, map, hymn, InnateHexSlot.First, HexTab, "hymn-worn");
    }

    /// <summary>
    /// The doorman wants to see the duck. Without the charm the cage stays shut until the fight breaks it; the player
    /// flees then, and the disco waits on the map. With the Goo Goo charm on, the duck breaks the cage at the door,
    /// and the fight that follows never turns aside to the cage.
    /// </summary>
    private static void PlayDisco(ScenarioRun run, MapTrip map, ICharacter character)
    {
        var quest = ContentShorthand.IdOf<QuestModel>("story_disco");
        WaitGiven(run, character, quest, "the disco given");
        Play(run, map, "disco", "Spirit Elemental", flee: true);
        run.ExpectEqual(QuestState.InProgress, character.Quests.GetQuestState(quest), "the disco still to win");

        var charm = ItemIds.Of<Charm>("goo_goo");
        // It came with the last chapter's claim, which the idle map makes within half a second, answered the frame
        // after.
        run.WaitUntil(() => character.Inventory.Has(charm), 30, "the charm that the chapel paid");
        run.Trace($"level {character.Stats.Level} before the charm");
        Wardrobe.Wear(run, map, charm, CharmSlot.First, CharmTab, "goo-goo-worn");

        var scene = Enter(run, map, "disco");
        scene.WaitForNode<WccDiscoIntroEfgNode>("the doorman's talk");
        scene.PlayUntil(() => scene.Graph.CurrentNode is CombatEfgNode, "the disco fight with the charm");
        run.Expect(scene.Lines.Any(line => line.Contains("GOO GOO")), "the doorman to know Goo Goo");
        run.Expect(scene.Shots.Contains("googoo_attack_cam"), "the duck's attack on the cage");
        var trip = new BattleTrip(run);
        var elemental = trip.World.Pawns.GetAllWithLabel("elemental").First();
        run.Expect(elemental.Stats.Is(CommonStat.IsCaged, Bool.False), "the elemental free before the fight");
        run.StepFor(1);
        run.Shot("disco-free-before-fight");
        scene.Fight(trip);
        var intro = scene.Graph.Transform.Find("intro")!.Get<IntroEfgNode>()!;
        run.Expect(!intro.UseBaddyTeamNameOverride, "no turn aside to the broken cage");
        Leave(run, map, scene, "disco");
        WaitPaidOut(run, character, quest, "the disco paid out");
    }

    /// <summary>
    /// The Elder Zedoz talks and falls; the stone's elemental takes his cell and is damned on it; the damned elemental
    /// is beaten, and the player falls into the demon's pocket, where Jack sends the demon away.
    /// </summary>
    private static void PlayStone(ScenarioRun run, MapTrip map, ICharacter character)
    {
        const string Level = "space_philosophers_stone";
        var quest = ContentShorthand.IdOf<QuestModel>($"story_{Level}");
        WaitGiven(run, character, quest, "the stone given");
        var scene = Enter(run, map, Level);
        scene.WaitForNode<WccSpacePhilosophersStoneIntroEfgNode>("the Elder Zedoz's talk");
        scene.PlayUntil(() => scene.Graph.CurrentNode is CombatEfgNode, "the fight on the stone");
        var trip = new BattleTrip(run);
        var pawns = trip.World.Pawns;
        var boss = pawns.GetAllWithLabel(WccSpacePhilosophersStoneIntroEfgNode.ElderZedozLabel).First();
        var elemental = pawns.GetAllWithLabel("elemental").First();
        var damned = pawns.GetAllWithLabel(WccSpacePhilosophersStoneIntroEfgNode.DamnedElementalLabel).First();
        run.Expect(!Shown(elemental) && !Shown(damned), "both elementals off the board while he fights");
        run.StepFor(1);
        run.Shot("stone-fight");
        scene.Fight(trip);

        scene.WaitForNode<WccSpacePhilosophersStoneElderZedozDeadEfgNode>("the Elder Zedoz's last words", 30);
        var cell = boss.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos;
        scene.PlayUntil(
            () => scene.Graph.CurrentNode is WccSpacePhilosophersStoneDamnationEfgNode,
            "the voice over the elemental"
        );
        run.Expect(Shown(elemental) && !Shown(boss), "the elemental in the Elder Zedoz's place");
        scene.PlayUntil(() => scene.Graph.CurrentNode is CombatEfgNode, "the fight with the damned elemental");
        run.Expect(Shown(damned) && !Shown(elemental), "the damned elemental in the elemental's place");
        run.ExpectEqual(
            cell,
            damned.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos,
            "the damned elemental on the boss's cell"
        );
        run.StepFor(1);
        run.Shot("stone-damned");
        scene.Fight(trip);

        scene.WaitForNode<WccSpacePhilosophersStoneOutroEfgNode>("the demon's pocket", 30);

        // The demon's shot is pictured when the pocket opens, before he is there: he is pictured again once he talks.
        scene.PlayUntil(() => run.Player.Sees(Target.Mentioning("dropped in")), "the demon's first words");
        run.StepFor(2);
        run.Shot("azmodeus-talks");
        scene.PlayUntil(
            () => scene.Graph.CurrentNode is not WccSpacePhilosophersStoneOutroEfgNode,
            "the end of the story"
        );
        run.Expect(scene.Lines.Any(line => line.Contains("Azmodeus")), "the demon named");
        // Jack's own shot is swung through on his way in; he is pictured beside the demon as they argue.
        run.Expect(scene.Shots.Contains("azmodeus_and_jack_cam"), "Jack beside the demon in the pocket");
        Leave(run, map, scene, Level);
        WaitPaidOut(run, character, quest, "the stone paid out");
    }

    /// <summary>
    /// The conclave: the first time the player flees the fight and finds the pin waiting; then every area's scene in
    /// turn, the fight beside Butternut, the chapel's fall and the field's farewell.
    /// </summary>
    private static void PlayConclave(ScenarioRun run, MapTrip map, ICharacter character)
    {
        const string Level = "conclave";
        var quest = ContentShorthand.IdOf<QuestModel>($"story_{Level}");
        WaitGiven(run, character, quest, "the conclave given");
        run.Expect(!MapTrip.Chassis().Any(pin => IsChapter(pin, "space_moon")), "no moon pin before the conclave");
        var duck = run.Game.Get<IContentRepo>().GetTheOnly<ContentItemManifest>().DuckItemKeywordId;
        run.Expect(character.Mannequin.IsEquipped(duck), "a duck worn since the disco");

        // The first time the player quacks wherever a duck may, and flees the fight; the pin waits.
        var quacks = new List<string>();
        var scene = Enter(run, map, Level);
        PlayConclaveScenes(run, scene, quacks, () => true);
        run.Expect(quacks.Count == 3, $"a quack in the disco twice and at the ritual, not {quacks.Count}");
        new Outfitter(run, new BattleTrip(run)).Flee();
        map.WaitForMap();
        run.Expect(
            character.Quests.GetQuestState(quest) == QuestState.InProgress,
            "the conclave still to do after fleeing"
        );

        // The second time the player answers plainly until the ritual is broken, and quacks after.
        quacks.Clear();
        scene = Enter(run, map, Level);
        PlayConclaveScenes(
            run,
            scene,
            quacks,
            () => scene.Graph.CurrentNode is WccConclaveOutroChapelEfgNode or WccConclaveOutroFieldEfgNode
        );
        run.Expect(
            quacks.Count == 4,
            $"a quack offered at each of the four turns of the plain way, not {quacks.Count}"
        );
        var trip = new BattleTrip(run);
        var butternut = trip.World.Pawns.GetAllWithLabel(Conclave.ButternutLabel).First();
        run.Expect(
            butternut.Stats.Get(CommonStat.Team) == EncounterTeam.Player,
            "Butternut fights on the player's side"
        );
        run.Expect(
            butternut.Stats.Get(AiStat.AiEnabled, PreventionSetStatValue.Prevented).AsBool
                && !butternut.Stats.Get(CommonStat.CanDie, PreventionSetStatValue.Allowed).AsBool,
            "Butternut thinks for himself in the fight, and cannot die"
        );
        run.Expect(
            trip.Baddies.All(pawn => pawn.Stats.Get(AiStat.AiEnabled, PreventionSetStatValue.Prevented).AsBool),
            "the cultists think for themselves in the fight"
        );
        run.StepFor(1);
        run.Shot("conclave-fight");
        scene.Fight(trip);
        scene.WaitForNode<WccConclaveOutroChapelEfgNode>("the chapel's fall", 30);
        scene.PlayUntil(() => !Shown(butternut), "Butternut torn away");
        scene.PlayUntil(() => scene.Graph.CurrentNode is WccConclaveOutroFieldEfgNode, "the field again");
        scene.PlayUntil(() => Shown(butternut), "Butternut back in the field");
        scene.PlayUntil(
            () => scene.Graph.CurrentNode is OutroVictoryEfgNode or OutroDefeatEfgNode,
            "Butternut's farewell"
        );
        run.Expect(
            quacks.Count == 7,
            $"a quack twice as the chapel falls and once in the field, not {quacks.Count - 4}"
        );
        foreach (var area in new[] { "field", "oubliette", "kitchen", "disco", "chapel" })
            run.Expect(
                scene.Shots.Any(shot => shot.StartsWith(area, StringComparison.Ordinal)),
                $"a shot of the {area}"
            );
        Leave(run, map, scene, Level);
        WaitPaidOut(run, character, quest, "the conclave paid out");
    }

    /// <summary>From the field to the chapel, each area's scene in order, up to the fight; a quack offered is noted.</summary>
    private static void PlayConclaveScenes(ScenarioRun run, SceneTrip scene, List<string> quacks, Func<bool> quackNow)
    {
        scene.Choose = texts =>
        {
            var quack = texts.FirstOrDefault(text => text.Contains("uack", StringComparison.OrdinalIgnoreCase));
            if (quack is not null)
                quacks.Add(quack);
            return quackNow() ? quack : null;
        };
        scene.WaitForNode<WccConclaveIntroFieldEfgNode>("the conclave's field");
        scene.PlayUntil(() => scene.Graph.CurrentNode is WccConclaveIntroOublietteEfgNode, "the oubliette");
        scene.PlayUntil(() => scene.Graph.CurrentNode is WccConclaveIntroKitchenEfgNode, "the conclave's kitchen");
        scene.PlayUntil(() => scene.Graph.CurrentNode is WccConclaveIntroDiscoEfgNode, "the duck disco");
        scene.PlayUntil(() => scene.Graph.CurrentNode is WccConclaveIntroChapelEfgNode, "the ritual");
        scene.PlayUntil(() => scene.Graph.CurrentNode is CombatEfgNode, "the fight in the chapel");
    }

    /// <summary>The boss talks, falls, and the elemental that the boss hid takes the boss's cell before the fight goes on.</summary>
    private static void PlaySpace<TIntro, TDead>(
        ScenarioRun run,
        MapTrip map,
        ICharacter character,
        string level,
        string bossLabel
    )
        where TIntro : BaseEfgNode
        where TDead : BaseEfgNode
    {
        var quest = ContentShorthand.IdOf<QuestModel>($"story_{level}");
        WaitGiven(run, character, quest, $"the {level} given");
        var scene = Enter(run, map, level);
        scene.WaitForNode<TIntro>($"the {level} boss's talk");
        scene.PlayUntil(() => scene.Graph.CurrentNode is CombatEfgNode, $"the fight on the {level}");
        var trip = new BattleTrip(run);
        var hidden = trip.World.Pawns.GetAllWithLabel("elemental").First();
        var boss = trip.World.Pawns.GetAllWithLabel(bossLabel).First();
        run.Expect(!Shown(hidden), $"the {level} elemental hidden while the boss fights");
        run.StepFor(1);
        run.Shot($"{level}-fight");
        scene.Fight(trip);

        scene.WaitForNode<TDead>($"the {level} boss's last words", 30);
        var cell = boss.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos;
        scene.PlayUntil(() => scene.Graph.CurrentNode is CombatEfgNode, $"the fight with the {level} elemental");
        run.Expect(Shown(hidden) && !Shown(boss), "the elemental in the boss's place");
        run.ExpectEqual(
            cell,
            hidden.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos,
            "the elemental on the boss's cell"
        );
        run.StepFor(1);
        run.Shot($"{level}-transformed");
        scene.Fight(trip);
        Leave(run, map, scene, level);
        WaitPaidOut(run, character, quest, $"the {level} paid out");
    }

    /// <summary>
    /// Waits for a chapter to be given: by the claim of the one before, which the idle map makes within half a second
    /// of standing idle (QuestAutoClaimPacer), answered the frame after.
    /// </summary>
    private static void WaitGiven(ScenarioRun run, ICharacter character, Id<QuestModel> quest, string what) =>
        run.WaitUntil(() => character.Quests.GetQuestState(quest) == QuestState.InProgress, 30, what);

    /// <summary>Waits for a won chapter's claim, which the idle map makes within half a second, answered the frame after.</summary>
    private static void WaitPaidOut(ScenarioRun run, ICharacter character, Id<QuestModel> quest, string what) =>
        run.WaitUntil(() => character.Quests.CompletedQuests.Any(done => done.QuestId == quest), 30, what);

    private static SceneTrip Enter(ScenarioRun run, MapTrip map, string level)
    {
        BountiesScenario.ReadMail(run);
        var pin = map.FindOrExplore(found => IsChapter(found, level), $"the {level} pin");
        BountiesScenario.Approach(run, map, pin.PinInstanceId);
        run.StepFor(1);
        run.Shot($"{level}-pin");
        run.Player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        return new SceneTrip(run);
    }

    private static void Leave(ScenarioRun run, MapTrip map, SceneTrip scene, string level)
    {
        run.WaitUntil(
            () => scene.IsInLevel && scene.Graph.CurrentNode is OutroVictoryEfgNode or OutroDefeatEfgNode,
            // The fight's node holds the outro back for its own delay (3 s) and until the server, answering the frame
            // after, has the outcome.
            30,
            $"the {level} fight's end"
        );
        run.Expect(scene.Graph.CurrentNode is OutroVictoryEfgNode, $"the {level} fight won");
        Ambience.ExpectWeatherAndHour(run);
        run.Player.WaitFor("Return to Map");
        run.StepFor(3);
        run.Shot($"{level}-victory");
        // A lesson that the fight's last blows brought up stands over the victory screen until it is read.
        new BattleTrip(run).PressPastLessons("Return to Map");
        map.WaitForMap();
        run.StepFor(2);
    }

    private static void Play(ScenarioRun run, MapTrip map, string level, string elemental, bool flee = false)
    {
        var scene = Enter(run, map, level);
        scene.WaitForNode<SequenceEfgNode>($"the {level} cultist's talk");
        if (level == "chapel")
            Audition(run, scene);
        scene.PlayUntil(() => scene.Graph.CurrentNode is CombatEfgNode, $"the {level} fight");
        var trip = new BattleTrip(run);
        var caged = trip.World.Pawns.GetAllWithLabel("elemental").First();
        run.Expect(caged.Stats.Is(CommonStat.IsCaged, Bool.True), $"the {level} elemental caged");
        run.StepFor(1);
        run.Shot($"{level}-fight");
        scene.Fight(trip);

        // The broken cage leads to the elemental's scene, and a title card under its own name.
        run.WaitUntil(
            () =>
            {
                scene.PictureShot();
                return scene.IsInLevel && scene.Graph.CurrentNode is IntroEfgNode || run.Player.Sees(elemental);
            },
            // The broken cage starts the elemental's scene by the level's script, whose shots run on their own timers.
            30,
            $"the {elemental} set free"
        );
        // The card is the title node's, shown within its sequence (IntroEfgNode.SequenceTime, 3.2 s).
        run.WaitUntil(() => run.Player.Sees(elemental), 10, $"the title card of the {elemental}");
        run.StepFor(1);
        run.Shot($"{level}-freed-title");
        run.Expect(scene.Shots.Contains("elemental_cam"), $"the {level} elemental's shot");
        scene.PlayUntil(() => scene.Graph.CurrentNode is CombatEfgNode, $"the {level} fight again");
        run.Expect(caged.Stats.Is(CommonStat.IsCaged, Bool.False), $"the {level} elemental free");
        if (flee)
        {
            Flee(run, map, level);
            return;
        }
        scene.Fight(trip);
        Leave(run, map, scene, level);
    }

    /// <summary>Leaves by the header's exit, and finds the map clear of the fight and the level offered again.</summary>
    private static void Flee(ScenarioRun run, MapTrip map, string level)
    {
        run.Player.Press("exit");
        run.Player.Press("Yes");
        map.WaitForMap();
        run.StepFor(2);
        run.Shot($"{level}-fled");
        run.Expect(!run.Player.Sees(Target.With<EncounterHeaderViewController>()), "no fight header over the map");
        run.Expect(!run.Player.Sees(Target.With<EncounterLocalPawnHexesViewController>()), "no hex bar over the map");
        // The chapter's pin is made on the device for its quest as the map loads, within 40 m of the avatar, and the
        // chassis take it in slices of the frames' work.
        run.WaitUntil(() => MapTrip.Chassis().Any(pin => IsChapter(pin, level)), 30, $"the {level} pin again");
    }

    /// <summary>The chapel's cultist wants a hymn: the player agrees, and casts from the hex bar when it shows.</summary>
    private static void Audition(ScenarioRun run, SceneTrip scene)
    {
        var hexes = Target.With<EncounterHexWidget>();
        scene.PlayUntil(
            () => run.Player.Sees(hexes) || scene.Graph.CurrentNode is not WccChapelIntroEfgNode,
            "the audition's hex bar"
        );
        run.Expect(run.Player.Sees(hexes), "the hex bar for the hymn");
        run.StepFor(1);
        run.Shot("chapel-audition");
        run.Player.Hold(hexes, 3);
        scene.PlayUntil(() => scene.Graph.CurrentNode is not WccChapelIntroEfgNode, "the cultist's verdict");
        run.Expect(scene.Lines.Any(line => line.Contains("simply dreadful")), "the hymn judged as a hymn");
        run.Expect(
            !scene.Lines.Any(line => line.StartsWith("Was that a hymn", StringComparison.Ordinal)),
            "no doubt that it was a hymn"
        );
        run.StepFor(1);
        run.Expect(
            !run.Player.Sees(Target.With<PopUpDismissableViewController>()),
            "no tap catcher left over the fight"
        );
    }

    private static bool Shown(IPawnChassis pawn) =>
        pawn.Transform.HasValOut(out var at) && at.SceneObject.IsActiveInHierarchy;

    private static bool IsChapter(PinChassis pin, string level) =>
        (pin.InteractLoc.Now.Code ?? "").EndsWith(InvestigateVerb, StringComparison.Ordinal)
        && (pin.PinSubject.PinModel.DisplayName.Code ?? "").EndsWith($"story_{level}", StringComparison.Ordinal);
}
