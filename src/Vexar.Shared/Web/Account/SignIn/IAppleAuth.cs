namespace Vexar.Core.Web;

/// <summary>Obtains a credential from the phone's sign-in with Apple.</summary>
[ResolvableAsStatic]
public interface IAppleAuth
{
    bool IsAppleLoginSupported { get; }

    void GetAppleAuth(IFailableRequest<AppleAuthCred> request);
}

/// <summary>A user whom Apple vouches for. The server checks the token against the identifier.</summary>
public readonly record struct AppleAuthCred(string? Email, string AppleId, string IdentityToken)
{
    public override string ToString() => nameof(AppleAuthCred);
}

/// <summary>For devices without sign-in with Apple.</summary>
public sealed class DummyAppleAuth : IAppleAuth
{
    public bool IsAppleLoginSupported => false;

    public void GetAppleAuth(IFailableRequest<AppleAuthCred> request) =>
        request.Respond(new DummyFeatureException(GetType(), nameof(GetAppleAuth)));
}
