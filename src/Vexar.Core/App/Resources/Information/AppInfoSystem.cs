/*
 * Settles at start-up which build record the game reports. SystemInit asks AppInfoLoader for the
 * shipped record, and reads the cloud build manifest only when that gives nothing. Both paths fill
 * Info and raise one of two flags; before that, Info is AppInfoModel.Unknown and GetDescription
 * gives a fixed text.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.App;

/// <summary>The shipped record, or failing that the two numbers that the build service left behind.</summary>
public class AppInfoSystem(string cloudBuildManifestPath) : IAppInfo, ISystemHasInit
{
    private readonly string _cloudBuildManifestPath = cloudBuildManifestPath;
    private bool _isAppInfoInitialized;
    private bool _isCloudManifestInitialized;

    public AppInfoModel Info { get; private set; } = AppInfoModel.Unknown;

    /// <summary>
    /// True after SystemInit even when both sources failed, as the fallback still leaves a record
    /// behind.
    /// </summary>
    public bool IsInitialized => _isAppInfoInitialized || _isCloudManifestInitialized;

    public string GetDescription(string seperator) =>
        IsInitialized ? Info.GetDescription(seperator) : "uninitialized Info";

    public void SystemInit()
    {
        var loaded = new AppInfoLoader().Load();
        Log.Info($"{nameof(AppInfoSystem)}::SystemInit appInfoLoader: '{loaded}'");
        if (loaded.HasValOut(out var info))
        {
            Info = info;
            _isAppInfoInitialized = true;
            return;
        }
        Info = FromCloudBuildManifest();
        _isCloudManifestInitialized = true;
    }

    private AppInfoModel FromCloudBuildManifest()
    {
        Log.Error(
            $"{nameof(AppInfoSystem)}::SystemInit failed to load info from appInfoLoader,trying to load from cloud build manifest"
        );
        try
        {
            // Text that is absent or is no JSON object throws here, and the catch below answers
            // for it.
            var manifest = JObject.Parse(AppInfoLoader.ReadText(_cloudBuildManifestPath));
            var info = Numbered(Info, Read("buildNumber"), Read("versionNumber"));
            Log.Info($"{nameof(AppInfoSystem)} engine cloud build: {info.BuildNumber}");
            return info;

            // A missing member throws, so the record takes both numbers from the manifest or
            // neither.
            string Read(string member) =>
                manifest[member]?.ToString() ?? throw new JsonException($"'{member}' is missing");
        }
        catch (Exception e)
        {
            Log.Error(
                $"{nameof(AppInfoSystem)} safely failed to load Engine Cloud Build Manifest @ '{_cloudBuildManifestPath}', e: '{e}'"
            );
            // Info is still Unknown here, so its version number stays and only the build number
            // turns into "?".
            return Numbered(Info, "?", Info.VersionNumber);
        }
    }

    /// <summary>
    /// Copies the record with two numbers replaced. The constructor takes the version before the
    /// build, the reverse of this method's parameters, and both are strings, so a swap would
    /// compile.
    /// </summary>
    private static AppInfoModel Numbered(AppInfoModel info, string buildNumber, string versionNumber) =>
        new(
            info.VexarVersionName,
            info.BuildStarted,
            info.BuildFinished,
            versionNumber,
            buildNumber,
            info.Platform,
            info.Id
        );
}
