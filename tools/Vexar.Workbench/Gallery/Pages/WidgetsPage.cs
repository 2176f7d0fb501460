/*
 * Takes seven pictures in one run: three emblems in alerts, the console, a column of toasts, a
 * column of pages with dots, and a floating text. The first four go through ViewEasel.Show, which
 * closes each view after its picture. The others are laid out by hand on the wallpaper's view or
 * in front of the main camera, and each needs its own wait before the shot. The wallpaper is
 * opened twice, and what was laid on it must be hidden before it is used again.
 */
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Emblems of every kind, toasts, floating text and the developer console.</summary>
internal sealed class WidgetsPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        // The same instance goes to the stage as one of its systems and is called directly for the
        // last picture.
        var floating = new FloatingTextUiFactory();
        var easel = new ViewEasel(run, floating);
        var (stage, pools, resources) = (
            easel.Stage,
            easel.Stage.Presentation.Assets.Pools,
            easel.Stage.Presentation.Assets.Resources
        );
        var back = new UiGoBack(UiGoBackIconStyle.GoBack, request => request.Respond());
        // The handle is kept because this page must end the wallpaper itself; Show closes only its
        // own views, so the wallpaper stays behind the emblems, the console and the toasts.
        var wallpaper = stage.Ui.Do(stage.Views.PopUpWallpaperNebula, new PopUpWallpaperViewController.Model());

        var body = GameAssets
            .Prefab<PawnAnatomyController>(new ImpBody().AssetName)
            .Instantiate(stage.Presentation.Assets.World);
        // The body gets its dummy pawn before the emblem is made from it, as the exhibit is
        // photographed within the same call.
        body.Set(new(DummyPawnChassis.Dummy, new(DummyPawnChassis.Dummy), ScalingSpace.Ui));
        Exhibit("pawn", stage.Emblems.Get(body));
        Exhibit("item", stage.Emblems.Get(resources.Prefabs.DefaultInventoryItemAnatomy.Id));
        Exhibit("contact", stage.Emblems.GetZedozContact(resources.Textures.JackPortraitTalk.Id));
        easel.Show(
            "console",
            stage.Views.DevConsole,
            new(
                "Weather",
                string.Join(
                    '\n',
                    Enumerable
                        .Range(0, 48)
                        .Select(hour => $"<color=#78718E>{hour % 24:00}:00</color> light drizzle of frogs")
                ),
                back
            )
        );

        // Only a wallpaper whose Id has a value counts. Single throws unless exactly one does, so
        // a second open wallpaper would stop the page here.
        var feed = Scenes
            .FindAll<PopUpWallpaperViewController>()
            .Single(view => view.Id.HasVal)
            .Column()
            .Covering(Theme.Margin);
        var widgets = resources.Widgets;
        // This and the following calls each put a widget into the same column, in the order of the
        // calls. Their results are dropped, so nothing here gives the widgets back.
        pools.GetForUi(
            widgets.VexarNotificationText.Id,
            feed,
            new VexarNotificationTextWidget.Model(
                new("You found a suspicious turnip.", HexStyle.Default, 9),
                default,
                default
            ),
            null
        );
        pools.GetForUi(
            widgets.VexarNotificationIcon.Id,
            feed,
            new VexarNotificationIconWidget.Model(new("Turnip x3", null!, default, null), default, default),
            null
        );
        pools.GetForUi(
            widgets.VexarNotificationKillFeed.Id,
            feed,
            new VexarNotificationKillFeedWidget.Model(
                new("Ash", "Imp", Sprites.Get("skull").Some(), Theme.Danger, default, null),
                default,
                default
            ),
            null
        );
        // The two callbacks do nothing, since the message is only looked at and never answered.
        var call = new NewMessageZedozNotification(
            new AssetRef<Texture, Texture>(resources.Textures.JackPortraitTalk),
            "Jack",
            default,
            "Pick up. I know you are there.",
            default,
            () => { },
            () => { }
        );
        var logs = new CharacterZedozMessageLogsBlock(default, new([], []));
        pools.GetForUi(
            widgets.ZedozNotificationNewMessage.Id,
            feed,
            new ZedozNotificationNewMessageWidget.Model(logs, new CharacterZedozDialBlock(), call, default, default),
            null
        );
        pools.GetForUi(
            widgets.PopUpCrawlText.Id,
            feed,
            new PopUpCrawlTextWidget.Model("It began, as these things do, with a wrong number.", () => { }),
            null
        );
        // One wait serves all the toasts, so they are photographed together, two seconds after
        // they were asked for.
        run.StepFor(2);
        run.Shot("toasts");
        wallpaper.End();

        // Pages of notes and of story, and the dots under a row of pages, which no screen shows yet. The wallpaper
        // comes back from its pool with the toasts still on it.
        feed.SceneObject.SetActive(false);
        wallpaper = stage.Ui.Do(stage.Views.PopUpWallpaperNebula, new PopUpWallpaperViewController.Model());
        // Looked up anew after the wallpaper was opened again, and given a second column of its
        // own beside the hidden one.
        var pages = Scenes
            .FindAll<PopUpWallpaperViewController>()
            .Single(view => view.Id.HasVal)
            .Column(Theme.Gap, Alignment.Center)
            .Covering(Theme.Margin);
        pools.GetForUi(
            widgets.PlayerContentPageMechanical.Id,
            pages,
            new PlayerContentPageMechanicalWidget.Model(
                [
                    new EnigmaticAnnotatedLoc("combat_primary_stat/attack".ToEngineLocKey(), Theme.Danger),
                    new EnigmaticAnnotatedLoc("combat_primary_stat/defense".ToEngineLocKey(), Theme.Info),
                    new EnigmaticAnnotatedLoc("combat_primary_stat/luck".ToEngineLocKey(), Palette.HappyGreen),
                ],
                800
            ),
            null
        );
        pools.GetForUi(
            widgets.PlayerContentPageNarrative.Id,
            pages,
            new PlayerContentPageNarrativeWidget.Model(
                "Five embers flung in a ring around where you look. Some of them even land.",
                800
            ),
            null
        );
        // The row is a child of the pages' column, so hiding the column below hides the dots too.
        var dots = pages.Row(Theme.Gap).Named("dots").Hugging(widthToo: true);
        for (var i = 0; i < 3; i++)
        {
            // A copy for each turn of the loop. The callback below may run after the loop, when a
            // captured i would be 3 and no dot would be active; with the copy, the middle one of
            // the three is.
            var active = i == 1;
            pools
                .GetForUi(
                    widgets.PlayerContentPageIndicator.Id,
                    dots,
                    new PlayerContentPageIndicatorWidget.Model(() => { }),
                    null
                )
                .RegisterValidChange(dot => dot.SetPageIsActive(active));
        }
        run.StepFor(2);
        run.Shot("pages");
        // Hidden before the wallpaper ends, because a pooled wallpaper keeps what was laid on it.
        pages.SceneObject.SetActive(false);
        wallpaper.End();

        stage.Presentation.Cameras.Main.Enable();
        var eye = stage.Presentation.Cameras.Main.Camera.Transform;
        // The text stands eight units ahead of the camera: an eye at (1, 2, 3) facing (0, 0, 1)
        // puts it at (1, 2, 11). The point is worked out once and does not follow the camera.
        floating.Do("Resisted", new StaticTref(eye.Position + eye.Forward * 8));
        run.StepFor(0.4f);
        run.Shot("floating");

        // Shows any emblem in the same alert. With no steps passed, Show takes one picture and
        // closes the alert, so the next exhibit starts without it.
        void Exhibit(string name, IAssetPoolResult<IEmblemWidget> emblem) =>
            easel.Show(
                name,
                stage.Views.PopUpAlert,
                new(emblem, "Look at this".Some(), "It looks back.".Some(), Theme.Info, Theme.Info, back)
            );
    }
}
