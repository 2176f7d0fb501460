/*
 * Shows each kind of dialog in turn through one easel, with made-up texts and callbacks that
 * change nothing. The dialogs share a list of choices and a way back, both made at the start, and
 * a local function fetches their emblems. The wallpaper is put up once, before the first dialog.
 * The loading screens come last, in a loop, because they all take the same model.
 */
using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Alerts, questions, forms and loading screens.</summary>
internal sealed class DialogsPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        var easel = new ViewEasel(run);
        var (stage, views) = (easel.Stage, easel.Stage.Views);
        // Responds at once, so a dialog that waits for its way back to finish is not left hanging.
        var back = new UiGoBack(UiGoBackIconStyle.Exit, request => request.Respond());
        string[] spells = ["Burn", "Freeze", "Shock", "Poison", "Haste", "Muddle", "Root", "Rage", "Blind"];
        // The gallery only shows the choices: picking one does nothing.
        PopUpChoice[] choices = [.. spells.Select(spell => new PopUpChoice(default, spell, () => { }))];

        stage.Ui.Do(views.PopUpWallpaperNebula, new PopUpWallpaperViewController.Model());
        easel.Show(
            "alert",
            views.PopUpAlert,
            new(
                Emblem("no_response"),
                "No Connection".Some(),
                "The void does not answer. Try again in a moment.".Some(),
                Theme.Danger,
                Theme.Danger,
                back
            )
        );
        easel.Show(
            "list",
            views.PopUpChoiceVertical,
            new(Emblem("default").Some(), "Pick a curse".Some(), default, Theme.Info, Theme.Info, choices, back)
        );
        // Takes only the first two choices, Burn and Freeze, and offers no way back, unlike the
        // list before it.
        easel.Show(
            "question",
            views.PopUpChoiceHorizontal,
            new(
                default,
                "Hot or cold?".Some(),
                "There is no going back.".Some(),
                Theme.Info,
                Theme.Info,
                choices[..2],
                UiGoBack.None
            )
        );
        easel.Show(
            "emblems",
            views.PopUpChoiceEmblem,
            new(
                "Your sign",
                "Choose wisely",
                1.Some(),
                [
                    new(Emblem("flee"), "Haste", () => { }),
                    new(Emblem("default"), "Sight", () => { }),
                    new(Emblem("no_money"), "Thrift", () => { }),
                ],
                _ => { },
                null
            )
        );
        // Eleven options, more than the other dialogs show. The flag comes from the length of the
        // word to give a mix without a second table: Freeze and Shock have more than four letters
        // and get true, while Burn, Root, Rage and Bane get false.
        easel.Show(
            "checks",
            views.PopUpCheckList,
            new(
                "Afflictions",
                [
                    .. ((string[])[.. spells, "Sleep", "Bane"]).Select(
                        spell => new PopUpCheckListViewController.CheckOption(default, spell, spell.Length > 4, spell)
                    ),
                ],
                (_, _) => { },
                _ => { },
                back
            )
        );
        // The check refuses whatever is typed, with the same message each time, so the refusal can
        // be seen for any input.
        easel.Show(
            "field",
            views.PopUpInputField,
            new(
                Emblem("pending_input"),
                "Promo code",
                default,
                "Type it here",
                (_, verdict) => verdict.Respond(new(false, "Too short")),
                (_, _) => { },
                back
            )
        );
        // Starts at 4 in a range from 1 to 10, away from both ends, and the check accepts every
        // value.
        easel.Show(
            "slider",
            views.PopUpInputSlider,
            new(
                Emblem("default"),
                "How many?",
                "Newts are cheap.",
                4,
                1,
                10,
                true,
                _ => new PopUpInputSliderViewController.ValidationResult(true, ""),
                _ => { },
                back
            )
        );
        easel.Show("developer", views.DevChoice, new("Inflict".Some(), choices, true, back));
        // The views must share a model type, as one array and one model expression serve all
        // three. Each picture is named after its view, so a view added here needs no name of its
        // own, but renaming a view renames its picture.
        foreach (
            var loading in new[] { views.PopUpLoadingStargate, views.PopUpLoadingSimple, views.PopUpLoadingMinimal }
        )
            easel.Show(
                loading.Name.ToSnakeCase(),
                loading,
                new("Contacting Server...".Some(), new(3, 5), true, 0, null)
            );

        // Adds the prefix, so "flee" asks for the sprite "emblem_flee". Callers pass the short
        // name only.
        IAssetPoolResult<IEmblemWidget> Emblem(string name) =>
            stage.Emblems.Get(new AssetId<Sprite>($"emblem_{name}", Folders.Sprite.Some()));
    }
}
