namespace Vexar.Core.Web;

/// <summary>The place of a platform's game services among the systems. The game asks nothing of them.</summary>
[ResolvableAsStatic]
public interface IGameServices;

/// <summary>Follows the signed-in user for the platform's game services, which want nothing of a change here.</summary>
public class GameServicesSystem : IGameServices, ISystemHasInit
{
    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    private CancelBundle _cancels = new();

    public virtual void SystemInit() => Resolve.Auto(this, OnResolved);

    private void OnResolved()
    {
        _cancels += _userPresence.OnUserChanged.Subscribe(OnNewUser);
        if (_userPresence.LocalCharacterO.HasVal)
            OnNewUser(_userPresence.LocalUserO);
    }

    private static void OnNewUser(Option<IUser> user) { }
}
