namespace Vexar.Core.Content;

/// <summary>A switch of the configuration is on.</summary>
public sealed class HasConfigEnabledPrereq : SettingPrereq
{
    public MutatorConfigKey<bool> Key = null!;

    public HasConfigEnabledPrereq() { }

    public HasConfigEnabledPrereq(MutatorConfigKey<bool> key, bool invert = false) => (Key, Invert) = (key, invert);

    public static readonly HasConfigEnabledPrereq ShowIfUiSafeSpace = new(Configs.CustomSafeUiSpaceEnabled);
    public static readonly HasConfigEnabledPrereq HideIfUiSafeSpace = new(Configs.CustomSafeUiSpaceEnabled, true);
    public static readonly HasConfigEnabledPrereq ShowIfAdvancedSettings = new(Configs.ShowSettingsAdvancedEnabled);
    public static readonly HasConfigEnabledPrereq HideIfAdvancedSettings = new(
        Configs.ShowSettingsAdvancedEnabled,
        true
    );
    public static readonly HasConfigEnabledPrereq ShowIfRoleSettings = new(Configs.ShowSettingsRoleEnabled);
    public static readonly HasConfigEnabledPrereq HideIfRoleSettings = new(Configs.ShowSettingsRoleEnabled, true);

    protected override bool Holds(SettingEvalContext context) => context.Config.Get(Key);
}

/// <summary>A given graphics preset is chosen.</summary>
public sealed class HasMasterGraphicsConfigPrereq : SettingPrereq
{
    public HasMasterGraphicsConfigPrereq() { }

    public HasMasterGraphicsConfigPrereq(MasterGraphicsQualityConfig target, bool invert = false) =>
        (Target, Invert) = (target, invert);

    public MasterGraphicsQualityConfig Target { get; init; } = MasterGraphicsQualityConfig.Low;

    public static readonly HasMasterGraphicsConfigPrereq ShowIfCustomGraphics = new(MasterGraphicsQualityConfig.Custom);
    public static readonly HasMasterGraphicsConfigPrereq HideIfCustomGraphics = new(
        MasterGraphicsQualityConfig.Custom,
        true
    );

    protected override bool Holds(SettingEvalContext context) =>
        context.Config.Get(Configs.MasterGraphicsQuality) == Target;
}

/// <summary>A given server is chosen.</summary>
public sealed class HasServerTargetConfigPrereq : SettingPrereq
{
    public HasServerTargetConfigPrereq() { }

    public HasServerTargetConfigPrereq(ServerTarget target, bool invert = false) => (Target, Invert) = (target, invert);

    public ServerTarget Target { get; init; } = ServerTarget.Production;

    public static readonly HasServerTargetConfigPrereq ShowIfCustomServerTarget = new(ServerTarget.Custom);
    public static readonly HasServerTargetConfigPrereq HideIfCustomServerTarget = new(ServerTarget.Custom, true);

    protected override bool Holds(SettingEvalContext context) =>
        context.Config.Get(Configs.VexarApiServerTarget) == Target;
}
