/*
 * Shows or hides settings according to values in the configuration: a boolean switch, the graphics
 * preset or the server target. Each class compares the current value with its own target and flips
 * the result when Invert is set. The static ShowIf and HideIf pairs are ready-made instances that
 * differ only in Invert, so exactly one of a pair shows for a given value. They are shared and
 * mutable, so changing one changes it for all its users.
 */
namespace Vexar.Core.Content;

/// <summary>A switch of the configuration is on.</summary>
[SerializationRequiresSpecifiedType]
public class HasConfigEnabledPrereq : ISettingPrereq
{
    /// <summary>
    /// Has no usable default: after the parameterless constructor it is null until assigned, which
    /// must happen before IsPrereqMet reads the configuration with it.
    /// </summary>
    public MutatorConfigKey<bool> Key = null!;

    public HasConfigEnabledPrereq() { }

    public HasConfigEnabledPrereq(MutatorConfigKey<bool> key, bool invert) => (Key, Invert) = (key, invert);

    public bool Invert { get; set; }

    public static readonly HasConfigEnabledPrereq ShowIfUiSafeSpace = new(Configs.CustomSafeUiSpaceEnabled, false);
    public static readonly HasConfigEnabledPrereq HideIfUiSafeSpace = new(Configs.CustomSafeUiSpaceEnabled, true);
    public static readonly HasConfigEnabledPrereq ShowIfAdvancedSettings = new(
        Configs.ShowSettingsAdvancedEnabled,
        false
    );
    public static readonly HasConfigEnabledPrereq HideIfAdvancedSettings = new(
        Configs.ShowSettingsAdvancedEnabled,
        true
    );
    public static readonly HasConfigEnabledPrereq ShowIfRoleSettings = new(Configs.ShowSettingsRoleEnabled, false);
    public static readonly HasConfigEnabledPrereq HideIfRoleSettings = new(Configs.ShowSettingsRoleEnabled, true);

    /// <summary>
    /// A switch that is on gives true != false, so the ShowIf form shows; with Invert, true != true
    /// hides.
    /// </summary>
    public SettingEval IsPrereqMet(SettingEvalContext context) => new(context.Config.Get(Key) != Invert);
}

/// <summary>A given graphics preset is chosen.</summary>
[SerializationRequiresSpecifiedType]
public class HasMasterGraphicsConfigPrereq : ISettingPrereq
{
    public HasMasterGraphicsConfigPrereq() { }

    public HasMasterGraphicsConfigPrereq(MasterGraphicsQualityConfig target, bool invert) =>
        (Target, Invert) = (target, invert);

    /// <summary>
    /// The parameterless constructor leaves this at Low, so an instance not set up further shows
    /// its setting only under the Low preset.
    /// </summary>
    public MasterGraphicsQualityConfig Target { get; set; } = MasterGraphicsQualityConfig.Low;
    public bool Invert { get; set; }

    public static readonly HasMasterGraphicsConfigPrereq ShowIfCustomGraphics = new(
        MasterGraphicsQualityConfig.Custom,
        false
    );
    public static readonly HasMasterGraphicsConfigPrereq HideIfCustomGraphics = new(
        MasterGraphicsQualityConfig.Custom,
        true
    );

    /// <summary>
    /// The inner parentheses mark the match as one value before Invert flips it. With Target Custom
    /// and Invert true, the Custom preset hides the setting and any other shows it.
    /// </summary>
    public SettingEval IsPrereqMet(SettingEvalContext context) =>
        new((context.Config.Get(Configs.MasterGraphicsQuality) == Target) != Invert);
}

/// <summary>A given server is chosen.</summary>
[SerializationRequiresSpecifiedType]
public class HasServerTargetConfigPrereq : ISettingPrereq
{
    public HasServerTargetConfigPrereq() { }

    public HasServerTargetConfigPrereq(ServerTarget target, bool invert) => (Target, Invert) = (target, invert);

    public ServerTarget Target { get; set; } = ServerTarget.Production;
    public bool Invert { get; set; }

    public static readonly HasServerTargetConfigPrereq ShowIfCustomServerTarget = new(ServerTarget.Custom, false);
    public static readonly HasServerTargetConfigPrereq HideIfCustomServerTarget = new(ServerTarget.Custom, true);

    public SettingEval IsPrereqMet(SettingEvalContext context) =>
        new((context.Config.Get(Configs.VexarApiServerTarget) == Target) != Invert);
}
