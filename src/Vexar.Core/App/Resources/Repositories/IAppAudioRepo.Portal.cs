namespace Vexar.Core.App;

// The portal through which a new player arrives.
public partial interface IAppAudioRepo
{
    [AutoInstall]
    AppAudio OnboardingPortalOpen => Get<AppAudio>();

    [AutoInstall]
    AppAudio OnboardingPortalClose => Get<AppAudio>();

    [AutoInstall]
    AppAudio OnboardingPortalCrackleElectric => Get<AppAudio>();
}
