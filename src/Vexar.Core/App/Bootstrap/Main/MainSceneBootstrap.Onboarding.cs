namespace Vexar.Core.App;

public sealed partial class MainSceneBootstrap
{
    // The device opens on its keypad, with nothing else of it to reach until Jack has answered.
    private void OpenOnboardingKeypad(ICharacter character, IntroOnboarding onboarding) =>
        onboarding.DoIntroTutorialEncounter(character);
}
