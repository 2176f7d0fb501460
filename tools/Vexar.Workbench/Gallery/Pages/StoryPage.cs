/*
 * Takes pictures of the e-mail view and then of the crawl view, both over one wallpaper.
 * ViewEasel.Show opens each view with a sample model, takes a picture, runs the steps with a
 * picture after each, and closes the view.
 */
using Vexar.Core.App;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>The e-mail desktop, window by window, and the crawl of texts, typing and between texts.</summary>
internal sealed class StoryPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        var easel = new ViewEasel(run);
        var views = easel.Stage.Views;
        // Opened before both views and not ended here, since Show ends only the view that it
        // opened itself.
        easel.Stage.Ui.Do(views.PopUpWallpaperNebula, new PopUpWallpaperViewController.Model());
        // Gives email and email_1 to email_3. The last step only waits, so with Show's own 0.8
        // seconds its picture comes 3.3 seconds after the one before.
        easel.Show(
            "email",
            views.Of<PopUpEmailViewController>(),
            new(
                "Welcome, traveller",
                "You have one unread message. It smells faintly of sulphur.",
                "From: the Conclave",
                "We noticed you noticing us. Install the attached charm and keep your phone close. Do not answer unknown symbols.",
                () => { }
            ),
            () => Open<PopUpEmailViewController>().OnIntroClicked(),
            () => Open<PopUpEmailViewController>().OnMessageClicked(),
            () => run.StepFor(2.5f)
        );
        easel.Show(
            "crawl",
            views.Of<PopUpCrawlViewController>(),
            new(
                [
                    "It began, as these things do, with a wrong number.",
                    "The voice on the line knew your name, and the name of your cat.",
                    "By morning the cat had learned to read.",
                ],
                () => { }
            ),
            () => run.StepFor(1.5f),
            () => Open<PopUpCrawlViewController>().DoNext()
        );
    }

    /// <summary>
    /// Called inside the steps, so the search runs once Show has opened the view. Inactive
    /// instances are passed over, and First throws if none is active.
    /// </summary>
    private static T Open<T>()
        where T : Component => Scenes.FindAll<T>().First(view => view.SceneObject.IsActiveInHierarchy);
}
