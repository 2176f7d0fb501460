/*
 * Adds to the prefab repo the source that AudioSystem instantiates.
 */
namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    AppMono<PooledAudioSource> AudioSource { get; }
}

public sealed partial class AppPrefabRepo
{
    [AutoInstall]
    public AppMono<PooledAudioSource> AudioSource { get; set; }
}
