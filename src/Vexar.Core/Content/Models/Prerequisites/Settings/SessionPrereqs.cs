namespace Vexar.Core.Content;

/// <summary>A user is logged in.</summary>
public sealed class IsLoggedInPrereq : SettingPrereq
{
    public IsLoggedInPrereq() { }

    public IsLoggedInPrereq(bool invert) => Invert = invert;

    public static readonly IsLoggedInPrereq ShowIfLoggedIn = new(false);
    public static readonly IsLoggedInPrereq HideIfLoggedIn = new(true);

    protected override bool Holds(SettingEvalContext context) => context.UserPresence.HasUser;
}

/// <summary>There is a login to end.</summary>
public sealed class CanLogOutPrereq : SettingPrereq<CanLogOutPrereq>
{
    public CanLogOutPrereq() { }

    public CanLogOutPrereq(bool invert) => Invert = invert;

    protected override bool Holds(SettingEvalContext context) => context.UserPresence.HasUser;
}

/// <summary>There is an account whose password could be changed.</summary>
public sealed class AccountHasPasswordPrereq : SettingPrereq<AccountHasPasswordPrereq>
{
    public AccountHasPasswordPrereq() { }

    public AccountHasPasswordPrereq(bool invert) => Invert = invert;

    protected override bool Holds(SettingEvalContext context) => context.UserPresence.LocalUserO.HasVal;
}

/// <summary>The settings were opened from a place that allows account actions.</summary>
public sealed class CanShowAccountSettingsPrereq : SettingPrereq<CanShowAccountSettingsPrereq>
{
    public CanShowAccountSettingsPrereq() { }

    public CanShowAccountSettingsPrereq(bool invert) => Invert = invert;

    protected override bool Holds(SettingEvalContext context) => context.CanShowAccountActions;
}

/// <summary>The settings were opened from a place that allows encounter settings.</summary>
public sealed class CanShowEncounterSettingsPrereq : SettingPrereq<CanShowEncounterSettingsPrereq>
{
    public CanShowEncounterSettingsPrereq() { }

    public CanShowEncounterSettingsPrereq(bool invert) => Invert = invert;

    protected override bool Holds(SettingEvalContext context) => context.CanShowEncounterSettings;
}

/// <summary>The map is running.</summary>
public sealed class IsMapActivePrereq : SettingPrereq<IsMapActivePrereq>
{
    public IsMapActivePrereq() { }

    public IsMapActivePrereq(bool invert) => Invert = invert;

    // The world may be up before the map that it holds has been built.
    protected override bool Holds(SettingEvalContext context) =>
        context.MapWorld.IsActive && context.MapWorld.MapO.HasVal;
}
