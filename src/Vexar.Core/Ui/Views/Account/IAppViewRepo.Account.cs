/*
 * Adds the intro, immigration form and player settings views to the app's view repository,
 * read-only through the interface and settable on the class that implements it.
 */
namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    IntroLoginViewController IntroLogin { get; }

    IntroCreateAccountCredentialsViewController IntroCreateAccountCredentials { get; }

    IntroForgotPasswordViewController IntroForgotPassword { get; }

    PopUpImmigrationFormViewController PopUpImmigrationForm { get; }

    PlayerSettingsViewController PlayerSettings { get; }
}

public sealed partial class AppViewRepo
{
    /// <summary>
    /// The null! only quiets the compiler's null check: until the property is assigned, reading it
    /// gives null.
    /// </summary>
    [AutoInstall]
    public IntroLoginViewController IntroLogin { get; set; } = null!;

    [AutoInstall]
    public IntroCreateAccountCredentialsViewController IntroCreateAccountCredentials { get; set; } = null!;

    [AutoInstall]
    public IntroForgotPasswordViewController IntroForgotPassword { get; set; } = null!;

    [AutoInstall]
    public PopUpImmigrationFormViewController PopUpImmigrationForm { get; set; } = null!;

    [AutoInstall]
    public PlayerSettingsViewController PlayerSettings { get; set; } = null!;
}
