/*
 * Plays the screens around a battle in the order a player meets them: the title card, the victory
 * with its rewards and an inspected item, then the defeat. The rewards are sample ingredients
 * added to the content repository at the start, and they are looked up again by id. Inspect is
 * used both as the reward list's callback and as a step of its own, and it opens a pop-up that has
 * to be closed before the next screen is shown.
 */
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>The title card of a battle, its two endings, a won item inspected, and item slots of every kind of mark.</summary>
internal sealed class BattleScreensPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        var easel = new ViewEasel(run, new SceneObject("coroutine_mount").Add<CoroutineMount>());
        var stage = easel.Stage;
        // The concrete type is needed to append the samples; the cast throws if the stage has
        // registered another kind of repository.
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        content.AppendToRepository(typeof(Ingredient), SampleItems(stage, content));
        // These ids must match those in SampleItems, and the samples must already have been
        // appended.
        var (newt, wing, ember) = (Item(content, 8101), Item(content, 8102), Item(content, 8103));
        var manifest = content.GetTheOnly<ContentItemManifest>();

        // The card's lines come at about 0.2, 0.6 and 1.0 s, and it fades from 2.8 s.
        var intro = stage.Ui.Do(
            stage.Views.EncounterIntro,
            new EncounterIntroViewController.Model("Ash", "Three Imps", 17, [], 3.2f, null)
        );
        foreach (
            var (moment, wait) in new[]
            {
                ("intro-player", 0.4f),
                ("intro-vs", 0.4f),
                ("intro-baddies", 0.5f),
                ("intro-held", 1),
            }
        )
        {
            // The waits add up to 0.4, 0.8, 1.3 and 2.3 s. The first three each fall some 0.2 to
            // 0.3 s after a line has come, and the last is still half a second short of the fade.
            run.StepFor(wait);
            run.Shot(moment);
        }

        intro.End();
        // The newt is listed twice, as 2 and as 3, so the rewards include a repeated item. The
        // last step opens the ember's inspection over the finished screen.
        easel.Show(
            "victory",
            stage.Views.EncounterExitWithRewards,
            new(
                default,
                default,
                "Victory",
                "The imps scatter into the hedges.".Some(),
                default,
                300,
                120,
                [
                    new(newt.IdAsInventoryItem, 2),
                    new(wing.IdAsInventoryItem, 1),
                    new(newt.IdAsInventoryItem, 3),
                    new(ember.IdAsInventoryItem, 1),
                ],
                [new(manifest.GoldId, 25), new(manifest.GemsId, 3)],
                true,
                false,
                default,
                default,
                item => Inspect(stage, item),
                () => { }
            ),
            () => { },
            () => run.StepFor(3),
            () => Inspect(stage, ember)
        );
        // Closes the inspection, which would otherwise still be open for the defeat. Views without
        // an id are passed over, and Single throws if no inspection, or more than one, is open.
        Scenes.FindAll<PopUpInspectItemViewController>().Single(view => view.Id.HasVal)._back.Click();
        easel.Show(
            "defeat",
            stage.Views.EncounterExit,
            new(
                "Defeat",
                "The last imp laughs, and laughs.".Some(),
                default,
                false,
                true,
                () => { },
                null,
                null,
                () => { }
            )
        );
    }

    /// <summary>
    /// Opens the item with two actions, one a plain text button and one a transaction priced at 40
    /// gold. Each is a request whose model is made from the inspection's context; the sale needs
    /// that for its start time. The callbacks only respond, so neither action changes an inventory
    /// here.
    /// </summary>
    private static void Inspect(UiStage stage, InventoryItem item)
    {
        var widgets = stage.Presentation.Assets.Resources.Widgets;
        var manifest = Resolve.Find<IContentRepo>()!.GetTheOnly<ContentItemManifest>();
        var take = InspectItemUtil.CreateActionRequest(
            "take",
            widgets.InspectItemActionText,
            _ => true,
            _ => new InspectItemActionTextWidget.Model(
                "Keep",
                Palette.HappyGreen,
                request => request.Respond(new(true))
            )
        );
        var sell = InspectItemUtil.CreateActionRequest(
            "sell",
            widgets.InspectItemActionTransaction,
            _ => true,
            context => new InspectItemActionTransactionWidget.Model(
                Viewer,
                context.InspectStartTimeUtc,
                "Free",
                default,
                default,
                true,
                true,
                1,
                new CurrencyValueModel(manifest.GoldId, 40).Some(),
                default,
                (_, request) => request.Respond(new(false)),
                (_, _, request) => request.Respond(new(false)),
                (_, request) => request.Respond(new(false))
            )
        );
        stage.Inspect.Do(
            stage.Inspect.GetContext(Viewer, Viewer, item),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            null,
            [],
            [take, sell]
        );
    }

    /// <summary>
    /// Looked up at each use, so it follows whoever is the local character at that moment.
    /// </summary>
    private static Option<ICharacter> Viewer => Resolve.Find<IUserPresence>()!.LocalCharacterO;

    private static Ingredient Item(IContentRepo content, int id) => content.Get(new Id<Ingredient>(id));

    /// <summary>
    /// Makes the ingredients and, before that, sets the language to the first one in the content.
    /// They borrow the default anatomy and the first material, so the content must hold at least
    /// one material and one frame.
    /// </summary>
    private static Ingredient[] SampleItems(UiStage stage, IContentRepo content)
    {
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var anatomy = stage.Presentation.Assets.Resources.Prefabs.DefaultInventoryItemAnatomy.Id;
        var frames = content.GetAll<ItemFrame>().ToArray();
        var material = content.GetAll<ItemMaterialArchetype>().First().Id;
        (int Id, string Name, string Story)[] samples =
        [
            (8101, "Newt Eye", "It blinks when nobody looks."),
            (8102, "Bat Wing", "Still warm, somehow."),
            (8103, "Ember Salt", "A pinch makes any stew dangerous."),
        ];
        // The frames are taken two apart to make the items look different, and held to the last
        // one: with five or more frames the samples get 0, 2 and 4, with four they get 0, 2 and 3.
        return
        [
            .. samples.Select(
                (sample, index) =>
                    new Ingredient
                    {
                        Id = new(sample.Id),
                        KestrumName = sample.Name.ToSnakeCase(),
                        Localization = new(sample.Name.ToPreResolvedLocId(), sample.Story.ToPreResolvedLocId()),
                        AnatomyId = AssetId<IItemAnatomyKind>.Of(anatomy),
                        FrameId = frames[Math.Min(index * 2, frames.Length - 1)].Id,
                        MaterialArchetypeId = material,
                    }
            ),
        ];
    }
}
