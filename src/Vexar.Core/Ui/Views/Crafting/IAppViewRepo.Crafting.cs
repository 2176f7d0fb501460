namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    PopUpInspectRecipeViewController PopUpInspectRecipe => Get<PopUpInspectRecipeViewController>();

    [AutoInstall]
    PopUpCraftRecipeViewController PopUpCraftRecipe => Get<PopUpCraftRecipeViewController>();

    [AutoInstall]
    PlayerRecipeBookViewController PlayerRecipeBook => Get<PlayerRecipeBookViewController>();
}
