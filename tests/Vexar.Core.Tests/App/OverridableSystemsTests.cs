namespace Vexar.Core.Tests;

/// <summary>The services that a platform or a test may specialise keep every operation of their interfaces open to it.</summary>
public sealed class OverridableSystemsTests
{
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
        };

    [Theory]
    [MemberData(nameof(Services))]
    public void EveryOperationOfTheInterfaceCanBeOverridden(Type service, Type contract)
    {
        var map = service.GetInterfaceMap(contract);
        var closed = map.TargetMethods.Where(method => !method.IsVirtual || method.IsFinal).Select(method => method.Name);

        Assert.False(service.IsSealed);
        Assert.Empty(closed);
    }
}
