namespace Vexar.Core.App;

/// <summary>Says which build is running.</summary>
[ResolvableAsStatic]
public interface IAppInfo
{
    AppInfoModel Info { get; }

    bool IsInitialized { get; }

    string GetDescription(string seperator);

    /// <summary>The record's one-line description, once there is a record to describe.</summary>
    internal static string Describe(IAppInfo appInfo, string seperator) =>
        appInfo.IsInitialized ? appInfo.Info.GetDescription(seperator) : "uninitialized Info";
}
