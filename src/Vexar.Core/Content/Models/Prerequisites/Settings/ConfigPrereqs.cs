namespace Vexar.Core.Content;

/// <summary>A switch of the configuration is on.</summary>
public sealed class HasConfigEnabledPrereq(MutatorConfigKey<bool> key) : SettingPrereq
{
    public static readonly HasConfigEnabledPrereq ShowIfUiSafeSpace = new(Configs.CustomSafeUiSpaceEnabled);
    public static readonly HasConfigEnabledPrereq HideIfUiSafeSpace = new(Configs.CustomSafeUiSpaceEnabled)
    {
        Invert = true,
    };
    public static readonly HasConfigEnabledPrereq ShowIfAdvancedSettings = new(Configs.ShowSettingsAdvancedEnabled);
    public static readonly HasConfigEnabledPrereq HideIfAdvancedSettings = new(Configs.ShowSettingsAdvancedEnabled)
    {
        Invert = true,
    };
    public static readonly HasConfigEnabledPrereq ShowIfRoleSettings = new(Configs.ShowSettingsRoleEnabled);
    public static readonly HasConfigEnabledPrereq HideIfRoleSettings = new(Configs.ShowSettingsRoleEnabled)
    {
        Invert = true,
    };

    protected override bool Holds(SettingEvalContext context) => context.Config.Get(key);
}

/// <summary>A given graphics preset is chosen.</summary>
public sealed class HasMasterGraphicsConfigPrereq(MasterGraphicsQualityConfig target) : SettingPrereq
{
    public static readonly HasMasterGraphicsConfigPrereq ShowIfCustomGraphics = new(MasterGraphicsQualityConfig.Custom);
    public static readonly HasMasterGraphicsConfigPrereq HideIfCustomGraphics = new(MasterGraphicsQualityConfig.Custom)
    {
        Invert = true,
    };

    protected override bool Holds(SettingEvalContext context) =>
        context.Config.Get(Configs.MasterGraphicsQuality) == target;
}

/// <summary>A given server is chosen.</summary>
public sealed class HasServerTargetConfigPrereq(ServerTarget target) : SettingPrereq
{
    public static readonly HasServerTargetConfigPrereq ShowIfCustomServerTarget = new(ServerTarget.Custom);
    public static readonly HasServerTargetConfigPrereq HideIfCustomServerTarget = new(ServerTarget.Custom)
    {
        Invert = true,
    };

    protected override bool Holds(SettingEvalContext context) =>
        context.Config.Get(Configs.VexarApiServerTarget) == target;
}
