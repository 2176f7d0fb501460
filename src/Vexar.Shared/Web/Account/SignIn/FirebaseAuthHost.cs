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

/// <inheritdoc cref="IFirebaseAuthHost"/>
public sealed class FirebaseAuthHost(IIdentityBroker? auth = null) : IFirebaseAuthHost
{
    public IIdentityBroker? Auth => auth;
}
