using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// After the lesson the story's quests lead from shrine to shrine: at each the player hears out the cultist, breaks the
/// elemental's cage, sees it break free under its own name, and wins; only then is the next shrine pinned.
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
        "Wins the lesson, then plays each shrine of the story from its pin in order: the cultist's talk, the broken cage, the freed elemental's scene and title, and the win that pins the next.";

    public override void Play(ScenarioRun run)
    {
        var game = run.Game;
        var map = new MapTrip(run);
        game.StartLoggedIn();
        map.WaitForMap();
        CombatTutorialScenario.PlayLesson(run, map);
        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        MainRoadScenario.OpenLevelUpMail(run, 2);

        for (var i = 0; i < Chapters.Length; i++)
        {
            var (level, elemental) = Chapters[i];
            var quest = ContentShorthand.IdOf<QuestModel>($"story_{level}");
            run.WaitUntil(
                () => character.Quests.GetQuestState(quest) == QuestState.InProgress,
                30,
                $"the {level} chapter given"
            );
            if (i + 1 < Chapters.Length)
                run.Expect(
                    !MapTrip.Chassis().Any(pin => IsChapter(pin, Chapters[i + 1].Level)),
                    $"no {Chapters[i + 1].Level} pin before {level} is won"
                );
            Play(run, map, level, elemental);
            run.WaitUntil(
                () => character.Quests.CompletedQuests.Any(done => done.QuestId == quest),
                30,
                $"the {level} chapter paid out"
            );
        }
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
    }

    /// <summary>
    /// The conclave: the first time the player flees the fight and finds the pin waiting; then every area's scene in
    /// turn, the fight beside Butternut, the chapel's fall and the field's farewell.
    /// </summary>
    private static void PlayConclave(ScenarioRun run, MapTrip map, ICharacter character)
    {
        const string Level = "conclave";
        var quest = ContentShorthand.IdOf<QuestModel>($"story_{Level}");
        run.WaitUntil(() => character.Quests.GetQuestState(quest) == QuestState.InProgress, 30, "the conclave given");
        run.Expect(!MapTrip.Chassis().Any(pin => IsChapter(pin, "space_moon")), "no moon pin before the conclave");

        var scene = Enter(run, map, Level);
        PlayConclaveScenes(run, scene);
        new Outfitter(run, new BattleTrip(run)).Flee();
        map.WaitForMap();
        run.Expect(
            character.Quests.GetQuestState(quest) == QuestState.InProgress,
            "the conclave still to do after fleeing"
        );

        scene = Enter(run, map, Level);
        PlayConclaveScenes(run, scene);
        var trip = new BattleTrip(run);
        var butternut = trip.World.Pawns.GetAllWithLabel(WccConclaveEfgNode.ButternutLabel).First();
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
        scene.PlayUntil(() => scene.Graph.CurrentNode is WccConclaveOutroFieldEfgNode, "the field again");
        run.Expect(!Shown(butternut) || scene.Graph.CurrentNode is WccConclaveOutroFieldEfgNode, "Butternut torn away");
        scene.PlayUntil(
            () => scene.Graph.CurrentNode is OutroVictoryEfgNode or OutroDefeatEfgNode,
            "Butternut's farewell"
        );
        foreach (var area in new[] { "field", "oubliette", "kitchen", "disco", "chapel" })
            run.Expect(
                scene.Shots.Any(shot => shot.StartsWith(area, StringComparison.Ordinal)),
                $"a shot of the {area}"
            );
        Leave(run, map, scene, Level);
        run.WaitUntil(
            () => character.Quests.CompletedQuests.Any(done => done.QuestId == quest),
            30,
            "the conclave paid out"
        );
    }

    /// <summary>From the field to the chapel, each area's scene in order, up to the fight.</summary>
    private static void PlayConclaveScenes(ScenarioRun run, SceneTrip scene)
    {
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
        run.WaitUntil(() => character.Quests.GetQuestState(quest) == QuestState.InProgress, 30, $"the {level} given");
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
        run.WaitUntil(
            () => character.Quests.CompletedQuests.Any(done => done.QuestId == quest),
            30,
            $"the {level} paid out"
        );
    }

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
            30,
            $"the {level} fight's end"
        );
        run.Expect(scene.Graph.CurrentNode is OutroVictoryEfgNode, $"the {level} fight won");
        run.Player.WaitFor("Return to Map");
        run.StepFor(3);
        run.Shot($"{level}-victory");
        run.Player.Press("Return to Map");
        map.WaitForMap();
        run.StepFor(2);
    }

    private static void Play(ScenarioRun run, MapTrip map, string level, string elemental)
    {
        var scene = Enter(run, map, level);
        scene.WaitForNode<ScriptedEfgNode>($"the {level} cultist's talk");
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
            30,
            $"the {elemental} set free"
        );
        run.WaitUntil(() => run.Player.Sees(elemental), 10, $"the title card of the {elemental}");
        run.StepFor(1);
        run.Shot($"{level}-freed-title");
        run.Expect(scene.Shots.Contains("elemental_cam"), $"the {level} elemental's shot");
        scene.PlayUntil(() => scene.Graph.CurrentNode is CombatEfgNode, $"the {level} fight again");
        run.Expect(caged.Stats.Is(CommonStat.IsCaged, Bool.False), $"the {level} elemental free");
        scene.Fight(trip);
        Leave(run, map, scene, level);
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
        run.StepFor(1);
        run.Expect(
            !run.Player.Sees(Target.With<PopUpDismissableViewController>()),
            "no tap catcher left over the fight"
        );
    }

    private static bool Shown(IPawnChassis pawn) =>
        pawn.Transform.HasValOut(out var at) && at.SceneObject.IsActiveInHierarchy;

    private static bool IsChapter(PinChassis pin, string level) =>
        pin.InteractLoc.Now.Code.EndsWith(InvestigateVerb, StringComparison.Ordinal)
        && pin.PinSubject.PinModel.DisplayName.Code.EndsWith($"story_{level}", StringComparison.Ordinal);
}
