/*
 * Draws the account forms by handing an easel one view after another, each with a model of
 * callbacks and, where a form is to be seen in use, steps that type and press through the run's
 * player. Nearly all the callbacks do nothing; the naming form's one keeps its request in a local,
 * for a later step to answer. The steps of a form build on each other, so their order matters.
 */
using Vexar.Core.App;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>The login screen, its forms and the naming card, empty and in use.</summary>
internal sealed class AccountPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        // The settings are static, so they are replaced before the connection system is
        // constructed on the next line.
        BuildSettings.Current = BuildSettings.Current.WithLocalServer(new("http://127.0.0.1:4000"));
        var easel = new ViewEasel(run, new ServerConnectionSystem(ServerTarget.Dev), new UriDirectory());
        var (stage, views, player) = (easel.Stage, easel.Stage.Views, run.Player);
        var back = new UiGoBack(UiGoBackIconStyle.Exit, request => request.Respond());
        stage.Ui.Do(views.PopUpWallpaperNebula, new PopUpWallpaperViewController.Model());

        easel.Show(
            "login",
            views.IntroLogin,
            new(
                default,
                true,
                true,
                false,
                false,
                false,
                false,
                false,
                Nothing,
                Nothing,
                Nothing,
                (_, _) => { },
                _ => { },
                _ => { }
            ),
            () =>
            {
                player.Fill("Email", "Ash@example.com");
                player.Fill("Password", "no");
                player.Tap(Key.Enter);
            },
            () =>
            {
                // The password field is found by what it now shows: the "no" typed in the step
                // before, as two dots. A first password of another length needs another number of
                // dots here.
                player.Fill("••", "newt");
                player.Tap(Key.Enter);
                stage.Loading.SetWork(new(3, 5));
                stage.Loading.SetMessage("Unpacking the newts...");
            }
        );
        easel.Show(
            "create",
            views.IntroCreateAccountCredentials,
            new((_, _) => { }, Nothing, back),
            () =>
            {
                player.Fill("Email", "ash");
                player.Fill("Password", "no");
            }
        );
        // No mail is sent from here: the screen only tells how to choose a new password, and asks for nothing.
        easel.Show("forgot", views.IntroForgotPassword, new((_, _) => { }, Nothing, back));

        // Set only when "Accept" submits the form, so the refusal in the second step relies on the
        // first having run; otherwise it would dereference null.
        IFailableRequest? naming = null;
        easel.Show(
            "naming",
            views.PopUpImmigrationForm,
            new(Nothing, Nothing, Nothing, (_, request) => naming = request, Nothing),
            () =>
            {
                player.Fill("Your name", "Ash");
                player.Press("Accept");
            },
            () =>
                naming!.Respond(
                    new VexarException("The clerk is out to lunch. Please come back when the moon has set.")
                )
        );

        static void Nothing() { }
    }
}
