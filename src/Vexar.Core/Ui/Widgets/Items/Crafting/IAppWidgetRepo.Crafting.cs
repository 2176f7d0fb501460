namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<PlayerRecipeWidget> PlayerRecipe => Get<AppMono<PlayerRecipeWidget>>();

    [AutoInstall]
    AppMono<PlayerRecipeFeedbackWidget> PlayerRecipeFeedback => Get<AppMono<PlayerRecipeFeedbackWidget>>();

    [AutoInstall]
    AppMono<CraftRecipeInputWidget> CraftRecipeInput => Get<AppMono<CraftRecipeInputWidget>>();
}
