namespace Vexar.Core.App;

/// <summary>Reads the record that was shipped with this platform's build.</summary>
public class AppInfoLoader
{
    // The name that the build registers its record under, for this platform.
    internal static string ResourceName => $"app_info_{Application.Platform.GetAppInfoPlatform().ToAppInfoSuffix()}";

    public Option<AppInfoModel> Load()
    {
        try
        {
            return JsonConvert
                .DeserializeObject<AppInfoModel>(ReadText(ResourceName), AppConsts.DefaultJsonSettings)
                .Some();
        }
        catch (Exception e)
        {
            Log.Error(
                $"{nameof(AppInfoLoader)} safely failed to read app info @ app_info, using default: '{Option<AppInfoModel>.None}', e: '{e}'"
            );
            return default;
        }
    }

    internal static string ReadText(string path) => BuiltInResources.Catalogue.Get<TextAsset>(path).Text;
}
