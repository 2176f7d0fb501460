/*
 * Swaps the login screen for the app's settings and brings it back afterwards. The login screen is
 * ended, not hidden, so both ways back meet in BackFromSettings, which leaves the settings and
 * builds a new screen through DoIntro.
 */
namespace Vexar.Core.Flows;

public partial class IntroLoginFlow
{
    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    /// <summary>The settings before logging in: no account's rows, and back to this screen when left.</summary>
    private void OpenSettings()
    {
        // The login screen leaves to the left as the settings come in from the right.
        MainUi.End(_uiTransit.Hide(ScreenPos.Left));
        _appNavigator.Replace(
            _appFlow.Settings,
            new SettingsNavNode.Model(
                ScreenPos.Right,
                new SettingsVisibility(true, true, true, false),
                UiMargin.None,
                new Action(BackFromSettings).Some(),
                new UiGoBack(UiGoBackIconStyle.Exit, GoBackFromSettings)
            ),
            _appFlow.DefaultStartPipe,
            NavContext.Fresh,
            _appFlow.DefaultEndPipe,
            NavContext.Fresh
        );
    }

    private void GoBackFromSettings(Request request)
    {
        request.Respond();
        BackFromSettings();
    }

    private void BackFromSettings()
    {
        // The settings are left before DoIntro opens the screen, which reads the last username
        // again and restarts the intro music.
        _appNavigator.GoBack(_appFlow.GoBack);
        DoIntro();
    }
}
