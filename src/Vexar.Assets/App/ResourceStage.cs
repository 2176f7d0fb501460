namespace Vexar.Assets;

/// <summary>
/// The real assets, pools and installed resources without the rest of the game, for tests, scenarios and pictures. It
/// starts as the main scene does: first pass, both installers, second pass.
/// </summary>
public sealed class ResourceStage
{
    /// <param name="host">A host on which the resolver has not started.</param>
    /// <param name="systems">Further systems to offer and to start.</param>
    public ResourceStage(HeadlessHost host, params object[] systems)
        : this(host, _ => { }, systems) { }

    /// <param name="host">A host on which the resolver has not started.</param>
    /// <param name="addServices">Makes further scene services under the object that it is given.</param>
    /// <param name="systems">Further systems to offer and to start.</param>
    public ResourceStage(HeadlessHost host, Action<Transform> addServices, params object[] systems)
    {
        GameAssets.Register();
        var resources = new AppResourceRepoSystem();
        Resources = resources;

        var services = new SceneObject("services").Transform.Inactive();
        var resolver = services.Add<ResolveMonoHost>();
        services.AddMainPools();
        addServices(services);
        services.Bake().SceneObject.SetActive(true);

        var source = new SceneObject("systems").Add<AdHocResolvableSource>();
        source.AddMany([
            AssetRepo,
            new AssetFactorySystem(),
            AssetPool,
            Pool,
            Pools,
            resources,
            new AppPoolPreloader(),
            .. systems,
        ]);
        resolver.InitResolveCore([source]);
        Pools.SetActiveScenePool(new(World.AddPoolHost().Pool.Val));

        host.Await(new AutoResourceInstaller(AssetPool).Install(Registry));
        host.Await(
            new ManifestResourceInstaller().Install(GameAssets.CommonManifest, GameAssets.PlatformManifest, Registry)
        );
        resources.SetRegistry(Registry);
        resolver.InitResolvables();
        host.Step();
    }

    public IAppResourceRepo Resources { get; }

    public AppResourcesRegistry Registry { get; } = new();

    public IAssetRepo AssetRepo { get; } = new AddressablesAssetRepoSystem();

    public IAssetPool AssetPool { get; } = new AssetPoolSystem("global_pool");

    public IPool Pool { get; } = new PoolSystem();

    /// <summary>Serves both spaces.</summary>
    public IPoolsCanSetActiveScene Pools { get; } = new PoolsSystem();

    /// <summary>Somewhere to put what is borrowed.</summary>
    public Transform World { get; } = new SceneObject("world").Transform;
}
