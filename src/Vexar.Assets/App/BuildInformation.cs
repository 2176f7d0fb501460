namespace Vexar.Assets;

/// <summary>The record by which the game knows its own build, and the texts that it starts with.</summary>
internal sealed class BuildInformation : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Data(nameof(StartupLoc), () => new StartupLoc());
        assets.BuiltIn(AppInfoLoader.ResourceName, () => new TextAsset(AppInfoLoader.ResourceName, Describe));
    }

    private static string Describe()
    {
        var version = typeof(BuildInformation).Assembly.GetName().Version!;
        var built = AppConsts.InauguralContentDate;
        var info = new AppInfoModel(
            AppConsts.GameName,
            built,
            built,
            version.ToString(3),
            $"{version.Revision}",
            Application.Platform.GetAppInfoPlatform(),
            "desktop"
        );
        return Newtonsoft.Json.JsonConvert.SerializeObject(info, AppConsts.DefaultJsonSettings);
    }
}
