namespace Vexar.Core.Web;

/// <summary>Every way into an account. A success makes the reply's token that of all later requests.</summary>
[ResolvableAsStatic]
public interface ILoginApi
    : ILoginWithEmailApi,
        ILoginWithAppleAuthApi,
        ILoginWithGoogleAuthApi,
        ILoginWithConnectionInfoApi,
        ILoginAndCreateAccountApi;

/// <summary>Logs in with an address and a password.</summary>
[ResolvableAsStatic]
public interface ILoginWithEmailApi
{
    bool IsEmailLoginSupported { get; }

    void LogInWithEmail(IUserCredentials c, string appVersion, IFailableRequest<LoginResult> request);
}

/// <summary>Logs in and registers with a credential from Apple.</summary>
[ResolvableAsStatic]
public interface ILoginWithAppleAuthApi
{
    void LogInWithAppleAuth(AppleAuthCred auth, string appVersion, IFailableRequest<LoginResult> request);
    void RegisterAccountWithAppleAuth(AppleAuthCred c, string appVersion, IFailableRequest<LoginResult> request);
}

/// <summary>Logs in and registers with a credential from Google.</summary>
[ResolvableAsStatic]
public interface ILoginWithGoogleAuthApi
{
    void LogInWithGoogleAuth(GoogleAuthCred auth, string appVersion, IFailableRequest<LoginResult> request);
    void RegisterAccountWithGoogleAuth(GoogleAuthCred c, string appVersion, IFailableRequest<LoginResult> request);
}

/// <summary>Resumes a saved login by refreshing its token.</summary>
[ResolvableAsStatic]
public interface ILoginWithConnectionInfoApi
{
    void LogInWithConnectionInfo(ServerConnectionInfo info, string appVersion, IFailableRequest<LoginResult> request);
}

/// <summary>Makes an account with an address and a password.</summary>
[ResolvableAsStatic]
public interface ILoginAndCreateAccountApi
{
    bool IsCreateNorvaleAccountSupported { get; }

    void RegisterAccountWithEmail(UserCreationCredentials c, string appVersion, IFailableRequest<LoginResult> request);
}
