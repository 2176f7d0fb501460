/*
 * Gives the three portal sounds as single AppAudio values: readable through the interface,
 * settable on the class, where AutoInstall marks each and none has an initializer.
 */
namespace Vexar.Core.App;

// The portal through which a new player arrives.
public partial interface IAppAudioRepo
{
    AppAudio OnboardingPortalOpen { get; }

    AppAudio OnboardingPortalClose { get; }

    AppAudio OnboardingPortalCrackleElectric { get; }
}

public sealed partial class AppAudioRepo
{
    [AutoInstall]
    public AppAudio OnboardingPortalOpen { get; set; }

    [AutoInstall]
    public AppAudio OnboardingPortalClose { get; set; }

    [AutoInstall]
    public AppAudio OnboardingPortalCrackleElectric { get; set; }
}
