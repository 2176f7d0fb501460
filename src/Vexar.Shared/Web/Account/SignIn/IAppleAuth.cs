namespace Vexar.Core.Web;

/// <summary>Obtains a credential from the phone's sign-in with Apple.</summary>
[ResolvableAsStatic]
public interface IAppleAuth
{
    bool IsAppleLoginSupported { get; }

    void GetAppleAuth(IFailableRequest<AppleAuthCred> request);
}

/// <summary>A user whom Apple vouches for. The server checks the token against the identifier.</summary>
public readonly record struct AppleAuthCred
{
    public readonly string? Email;
    public readonly string AppleId;
    public readonly string IdentityToken;

    public AppleAuthCred(string? email, string appleId, string identityToken)
    {
        Email = email;
        AppleId = appleId;
        IdentityToken = identityToken;
    }

    public override string ToString() => nameof(AppleAuthCred);
}

/// <summary>For devices without sign-in with Apple.</summary>
public class DummyAppleAuth : IAppleAuth
{
    public bool IsAppleLoginSupported => false;

    public void GetAppleAuth(IFailableRequest<AppleAuthCred> request) =>
        request.Respond(new DummyFeatureException(GetType(), nameof(GetAppleAuth)));
}
