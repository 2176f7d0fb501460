/*
 * Puts two ingredients into the content repository that Resolve finds and returns them read back
 * by id. The stage must already be built, because its resources supply the model and the
 * repositories are resolved here. Repeated calls against the same repository append only once.
 */
namespace Vexar.Core.Tests;

/// <summary>Two plain ingredients with the stand-in model, for views that show items.</summary>
internal static class TestItems
{
    public static (Ingredient A, Ingredient B) Add(UiStage stage)
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        // Set outside the check below, so the language applies even when the ingredients are
        // already there.
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        // Id 9001 answers for both ingredients, since the two are appended in one call.
        if (!content.Has(new Id<Ingredient>(9001)))
        {
            var anatomy = stage.Presentation.Assets.Resources.Prefabs.DefaultInventoryItemAnatomy.Id;
            // Frame and material are borrowed from loaded content; First and Last throw if there
            // is none of that kind.
            var frame = content.GetAll<ItemFrame>().Last().Id;
            var material = content.GetAll<ItemMaterialArchetype>().First().Id;
            content.AppendToRepository(
                typeof(Ingredient),
                [
                    new Ingredient
                    {
                        Id = new(9001),
                        KestrumName = "newt_eye",
                        Localization = new("Newt Eye".ToPreResolvedLocId(), LocId.Missing),
                        AnatomyId = AssetId<IItemAnatomyKind>.Of(anatomy),
                        FrameId = frame,
                        MaterialArchetypeId = material,
                    },
                    new Ingredient
                    {
                        Id = new(9002),
                        KestrumName = "bat_wing",
                        Localization = new("Bat Wing".ToPreResolvedLocId(), LocId.Missing),
                        AnatomyId = AssetId<IItemAnatomyKind>.Of(anatomy),
                        FrameId = frame,
                        MaterialArchetypeId = material,
                    },
                ]
            );
        }

        return (content.Get(new Id<Ingredient>(9001)), content.Get(new Id<Ingredient>(9002)));
    }
}
