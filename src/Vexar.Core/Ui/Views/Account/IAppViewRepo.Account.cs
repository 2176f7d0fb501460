namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    IntroLoginViewController IntroLogin => Get<IntroLoginViewController>();

    [AutoInstall]
    IntroCreateAccountCredentialsViewController IntroCreateAccountCredentials =>
        Get<IntroCreateAccountCredentialsViewController>();

    [AutoInstall]
    IntroForgotPasswordViewController IntroForgotPassword => Get<IntroForgotPasswordViewController>();

    [AutoInstall]
    PopUpImmigrationFormViewController PopUpImmigrationForm => Get<PopUpImmigrationFormViewController>();

    [AutoInstall]
    PlayerSettingsViewController PlayerSettings => Get<PlayerSettingsViewController>();
}
