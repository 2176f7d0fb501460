namespace Vexar.Core.Content;

/// <summary>A condition on showing a category or a row of the settings screen. These are built in code, never read from content.</summary>
public interface ISettingPrereq
{
    SettingEval IsPrereqMet(SettingEvalContext context);
}

/// <summary>What a setting's prerequisite may look at.</summary>
public class SettingEvalContext(
    IUserPresence userPresence,
    IConfig config,
    IMapWorld mapWorld,
    bool canShowEncounterSettings,
    bool canShowAccountActions
)
{
    public readonly IUserPresence UserPresence = userPresence;
    public readonly IConfig Config = config;
    public readonly IMapWorld MapWorld = mapWorld;
    public readonly bool CanShowEncounterSettings = canShowEncounterSettings;
    public readonly bool CanShowAccountActions = canShowAccountActions;
}

/// <summary>The answer of a setting's prerequisite.</summary>
public readonly record struct SettingEval(bool ShowSetting)
{
    public readonly bool ShowSetting = ShowSetting;

    public static readonly SettingEval Show = new(true);
    public static readonly SettingEval Hide = new(false);
}
