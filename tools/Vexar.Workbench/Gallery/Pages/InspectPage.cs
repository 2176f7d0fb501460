using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>
/// The item inspection whose steps a screen may redraw, with a piece of gear, a hex and an ingredient; and the item
/// pop-up with a recipe, whose scroll wears the colours of what the recipe makes, and with gear beside the worn piece it
/// would replace.
/// </summary>
internal sealed class InspectPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        var easel = new ViewEasel(run);
        var (stage, content) = (easel.Stage, easel.InFirstLanguage());
        easel.Nebula();
        InventoryItem[] items =
        [
            content.GetAll<Equipment>().First(),
            content.GetAll<InnateHexItem>().First(),
            content.GetAll<Ingredient>().First(),
        ];
        foreach (var (index, item) in items.Index())
            easel.Show(
                $"base_{index + 1}_{item.KestrumName}",
                stage.Views.Of<BaseInspectItemViewController>(),
                new(
                    stage.Inspect.GetContext(default, default, item),
                    default,
                    true,
                    [],
                    [],
                    new UiGoBack(UiGoBackIconStyle.Exit, request => request.Respond())
                )
            );

        var recipe = content
            .GetAll<CraftingRecipe>()
            .First(recipe =>
                recipe.TryGetPrimaryOutput().HasValOut(out var output) && content.TryGet(output.InventoryItemId).HasVal
            );
        easel.Show(
            $"popup_recipe_{recipe.KestrumName}",
            stage.Views.Of<PopUpInspectItemViewController>(),
            new(
                stage.Inspect.GetContext(default, default, recipe),
                default,
                InspectItemStyle.Default,
                true,
                [],
                [],
                new UiGoBack(UiGoBackIconStyle.Exit, request => request.Respond())
            )
        );

        // The worn piece sits on the compare button, over a third of its own frame's colour.
        var worn = content
            .GetAll<Equipment>()
            .Last(gear => InspectItemRows.OwnFrame(gear, content) != ItemFrame.Default);
        var newer = content.GetAll<Equipment>().First(gear => gear != worn);
        easel.Show(
            $"popup_compare_{newer.KestrumName}",
            stage.Views.Of<PopUpInspectItemViewController>(),
            new(
                stage.Inspect.GetContext(default, default, newer),
                default,
                InspectItemStyle.Default,
                true,
                [new InspectItemCompareWidget.Model(worn, InspectItemRows.OwnFrame(worn, content), () => { })],
                [],
                new UiGoBack(UiGoBackIconStyle.Exit, request => request.Respond())
            )
        );
    }
}
