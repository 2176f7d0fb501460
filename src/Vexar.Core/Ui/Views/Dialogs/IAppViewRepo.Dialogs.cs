/*
 * Lists the dialog, loading, wallpaper and developer views, so that code can ask for one by name.
 * The interface offers them for reading only, and AppViewRepo holds a settable property of the
 * same name and type for each. A new view therefore needs an entry in both.
 */
namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    PopUpAlertViewController PopUpAlert { get; }

    PopUpAwaitInputViewController PopUpAwaitInput { get; }

    PopUpCastBlockViewController PopUpCastBlock { get; }

    PopUpDismissableViewController PopUpDismissable { get; }

    /// <summary>
    /// The vertical and the horizontal list share one controller class, so only the property tells
    /// them apart. The compiler won't notice if one is used for the other.
    /// </summary>
    PopUpChoiceViewController PopUpChoiceVertical { get; }

    PopUpChoiceViewController PopUpChoiceHorizontal { get; }

    PopUpChoiceEmblemViewController PopUpChoiceEmblem { get; }

    PopUpCheckListViewController PopUpCheckList { get; }

    PopUpInputFieldViewController PopUpInputField { get; }

    PopUpInputSliderViewController PopUpInputSlider { get; }

    /// <summary>
    /// The three loading views also share a class and take the same model type; they can be
    /// exchanged without changing the calling code's types.
    /// </summary>
    PopUpLoadingViewController PopUpLoadingStargate { get; }

    PopUpLoadingViewController PopUpLoadingSimple { get; }

    PopUpLoadingViewController PopUpLoadingMinimal { get; }

    /// <summary>
    /// One controller class serves all three wallpapers as well.
    /// </summary>
    PopUpWallpaperViewController PopUpWallpaperNebula { get; }

    PopUpWallpaperViewController PopUpWallpaperCosmos { get; }

    PopUpWallpaperViewController PopUpWallpaperPendingPurchase { get; }

    DevChoiceViewController DevChoice { get; }

    DevConsoleViewController DevConsole { get; }

    DevContentExplorerViewController DevContentExplorer { get; }

    /// <summary>
    /// Holding this view doesn't mean that it is visible: it hides its own layout for anyone who
    /// isn't a tester.
    /// </summary>
    DevPerformanceViewController DevPerformance { get; }
}

public sealed partial class AppViewRepo
{
    /// <summary>
    /// The setter exists only on the class, so users of the interface can't replace a view. The
    /// null! merely quiets the compiler: until the property is assigned, reading it gives null.
    /// </summary>
    [AutoInstall]
    public PopUpAlertViewController PopUpAlert { get; set; } = null!;

    [AutoInstall]
    public PopUpAwaitInputViewController PopUpAwaitInput { get; set; } = null!;

    [AutoInstall]
    public PopUpCastBlockViewController PopUpCastBlock { get; set; } = null!;

    [AutoInstall]
    public PopUpDismissableViewController PopUpDismissable { get; set; } = null!;

    /// <summary>
    /// This and the next property have the same type, so a mix-up in assigning them would show only
    /// on screen.
    /// </summary>
    [AutoInstall]
    public PopUpChoiceViewController PopUpChoiceVertical { get; set; } = null!;

    [AutoInstall]
    public PopUpChoiceViewController PopUpChoiceHorizontal { get; set; } = null!;

    [AutoInstall]
    public PopUpChoiceEmblemViewController PopUpChoiceEmblem { get; set; } = null!;

    [AutoInstall]
    public PopUpCheckListViewController PopUpCheckList { get; set; } = null!;

    [AutoInstall]
    public PopUpInputFieldViewController PopUpInputField { get; set; } = null!;

    [AutoInstall]
    public PopUpInputSliderViewController PopUpInputSlider { get; set; } = null!;

    [AutoInstall]
    public PopUpLoadingViewController PopUpLoadingStargate { get; set; } = null!;

    [AutoInstall]
    public PopUpLoadingViewController PopUpLoadingSimple { get; set; } = null!;

    [AutoInstall]
    public PopUpLoadingViewController PopUpLoadingMinimal { get; set; } = null!;

    [AutoInstall]
    public PopUpWallpaperViewController PopUpWallpaperNebula { get; set; } = null!;

    [AutoInstall]
    public PopUpWallpaperViewController PopUpWallpaperCosmos { get; set; } = null!;

    [AutoInstall]
    public PopUpWallpaperViewController PopUpWallpaperPendingPurchase { get; set; } = null!;

    [AutoInstall]
    public DevChoiceViewController DevChoice { get; set; } = null!;

    [AutoInstall]
    public DevConsoleViewController DevConsole { get; set; } = null!;

    [AutoInstall]
    public DevContentExplorerViewController DevContentExplorer { get; set; } = null!;

    [AutoInstall]
    public DevPerformanceViewController DevPerformance { get; set; } = null!;
}
