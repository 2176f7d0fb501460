/*
 * Plays a logged-in tester through two loading screens, then through the diagnostics switches.
 * Both parts share one running game, so the order matters: each loading screen has to be gone
 * before the next step begins, and the diagnostics are looked for once before they are switched on
 * and once after.
 */
using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>The two overlays that need the whole game: the loading screen with its avatar, and the testers' diagnostics.</summary>
internal sealed class OverlaysScenario : Scenario
{
    public override string Summary => "Falls down the loading tunnel twice, and switches on a tester's diagnostics.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        // Passing an account replaces the default one of StartLoggedIn, so IsOnboarded has to be
        // set again here beside the role.
        game.StartLoggedIn(new(Game.Email, Game.Password) { IsOnboarded = true, Roles = [UserRole.Tester] });
        player.WaitUntilGone(Target.With<PopUpLoadingViewController>());
        ((ContentRepo)game.Get<IContentRepo>()).Insert(new Id<CostumeItem>(1), new CostumeItem());

        // The second fall is made by the body that the first gave back to its pool.
        var loading = game.Get<ISharedLoadingUi>();
        // The work stands at 1 of 5 in the first pass and 5 of 5 in the second, which also names
        // the shots falling-1 and falling-5.
        foreach (var done in new[] { 1, 5 })
        {
            loading.Do(LoadingUiStyle.StargateBetweenEncounterAndMap);
            loading.SetWork(new(done, 5));
            run.StepFor(2.5f);
            run.Shot($"falling-{done}");
            // Single throws unless exactly one view holds an Id, so a leftover view without one
            // does not count.
            var screen = Scenes.FindAll<PopUpLoadingViewController>().Single(view => view.Id.HasVal);
            var body = screen.GetInChildren<PawnAnatomyController>();
            run.Expect(
                body is { PawnAnim.IsLoopingEmote: true } && screen.IsAvatarAtFinalPos,
                "a flailing avatar in its place"
            );
            run.Expect(body!.PawnEquip.EquippedRenderers.Any(), "the avatar to be dressed");
            loading.End();
            player.WaitUntilGone(Target.With<PopUpLoadingViewController>());
        }

        // Without this check, text that was there all along would satisfy the wait for "fps"
        // below.
        run.Expect(!player.Sees(Target.Mentioning("fps")), "no diagnostics until they are asked for");
        MutatorConfigKey<bool>[] switches =
        [
            Configs.DebugUiShowFps,
            Configs.DebugUiShowMemoryProfiling,
            Configs.DebugUiShowRenderProfiling,
            Configs.DebugUiShowTime,
            Configs.DebugUiShowGyro,
            Configs.DebugUiShowSockets,
            Configs.DebugUiShowApiPendingCalls,
            Configs.DebugUiShowLocation,
            Configs.DebugUiShowPinRegistries,
        ];
        game.Get<IConfigCanSetMutators>()
            .AddMutator(new DynamicConfigMutator("diagnostics", 100, [.. switches.Select(key => key + true)]));
        run.StepFor(1.5f);
        player.WaitFor(Target.Mentioning("fps"));
        run.Shot("diagnostics");
    }
}
