namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    PlayerCreditsViewController PlayerCredits => Get<PlayerCreditsViewController>();
}
