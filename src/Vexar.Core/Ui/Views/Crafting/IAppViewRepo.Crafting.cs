/*
 * Adds three crafting screens to the view repository: the interface only reads them, while the
 * class marks each one AutoInstall and starts it as null!, so it must be filled before use.
 */
namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    PopUpInspectRecipeViewController PopUpInspectRecipe { get; }

    PopUpCraftRecipeViewController PopUpCraftRecipe { get; }

    PlayerRecipeBookViewController PlayerRecipeBook { get; }
}

public sealed partial class AppViewRepo
{
    [AutoInstall]
    public PopUpInspectRecipeViewController PopUpInspectRecipe { get; set; } = null!;

    [AutoInstall]
    public PopUpCraftRecipeViewController PopUpCraftRecipe { get; set; } = null!;

    [AutoInstall]
    public PlayerRecipeBookViewController PlayerRecipeBook { get; set; } = null!;
}
