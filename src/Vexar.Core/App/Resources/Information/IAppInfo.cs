namespace Vexar.Core.App;

/// <summary>Says which build is running.</summary>
[ResolvableAsStatic]
public interface IAppInfo
{
    AppInfoModel Info { get; }

    bool IsInitialized { get; }

    string GetDescription(string seperator);
}
