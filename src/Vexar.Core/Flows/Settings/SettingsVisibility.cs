namespace Vexar.Core.Flows;

/// <summary>Which of the settings' sections an opener lets the player see.</summary>
public readonly record struct SettingsVisibility(
    bool ShowDevOptionsIfDev,
    bool ShowTesterOptionsIfTester,
    bool ShowEncounterSettings,
    bool ShowAccountActions
);
