/*
 * Exposes the platform settings and the twelve Dozur environment maps as getters on the interface,
 * and stores them in the class behind public setters. Each of the thirteen values is null in a new
 * AppDataRepo, so whatever fills the object must assign them before a reader asks.
 */
namespace Vexar.Core.App;

public partial interface IAppDataRepo
{
    SuperOstrelPlatformSettings SuperOstrelPlatformSettings { get; }

    /// <summary>
    /// Six times of day each come as a pair, the plain name and the same name with Overcast, which
    /// gives the twelve maps; a new time of day needs both halves, here and in the class.
    /// </summary>
    VexarEnvMap EnvMapDozurMorning { get; }

    VexarEnvMap EnvMapDozurMorningOvercast { get; }

    VexarEnvMap EnvMapDozurSoftDay { get; }

    VexarEnvMap EnvMapDozurSoftDayOvercast { get; }

    VexarEnvMap EnvMapDozurDeepDay { get; }

    VexarEnvMap EnvMapDozurDeepDayOvercast { get; }

    VexarEnvMap EnvMapDozurEvening { get; }

    VexarEnvMap EnvMapDozurEveningOvercast { get; }

    VexarEnvMap EnvMapDozurSoftNight { get; }

    VexarEnvMap EnvMapDozurSoftNightOvercast { get; }

    VexarEnvMap EnvMapDozurDeepNight { get; }

    VexarEnvMap EnvMapDozurDeepNightOvercast { get; }
}

public sealed partial class AppDataRepo
{
    public SuperOstrelPlatformSettings SuperOstrelPlatformSettings { get; set; } = null!;

    public VexarEnvMap EnvMapDozurMorning { get; set; } = null!;

    public VexarEnvMap EnvMapDozurMorningOvercast { get; set; } = null!;

    public VexarEnvMap EnvMapDozurSoftDay { get; set; } = null!;

    public VexarEnvMap EnvMapDozurSoftDayOvercast { get; set; } = null!;

    public VexarEnvMap EnvMapDozurDeepDay { get; set; } = null!;

    public VexarEnvMap EnvMapDozurDeepDayOvercast { get; set; } = null!;

    public VexarEnvMap EnvMapDozurEvening { get; set; } = null!;

    public VexarEnvMap EnvMapDozurEveningOvercast { get; set; } = null!;

    public VexarEnvMap EnvMapDozurSoftNight { get; set; } = null!;

    public VexarEnvMap EnvMapDozurSoftNightOvercast { get; set; } = null!;

    public VexarEnvMap EnvMapDozurDeepNight { get; set; } = null!;

    public VexarEnvMap EnvMapDozurDeepNightOvercast { get; set; } = null!;
}
