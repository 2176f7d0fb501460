namespace Vexar.Core.Web;

/// <summary>Tells the screens that the server has ended the login, even those that start later.</summary>
[ResolvableAsStatic]
public interface IUserListener
{
    bool HasPendingForcedLogout { get; }

    /// <summary>Raised once, until the forced logout is consumed.</summary>
    SubEvent OnForceLogout { get; }

    void ConsumePendingForcedLogout();
}

/// <inheritdoc cref="IUserListener"/>
public class UserListenerService : IUserListener, ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IReraririConnection _reraririConnection = null!;

    private CancelBundle _cancels = new();

    public bool HasPendingForcedLogout { get; private set; }
    public SubEvent OnForceLogout { get; } = new();

    // A fresh start of the scene's systems begins with nothing pending.
    public void SystemInit()
    {
        Resolve.Auto(this);
        HasPendingForcedLogout = false;
    }

    public void SystemInit_SecondPass() =>
        _cancels += _reraririConnection.Register<ForceLogoutEvent>(HandleForceLogout);

    public void ConsumePendingForcedLogout() => HasPendingForcedLogout = false;

    public void Dispose() => _cancels.Clear();

    private void HandleForceLogout(ForceLogoutEvent e)
    {
        if (HasPendingForcedLogout)
            return;

        Log.Info($"{nameof(UserListenerService)}::{nameof(HandleForceLogout)} '{e.Payload}'");
        HasPendingForcedLogout = true;
        OnForceLogout.Invoke();
    }
}
