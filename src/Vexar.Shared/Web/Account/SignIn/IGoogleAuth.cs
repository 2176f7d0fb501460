namespace Vexar.Core.Web;

/// <summary>Obtains a credential from the phone's Google sign-in.</summary>
[ResolvableAsStatic]
public interface IGoogleAuth
{
    bool IsGoogleLoginSupported { get; }

    void GetGoogleAuth(IFailableRequest<GoogleAuthCred> request);
}

/// <summary>A user whom Google vouches for. The server checks the token against the identifier.</summary>
public readonly record struct GoogleAuthCred
{
    public readonly string? Email;
    public readonly string GoogleId;
    public readonly string IdentityToken;

    public GoogleAuthCred(string? email, string googleId, string identityToken)
    {
        Email = email;
        GoogleId = googleId;
        IdentityToken = identityToken;
    }

    public override string ToString() => nameof(GoogleAuthCred);
}

/// <summary>For devices without Google sign-in.</summary>
public class DummyGoogleAuth : IGoogleAuth
{
    public bool IsGoogleLoginSupported => false;

    public void GetGoogleAuth(IFailableRequest<GoogleAuthCred> request) =>
        request.Respond(new DummyFeatureException(GetType(), nameof(GetGoogleAuth)));
}
