namespace Vexar.Core.Content;

/// <summary>A user is logged in.</summary>
public sealed class IsLoggedInPrereq : SettingPrereq
{
    public static readonly IsLoggedInPrereq ShowIfLoggedIn = new();
    public static readonly IsLoggedInPrereq HideIfLoggedIn = new() { Invert = true };

    protected override bool Holds(SettingEvalContext context) => context.UserPresence.HasUser;
}

/// <summary>There is a login to end.</summary>
public sealed class CanLogOutPrereq : SettingPrereq<CanLogOutPrereq>
{
    protected override bool Holds(SettingEvalContext context) => context.UserPresence.HasUser;
}

/// <summary>There is an account whose password could be changed.</summary>
public sealed class AccountHasPasswordPrereq : SettingPrereq<AccountHasPasswordPrereq>
{
    protected override bool Holds(SettingEvalContext context) => context.UserPresence.LocalUserO.HasVal;
}

/// <summary>The settings were opened from a place that allows account actions.</summary>
public sealed class CanShowAccountSettingsPrereq : SettingPrereq<CanShowAccountSettingsPrereq>
{
    protected override bool Holds(SettingEvalContext context) => context.CanShowAccountActions;
}

/// <summary>The settings were opened from a place that allows encounter settings.</summary>
public sealed class CanShowEncounterSettingsPrereq : SettingPrereq<CanShowEncounterSettingsPrereq>
{
    protected override bool Holds(SettingEvalContext context) => context.CanShowEncounterSettings;
}

/// <summary>The map is running.</summary>
public sealed class IsMapActivePrereq : SettingPrereq<IsMapActivePrereq>
{
    protected override bool Holds(SettingEvalContext context) => context.MapWorld.IsActive;
}
