namespace Vexar.Core.App;

/// <summary>Which identifiers the asset pool warns of when they name no template.</summary>
public enum AssetPoolLogMode
{
    IgnoreAll = 0,
    LogValidAndMissingIds = 1,
    LogInvalidOrMissingIds = 2,
}
