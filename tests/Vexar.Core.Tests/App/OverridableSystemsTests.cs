/*
 * Reads by reflection which method of a service answers each operation of an interface, and fails
 * when a subclass could not override one of them. Services pairs classes with the interfaces that
 * are checked in full, while the other theory can leave out operations by name. A pair covers only
 * the operations that the interface itself declares, not those it inherits, so a class with
 * several interfaces needs a row for each.
 */
namespace Vexar.Core.Tests;

/// <summary>The services that a platform or a test may specialise keep every operation of their interfaces open to it.</summary>
public sealed class OverridableSystemsTests
{
    /// <summary>
    /// The class in a row must implement the interface beside it, because GetInterfaceMap throws
    /// for one that does not.
    /// </summary>
    public static TheoryData<Type, Type> Services =>
        new()
        {
            { typeof(ServerConnectionSystem), typeof(IServerConnection) },
            { typeof(ServerConnectionCache), typeof(IServerConnectionCache) },
            { typeof(ServerConnectionCache), typeof(ISystemHasInit) },
            { typeof(ItemTypeLookUpSystem), typeof(IItemTypeLookUp) },
            { typeof(ItemTypeLookUpSystem), typeof(ISystemHasInit) },
            { typeof(DevicePlayerPrefsSystem), typeof(IDevicePlayerPrefs) },
            { typeof(AdjustSystem), typeof(IAdjust) },
            { typeof(GameServicesSystem), typeof(ISystemHasInit) },
            { typeof(AppResourceRepoSystem), typeof(IAppResourceRepo) },
            { typeof(ContentRepo), typeof(IContentRepoWriteable) },
            { typeof(ContentRepo), typeof(IContentRepo) },
            { typeof(ContentRepo), typeof(ISystemHasInit) },
            { typeof(KestrumTypedContentRepo), typeof(ITypedContentRepo) },
            { typeof(KestrumTypedContentRepo), typeof(IHasJsonableContents) },
            { typeof(AnalyticsReporterSystem), typeof(IAnalyticsReporter) },
            { typeof(AnalyticsReporterSystem), typeof(ISystemHasInit) },
            { typeof(AssetPoolSystem), typeof(ICanReturnAssetPoolId) },
            { typeof(AssetPoolSystem), typeof(ISystemHasUpdate) },
            { typeof(AssetObjectPool<Behaviour>), typeof(IAssetObjectPool) },
            { typeof(AssetObjectPool<Behaviour>), typeof(ICanReturnAssetPoolId) },
            { typeof(AssetPoolResult<Behaviour>), typeof(IAssetPoolResult<Behaviour>) },
            { typeof(AssetPoolResult<Behaviour>), typeof(IDisposable) },
            { typeof(CastAssetPoolResult<Behaviour, Behaviour>), typeof(IAssetPoolResult<Behaviour>) },
            { typeof(RefPool<Behaviour>), typeof(IRefPool) },
            { typeof(RefPool<Behaviour>), typeof(IDisposable) },
            { typeof(PooledCanEndBehaviour), typeof(IPooledWithCleanUp<ICanEnd>) },
            { typeof(BinaryFileLocalContentCacheSystem), typeof(ISystemHasInit) },
            { typeof(PullContentSystem), typeof(IPullContent) },
            { typeof(CacheInauguralContentService), typeof(ICacheInauguralContentService) },
            { typeof(PullContentRawDataForType), typeof(IPullContentRawDataForType) },
            { typeof(PullContentRawDataForType<HexRuleModel>), typeof(IPullContentRawDataForType) },
            { typeof(WebEventSrc), typeof(IWebEventSrcCanRestartForServer) },
            { typeof(WebEventSrc), typeof(IWebEventSrc) },
            { typeof(WebEventSrc<int>), typeof(IWebEventSrc<int>) },
            { typeof(WebEventSrcMessage), typeof(IDisposable) },
            { typeof(EngineAdVideoPlayer), typeof(IAdVideoPlayer) },
            { typeof(EngineAdVideoPlayer), typeof(IAdListener) },
            { typeof(EngineAdVideoPlayer), typeof(ISystemHasInit) },
            { typeof(EngineAdVideoPlayer), typeof(ISystemHasUpdate) },
        };

    // Lending at once is ours, beside the operations that these share with every caller.
    [Theory]
    [InlineData(typeof(BinaryFileLocalContentCacheSystem), typeof(ILocalContentCache))]
    [InlineData(typeof(KestrumContentApiService), typeof(IKestrumContentApi))]
    [InlineData(typeof(AssetPoolSystem), typeof(IAssetPool))]
    [InlineData(typeof(RefPoolRepo), typeof(IPools))]
    public void EveryOperationOfTheInterfaceButOurOwnCanBeOverridden(Type service, Type contract, params string[] own)
    {
        // own holds the names of operations to leave out. The rows above give none, so it arrives
        // as an empty array and each closed method is reported.
        var map = service.GetInterfaceMap(contract);
        // A method that implements an interface without being marked virtual is still virtual in
        // metadata, but final too, so IsFinal is what catches it. An explicit implementation is
        // also final, and its name carries the interface in front, so only the part after the last
        // dot is compared with own.
        var closed = map
            .TargetMethods.Where(method => !method.IsVirtual || method.IsFinal)
            .Select(method => method.Name.Split('.')[^1])
            .Except(own);

        Assert.Empty(closed);
    }

    [Theory]
    [MemberData(nameof(Services))]
    public void EveryOperationOfTheInterfaceCanBeOverridden(Type service, Type contract)
    {
        // Names stay whole here, as nothing is left out by name; a failure then shows an explicit
        // implementation together with its interface.
        var map = service.GetInterfaceMap(contract);
        var closed = map
            .TargetMethods.Where(method => !method.IsVirtual || method.IsFinal)
            .Select(method => method.Name);

        // Needed beside the map: a sealed class can inherit methods that are virtual and not
        // final, yet nothing can derive from it to override them.
        Assert.False(service.IsSealed);
        Assert.Empty(closed);
    }
}
