namespace Vexar.Core.Web;

/// <summary>The service that exchanges a Google token for the identity that the game server knows.</summary>
public interface IIdentityBroker
{
    Task<BrokeredUser?> SignInWithGoogle(string idToken);
}

/// <summary>A signed-in user, and the token that proves the identifier.</summary>
public sealed record BrokeredUser(string UserId, string? Email, string IdentityToken)
{
    public override string ToString() => UserId;
}

/// <summary>Holds the identity broker, on platforms that have one.</summary>
[ResolvableAsStatic]
public interface IFirebaseAuthHost
{
    IIdentityBroker? Auth { get; }
}

/// <summary>
/// Holds the platform's own identity broker, taken up in the first pass; a platform without one leaves it empty.
/// </summary>
public class FirebaseAuthHost(IIdentityBroker? platformBroker) : IFirebaseAuthHost, ISystemHasInit
{
    public IIdentityBroker? Auth { get; private set; }

    public void SystemInit() => Auth = platformBroker;
}
