namespace Vexar.Core.App;

public partial class MainSceneBootstrap
{
    // The device opens on its keypad, with nothing else of it to reach until Jack has answered.
    private void OpenOnboardingKeypad(ICharacter character, IntroOnboarding onboarding) =>
        _flowNavigator.Replace(
            _appFlow.Zedoz,
            new ZedozNavNode.Model(
                ScreenPos.Right,
                ZedozNavNode.Entry.Keypad,
                playIntro: true,
                character,
                new SettingsVisibility(
                    showDevOptionsIfDev: true,
                    showTesterOptionsIfTester: true,
                    showEncounterSettings: false,
                    showAccountActions: false
                ),
                showSettings: false,
                overrideDial: true,
                (attempt, request) => onboarding.OnDial(character, attempt, request),
                onLogOut: Option<Action>.None,
                onBack: Option<Action>.None
            ),
            _appFlow.Default
        );
}
