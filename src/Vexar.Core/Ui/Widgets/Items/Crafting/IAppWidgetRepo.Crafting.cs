/*
 * Lists the handles of the recipe card, its feedback line and the craft ingredient, with matching
 * AutoInstall properties on the class; PlayerRecipeWidget requests its feedback lines through one
 * of them.
 */
namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<PlayerRecipeWidget> PlayerRecipe { get; }

    AppMono<PlayerRecipeFeedbackWidget> PlayerRecipeFeedback { get; }

    AppMono<CraftRecipeInputWidget> CraftRecipeInput { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerRecipeWidget> PlayerRecipe { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerRecipeFeedbackWidget> PlayerRecipeFeedback { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<CraftRecipeInputWidget> CraftRecipeInput { get; set; }
}
