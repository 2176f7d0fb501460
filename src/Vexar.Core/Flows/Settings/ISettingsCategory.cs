namespace Vexar.Core.Flows;

/// <summary>One tab of the settings screen: who may see it, its title, and its rows.</summary>
public interface ISettingsCategory
{
    /// <summary>One of <see cref="SettingsCatLabel"/>; the screen finds the tab by it.</summary>
    string DebugName { get; }

    IEnumerable<ISettingPrereq> Prereqs { get; }

    string GetTitle();

    /// <summary>Made as the screen reads it. Bindings go into <paramref name="cancels"/>, which the screen clears.</summary>
    IEnumerable<IVirtualContentElement> GetContent(
        IDynamicConfigMutator config,
        CancelBundle cancels,
        SettingsCatContext context
    );
}

/// <summary>What a category may ask of the screen after a change that alters its own rows or the tabs.</summary>
public class SettingsCatContext(
    Action onRebuildCurrentCategory,
    Action<string> onTryGoToCategory,
    Action onRebuildCategories
)
{
    /// <summary>Asks this category for its rows again.</summary>
    public Action OnRebuildCurrentCategory { get; } = onRebuildCurrentCategory;

    /// <summary>Selects the tab of that label, if it is shown.</summary>
    public Action<string> OnTryGoToCategory { get; } = onTryGoToCategory;

    /// <summary>Weighs which tabs to show again, and selects the first.</summary>
    public Action OnRebuildCategories { get; } = onRebuildCategories;
}

/// <summary>The labels of the six tabs.</summary>
public static class SettingsCatLabel
{
    public const string General = "general";
    public const string Graphics = "graphics";
    public const string Map = "map";
    public const string Account = "account";
    public const string App = "app";
    public const string Debug = "dev";
}
