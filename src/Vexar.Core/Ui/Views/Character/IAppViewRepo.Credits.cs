/*
 * Adds the credits screen to the view repository's interface and its implementation.
 */
namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    PlayerCreditsViewController PlayerCredits { get; }
}

public sealed partial class AppViewRepo
{
    [AutoInstall]
    public PlayerCreditsViewController PlayerCredits { get; set; } = null!;
}
