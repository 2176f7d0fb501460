namespace Vexar.Core.App;

public partial interface IAppDataRepo
{
    SuperOstrelPlatformSettings SuperOstrelPlatformSettings => Get<SuperOstrelPlatformSettings>();
    VexarEnvMap EnvMapDozurMorning => Get<VexarEnvMap>();
    VexarEnvMap EnvMapDozurMorningOvercast => Get<VexarEnvMap>();
    VexarEnvMap EnvMapDozurSoftDay => Get<VexarEnvMap>();
    VexarEnvMap EnvMapDozurSoftDayOvercast => Get<VexarEnvMap>();
    VexarEnvMap EnvMapDozurDeepDay => Get<VexarEnvMap>();
    VexarEnvMap EnvMapDozurDeepDayOvercast => Get<VexarEnvMap>();
    VexarEnvMap EnvMapDozurEvening => Get<VexarEnvMap>();
    VexarEnvMap EnvMapDozurEveningOvercast => Get<VexarEnvMap>();
    VexarEnvMap EnvMapDozurSoftNight => Get<VexarEnvMap>();
    VexarEnvMap EnvMapDozurSoftNightOvercast => Get<VexarEnvMap>();
    VexarEnvMap EnvMapDozurDeepNight => Get<VexarEnvMap>();
    VexarEnvMap EnvMapDozurDeepNightOvercast => Get<VexarEnvMap>();
}
