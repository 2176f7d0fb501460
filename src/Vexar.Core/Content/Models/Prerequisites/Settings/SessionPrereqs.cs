/*
 * Shows or hides settings according to the state around the settings screen: the user presence,
 * two permissions given by whoever built the context, and the map world. Each class reads its
 * condition afresh from the context on every call, keeps no state but Invert, and shows the
 * setting when the condition differs from Invert. The shared static pairs hold one plain and one
 * inverted instance, so for the same context one shows and the other hides. Invert stays writable
 * on them, and changing it would affect every setting that uses the instance.
 */
namespace Vexar.Core.Content;

/// <summary>A user is logged in.</summary>
[SerializationRequiresSpecifiedType]
public class IsLoggedInPrereq : ISettingPrereq
{
    public IsLoggedInPrereq() { }

    public IsLoggedInPrereq(bool invert) => Invert = invert;

    public bool Invert { get; set; }

    public static readonly IsLoggedInPrereq ShowIfLoggedIn = new(false);
    public static readonly IsLoggedInPrereq HideIfLoggedIn = new(true);

    /// <summary>
    /// With a user present, true != false shows the plain form and true != true hides the inverted
    /// one; without a user the two swap.
    /// </summary>
    public SettingEval IsPrereqMet(SettingEvalContext context) => new((context.UserPresence.HasUser) != Invert);
}

/// <summary>There is a login to end.</summary>
[SerializationRequiresSpecifiedType]
public class CanLogOutPrereq : ISettingPrereq
{
    public CanLogOutPrereq() { }

    public CanLogOutPrereq(bool invert) => Invert = invert;

    public bool Invert { get; set; }

    public static readonly CanLogOutPrereq ShowIf = new(false);
    public static readonly CanLogOutPrereq HideIf = new(true);

    /// <summary>
    /// Tests the same HasUser flag as IsLoggedInPrereq, so the two give equal answers for an equal
    /// Invert.
    /// </summary>
    public SettingEval IsPrereqMet(SettingEvalContext context) => new((context.UserPresence.HasUser) != Invert);
}

/// <summary>There is an account whose password could be changed.</summary>
[SerializationRequiresSpecifiedType]
public class AccountHasPasswordPrereq : ISettingPrereq
{
    public AccountHasPasswordPrereq() { }

    public AccountHasPasswordPrereq(bool invert) => Invert = invert;

    public bool Invert { get; set; }

    public static readonly AccountHasPasswordPrereq ShowIf = new(false);
    public static readonly AccountHasPasswordPrereq HideIf = new(true);

    /// <summary>
    /// Reads whether the optional local user holds a value, not the HasUser flag that the login
    /// conditions use.
    /// </summary>
    public SettingEval IsPrereqMet(SettingEvalContext context) =>
        new((context.UserPresence.LocalUserO.HasVal) != Invert);
}

/// <summary>The settings were opened from a place that allows account actions.</summary>
[SerializationRequiresSpecifiedType]
public class CanShowAccountSettingsPrereq : ISettingPrereq
{
    public CanShowAccountSettingsPrereq() { }

    public CanShowAccountSettingsPrereq(bool invert) => Invert = invert;

    public bool Invert { get; set; }

    public static readonly CanShowAccountSettingsPrereq ShowIf = new(false);
    public static readonly CanShowAccountSettingsPrereq HideIf = new(true);

    /// <summary>
    /// The flag is fixed when the context is built, so a change of permission needs a new context.
    /// </summary>
    public SettingEval IsPrereqMet(SettingEvalContext context) => new((context.CanShowAccountActions) != Invert);
}

/// <summary>The settings were opened from a place that allows encounter settings.</summary>
[SerializationRequiresSpecifiedType]
public class CanShowEncounterSettingsPrereq : ISettingPrereq
{
    public CanShowEncounterSettingsPrereq() { }

    public CanShowEncounterSettingsPrereq(bool invert) => Invert = invert;

    public bool Invert { get; set; }

    public static readonly CanShowEncounterSettingsPrereq ShowIf = new(false);
    public static readonly CanShowEncounterSettingsPrereq HideIf = new(true);

    public SettingEval IsPrereqMet(SettingEvalContext context) => new((context.CanShowEncounterSettings) != Invert);
}

/// <summary>The map is running.</summary>
[SerializationRequiresSpecifiedType]
public class IsMapActivePrereq : ISettingPrereq
{
    public IsMapActivePrereq() { }

    public IsMapActivePrereq(bool invert) => Invert = invert;

    public bool Invert { get; set; }

    public static readonly IsMapActivePrereq ShowIf = new(false);
    /// <summary>
    /// Inverting negates the whole pair of tests, so this shows the setting when the world is
    /// inactive and also when it is active but has no map yet.
    /// </summary>
    public static readonly IsMapActivePrereq HideIf = new(true);

    // The world may be up before the map that it holds has been built.
    public SettingEval IsPrereqMet(SettingEvalContext context) =>
        new((context.MapWorld.IsActive && context.MapWorld.MapO.HasVal) != Invert);
}
