/*
 * Fills Info with made-up values in the second pass, so IsInitialized is false and GetDescription
 * gives its fixed text until that pass has run.
 */
namespace Vexar.Core.App;

/// <summary>Makes a record up for a run that is no released build.</summary>
public class EditorAppInfoSystem : IAppInfo, ISystemHasInit, ISystemHasInitSecondPass
{
    public AppInfoModel Info { get; set; }

    public bool IsInitialized { get; set; }

    public string GetDescription(string seperator) =>
        IsInitialized ? Info.GetDescription(seperator) : "uninitialized Info";

    public void SystemInit() { }

    public void SystemInit_SecondPass()
    {
        var now = WallClock.UtcNow;
        // In a 36-character Guid text the last group starts at 24, so 29..35 cuts six characters
        // from inside it.
        Info = new(
            "Tamrik",
            now,
            now,
            "0.0.0",
            "0",
            Application.Platform.GetAppInfoPlatform(),
            Rand.NewGuid().ToString()[29..35]
        );
        IsInitialized = true;
    }
}
