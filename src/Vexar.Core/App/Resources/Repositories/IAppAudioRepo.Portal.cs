namespace Vexar.Core.App;

// The portal through which a new player arrives.
public partial interface IAppAudioRepo
{
    [ManifestInstall]
    AppAudio OnboardingPortalOpen => Get<AppAudio>();

    [ManifestInstall]
    AppAudio OnboardingPortalClose => Get<AppAudio>();

    [ManifestInstall]
    AppAudio OnboardingPortalCrackleElectric => Get<AppAudio>();
}
