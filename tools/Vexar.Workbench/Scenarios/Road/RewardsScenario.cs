using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// The two pop-ups that celebrate gains, which no screen of the game opens yet: the reward pop-up counts its gains in
/// and waits for Continue, and the item celebration flies its items out on spokes and away.
/// </summary>
internal sealed class RewardsScenario : Scenario
{
    private static readonly Target Reward = Target.With<PopUpRewardViewController>();

    public override string Summary =>
        "Opens the reward pop-up over the map, watches its items, gold, gems and experience come in and presses "
        + "Continue; then celebrates three items on spokes with a centre item until the celebration ends.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var map = new MapTrip(run);
        game.StartLoggedIn();
        map.WaitForMap();
        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        var (ui, views) = (game.Get<IUi>(), game.Get<IAppResourceRepo>().Views);
        var moss = ItemIds.Of<Ingredient>("moonmoss");
        var embers = ItemIds.Of<Ingredient>("ember_shard");
        var wand = ItemIds.Of<Equipment>("ember_wand");

        var continued = false;
        UiToken? token = null;
        token = ui.Do(
            views.PopUpReward,
            new PopUpRewardViewController.Model(
                character,
                character,
                "A Gift",
                "Left at your door by someone who would rather not be thanked.",
                7.Some(),
                new(5, 20),
                [
                    new(ContentShorthand.IdOf<CurrencyModel>("gold"), 25),
                    new(ContentShorthand.IdOf<CurrencyModel>("gems"), 2),
                ],
                [new(moss, 2), new(embers, 1)],
                _ => { },
                r =>
                {
                    continued = true;
                    r.Respond();
                    token?.End();
                },
                UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        run.StepFor(0.4f);
        run.Shot("reward-revealing");
        var view = () => Scenes.FindAll<PopUpRewardViewController>().Single(found => found.Id.HasVal);
        // The reveal steps through its phases on the interface's eases, the experience bar's the longest at 5 s at
        // most.
        run.WaitUntil(() => view().CurrentPhase == PopUpRewardViewController.Phase.Done, 20, "the reveal to end");
        run.ExpectEqual(2, view().Fabs.Count, "a slot for each stack");
        run.Shot("reward");
        player.Press(Target.With<ActionWidget>().Within(Reward));
        // The button answers the opener in the frame that takes the press.
        run.WaitUntil(() => continued, 5, "Continue to reach the opener");
        player.WaitUntilGone(Reward);

        var finished = false;
        token = ui.Do(
            views.Of<PopUpCelebrateItemsViewController>(),
            new PopUpCelebrateItemsViewController.Model(
                [new ItemAndQuantity(moss, 2), new ItemAndQuantity(embers, 1)],
                wand.Some(),
                null,
                () =>
                {
                    finished = true;
                    token?.End();
                }
            ),
            UiSortLayer.PopUp
        );
        run.StepFor(0.6f);
        run.Shot("spokes-out");
        run.StepFor(0.8f);
        run.Shot("centre");
        // Its spokes come out within 1.7 s, draw in over 0.7 s and fly off over 2 s: 4.4 s in all, of the celebration's
        // own constants.
        run.WaitUntil(() => finished, 10, "the celebration to end");
    }
}
