/*
 * Shows settings only to users with a given role. The first class asks the user presence alone;
 * the second also needs two configuration switches, for advanced and for role settings, to be on.
 * Neither has an Invert, so they can only restrict. The static instances cover three roles and are
 * shared, with a writable Role field, so they should be treated as constants.
 */
namespace Vexar.Core.Content;

/// <summary>The user has a role.</summary>
[SerializationRequiresSpecifiedType]
public class HasUserRolePrereq : ISettingPrereq
{
    /// <summary>
    /// Admin stands unless a constructor or a later assignment replaces it, so an instance made
    /// without a role asks for Admin.
    /// </summary>
    public UserRole Role = UserRole.Admin;

    public HasUserRolePrereq() { }

    public HasUserRolePrereq(UserRole role) => Role = role;

    public static readonly HasUserRolePrereq Tester = new(UserRole.Tester);
    public static readonly HasUserRolePrereq Dev = new(UserRole.Dev);
    public static readonly HasUserRolePrereq Admin = new(UserRole.Admin);

    public SettingEval IsPrereqMet(SettingEvalContext context) => new(context.UserPresence.HasUserRole(Role));
}

/// <summary>The user has a role, and has the advanced and the role-restricted settings shown.</summary>
[SerializationRequiresSpecifiedType]
public class HasRoleAndHasAdvancedRoleSettingsPrereq : ISettingPrereq
{
    /// <summary>
    /// The role is needed on top of both switches; turning the switches on doesn't show the setting
    /// to a user without it.
    /// </summary>
    public UserRole Role = UserRole.Admin;

    public HasRoleAndHasAdvancedRoleSettingsPrereq() { }

    public HasRoleAndHasAdvancedRoleSettingsPrereq(UserRole role) => Role = role;

    public static readonly HasRoleAndHasAdvancedRoleSettingsPrereq Tester = new(UserRole.Tester);
    public static readonly HasRoleAndHasAdvancedRoleSettingsPrereq Dev = new(UserRole.Dev);
    public static readonly HasRoleAndHasAdvancedRoleSettingsPrereq Admin = new(UserRole.Admin);

    // The configuration is not read for a user without the role.
    public SettingEval IsPrereqMet(SettingEvalContext context) =>
        new(
            context.UserPresence.HasUserRole(Role)
                && context.Config.Get(Configs.ShowSettingsAdvancedEnabled)
                && context.Config.Get(Configs.ShowSettingsRoleEnabled)
        );
}
