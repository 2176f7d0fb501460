/*
 * Launches the start-up scene and takes four pictures of it in one continuous run, so that a
 * change to one wait shifts the moment of each later picture.
 */
using Vexar.Core.App;

namespace Vexar.Workbench;

/// <summary>The start-up screen, held at each of its sights.</summary>
internal sealed class StartupPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        StartupScene.Launch();
        var startup = Scenes.FindFirst<StartupSceneBootstrap>()!;
        startup.InfiniteLoadingScreen = true;
        run.Step(3);
        run.Shot("splash");
        run.StepFor(1.4f);
        run.Shot("splash-flaring");
        run.StepFor(2);
        run.Shot("console");
        // Both answers quit the application, but no step presses either, so the choice only stands
        // there for its picture.
        Scenes
            .FindFirst<StartupPopUp>()!
            .HandleChoice(
                new StartupLoc().FailedToCheckUpdate,
                new StartupLoc().DoWhatThouWilt,
                "Exit",
                Theme.Accent,
                Theme.Danger,
                Application.Quit,
                Application.Quit
            );
        run.StepFor(0.5f);
        run.Shot("choice");
    }
}
