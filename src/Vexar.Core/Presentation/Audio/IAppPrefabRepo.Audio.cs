namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    [AutoInstall]
    AppMono<PooledAudioSource> AudioSource => Get<AppMono<PooledAudioSource>>();
}
