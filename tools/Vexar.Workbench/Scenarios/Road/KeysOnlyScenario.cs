using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Engine;

namespace Vexar.Workbench;

/// <summary>
/// A new player who never touches the pointer: from the first screen to the map by Tab, typing, Enter and Space alone,
/// through the account form, Jack's number on the keypad, the first scene, its masks and its card.
/// </summary>
internal sealed class KeysOnlyScenario : Scenario
{
    private const string Name = "Keziah Quill";
    private static readonly Target Form = Target.With<IntroCreateAccountCredentialsViewController>();
    private static readonly Target MaskChoice = Target.With<PopUpChoiceEmblemViewController>();
    private static readonly Target Card = Target.With<PopUpImmigrationFormViewController>();

    public override string Summary =>
        "Goes from the first screen to the map by keys alone: makes an account, dials Jack, plays the first scene, picks a mask and signs the card.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        game.Start();
        run.StepFor(1);

        // A press on Confirm with nothing typed says what each field lacks.
        TabTo(run, "Create account");
        player.Tap(Key.Enter);
        player.WaitFor(Form);
        run.StepFor(1);
        TabTo(run, "Confirm");
        player.Tap(Key.Enter);
        run.StepFor(0.5f);
        run.Expect(player.Sees(Target.Mentioning("not an email address")), "the empty form to say what it lacks");
        run.Shot("form-lacking");

        TabTo(run, Target.With<TextField>().Within(Form));
        player.Type(Game.Email);
        player.Tap(Key.Tab);
        player.Type(Game.Password);
        player.Tap(Key.Tab);
        player.Type(Game.Password);
        run.Expect(!player.Sees(Target.Mentioning("not an email address")), "a mended field to stop complaining");
        player.Tap(Key.Enter);
        player.Locate("Confirm");
        run.Shot("account-created");
        player.Tap(Key.Space);
        run.WaitUntil(() => game.IsLoggedIn, 60, "the new account to log in");

        for (var i = 0; i < ZedozConsts.JackNumber.Length; i++)
        {
            player.WaitFor(KeypadScenario.NextSymbol);
            run.StepFor(0.2f);
            TabTo(run, KeypadScenario.NextSymbol);
            player.Tap(Key.Enter);
        }
        run.StepFor(0.5f);
        TabTo(run, "dial/hit");
        run.Shot("dial");
        player.Tap(Key.Enter);

        PlayUntil(run, () => player.Sees(MaskChoice), "the masks");
        TabTo(run, Target.Mentioning("TV Head").Within(MaskChoice));
        run.Shot("mask-by-keys");
        player.Tap(Key.Enter);
        TabTo(run, Target.Mentioning("Confirm").Within(MaskChoice));
        player.Tap(Key.Enter);
        player.WaitUntilGone(MaskChoice);

        PlayUntil(run, () => player.Sees(Card), "the immigration card");
        run.StepFor(2);
        TabTo(run, Target.With<TextField>().Within(Card));
        player.Type(Name);
        run.Shot("card");
        player.Tap(Key.Enter);
        player.WaitUntilGone(Card);

        PlayUntil(run, () => player.Sees("Return to Map") || player.Sees("Continue"), "the victory screen");
        run.StepFor(3);
        TabTo(run, player.Sees("Continue") ? "Continue" : "Return to Map");
        player.Tap(Key.Enter);
        new MapTrip(run).WaitForMap();
        run.Shot("map");

        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        run.ExpectEqual(Name, character.Stats.Name, "the name typed on the card");
        run.Expect(
            character.Mannequin.IsEquipped(ContentShorthand.IdOf<CostumeItem>("tv_mask")),
            "the mask chosen by keys worn"
        );
    }

    /// <summary>Presses Tab until the keys are on the target, or on the place that holds it.</summary>
    internal static void TabTo(ScenarioRun run, Target target)
    {
        for (var tabs = 0; tabs < 40; tabs++)
        {
            if (UiInput.Selected is { } selected && target.Matches.Any(match => Holds(selected.Transform, match)))
                return;
            run.Player.Tap(Key.Tab);
            run.Step(2);
        }
        throw new ScenarioFailure($"Tab never reached {target}");
    }

    // A key stop sits on the face of its button, beside the caption that names it.
    private static bool Holds(Transform selected, Transform match)
    {
        var face = selected.Parent ?? selected;
        for (var node = match; node is not null; node = node.Parent)
            if (node == selected || node == face)
                return true;
        for (var node = selected.Parent; node is not null; node = node.Parent)
            if (node == match)
                return true;
        return false;
    }

    /// <summary>Goes through the lines with the space bar until something else asks for the player.</summary>
    private static void PlayUntil(ScenarioRun run, Func<bool> reached, string what)
    {
        var deadline = FrameTime.Frame + run.Host.FramesIn(240);
        while (!reached())
        {
            if (FrameTime.Frame > deadline)
                throw new ScenarioFailure($"waited too long for {what}");
            var talk = Talks.Showing();
            if (talk is { IsReadingLine: false, IsPendingUserInput: false, CurrentLineRaw.Length: > 0 })
            {
                run.StepFor(0.3f);
                run.Player.Tap(Key.Space);
            }
            run.StepFor(0.3f);
        }
        run.StepFor(1);
    }
}
