namespace Vexar.Core.Tests;

public sealed class AppVersionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheDesktopShowsTheVersionItWasBuiltAsInOneFormOnEveryScreen()
    {
        GameAssets.Register();
        var version = typeof(GameAssets).Assembly.GetName().Version!.ToString(3);
        var service = new EditorSystemsInstaller().AppInfo;
        ((ISystemHasInit)service).SystemInit();

        // The start-up scene reads the record itself; the login footer, alerts and tools read the service.
        var shipped = new AppInfoLoader().Load().Val;
        Assert.Equal(shipped, service.Info);
        Assert.StartsWith($"Vexar v{version}b", shipped.GetFullVersionString());
        Assert.Equal(shipped.GetDescription("\n"), service.GetDescription("\n"));
        // The first screen tells when the build was made, not the date that the content cache starts from.
        var library = File.GetLastWriteTimeUtc(typeof(GameAssets).Assembly.Location);
        Assert.Equal(shipped.BuildStarted, shipped.BuildFinished);
        Assert.InRange(library - shipped.BuildStarted.ToUniversalTime(), TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.Equal("UNKNOWN v-1b-1", AppInfoModel.Unknown.GetFullVersionString());
        Assert.Equal("UNKNOWN v-1b-1 (0) for Unknown | 1066-10-14 @ 00:00", AppInfoModel.Unknown.GetDescription(" | "));
        Assert.Empty(_host.Errors);
    }
}
