namespace Vexar.Core.Content;

/// <summary>The user has a role.</summary>
public sealed class HasUserRolePrereq : SettingPrereq
{
    public HasUserRolePrereq() { }

    public HasUserRolePrereq(UserRole role) => Role = role;

    public UserRole Role { get; init; } = UserRole.Admin;

    public static readonly HasUserRolePrereq Tester = new(UserRole.Tester);
    public static readonly HasUserRolePrereq Dev = new(UserRole.Dev);
    public static readonly HasUserRolePrereq Admin = new(UserRole.Admin);

    protected override bool Holds(SettingEvalContext context) => context.UserPresence.HasUserRole(Role);
}

/// <summary>The user has a role, and has switched on both the advanced settings and those for roles.</summary>
public sealed class HasRoleAndHasAdvancedRoleSettingsPrereq : SettingPrereq
{
    public HasRoleAndHasAdvancedRoleSettingsPrereq() { }

    public HasRoleAndHasAdvancedRoleSettingsPrereq(UserRole role) => Role = role;

    public UserRole Role { get; init; } = UserRole.Admin;

    public static readonly HasRoleAndHasAdvancedRoleSettingsPrereq Tester = new(UserRole.Tester);
    public static readonly HasRoleAndHasAdvancedRoleSettingsPrereq Dev = new(UserRole.Dev);
    public static readonly HasRoleAndHasAdvancedRoleSettingsPrereq Admin = new(UserRole.Admin);

    protected override bool Holds(SettingEvalContext context) =>
        context.UserPresence.HasUserRole(Role)
        && context.Config.Get(Configs.ShowSettingsAdvancedEnabled)
        && context.Config.Get(Configs.ShowSettingsRoleEnabled);
}
