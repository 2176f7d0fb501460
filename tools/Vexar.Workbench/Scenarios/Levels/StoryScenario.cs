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
    }

    private static void Play(ScenarioRun run, MapTrip map, string level, string elemental)
    {
        BountiesScenario.ReadMail(run);
        var pin = map.FindOrExplore(found => IsChapter(found, level), $"the {level} pin");
        BountiesScenario.Approach(run, map, pin.PinInstanceId);
        run.StepFor(1);
        run.Shot($"{level}-pin");
        run.Player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));

        var scene = new SceneTrip(run);
        scene.WaitForNode<ScriptedEfgNode>($"the {level} cultist's talk");
        scene.PlayUntil(() => scene.Graph.CurrentNode is CombatEfgNode, $"the {level} fight");
        var trip = new BattleTrip(run);
        var caged = trip.World.Pawns.GetAllWithLabel("elemental").First();
        run.Expect(caged.Stats.Is(CommonStat.IsCaged, Bool.True), $"the {level} elemental caged");
        run.StepFor(1);
        run.Shot($"{level}-fight");
        scene.Fight(trip);

        // The broken cage leads to the elemental's scene, and a title card under its own name.
        run.WaitUntil(
            () => scene.IsInLevel && scene.Graph.CurrentNode is IntroEfgNode || run.Player.Sees(elemental),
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

    private static bool IsChapter(PinChassis pin, string level) =>
        pin.InteractLoc.Now.Code.EndsWith(InvestigateVerb, StringComparison.Ordinal)
        && pin.PinSubject.PinModel.DisplayName.Code.EndsWith($"story_{level}", StringComparison.Ordinal);
}
