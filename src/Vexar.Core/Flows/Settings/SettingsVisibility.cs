/*
 * Carries four independent switches from the opener to the categories; SettingsCategory copies the
 * encounter and account switches into the context that decides which rows show.
 */
namespace Vexar.Core.Flows;

/// <summary>Which of the settings' sections an opener lets the player see.</summary>
public readonly struct SettingsVisibility
{
    public readonly bool ShowDevOptionsIfDev;
    public readonly bool ShowTesterOptionsIfTester;
    public readonly bool ShowEncounterSettings;
    public readonly bool ShowAccountActions;

    /// <summary>
    /// All four arguments are bools, so a swapped pair still compiles; naming them at the call
    /// avoids that.
    /// </summary>
    public SettingsVisibility(
        bool showDevOptionsIfDev,
        bool showTesterOptionsIfTester,
        bool showEncounterSettings,
        bool showAccountActions
    ) =>
        (ShowDevOptionsIfDev, ShowTesterOptionsIfTester, ShowEncounterSettings, ShowAccountActions) = (
            showDevOptionsIfDev,
            showTesterOptionsIfTester,
            showEncounterSettings,
            showAccountActions
        );
}
