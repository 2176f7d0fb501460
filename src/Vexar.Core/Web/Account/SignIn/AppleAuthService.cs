using System.Text;

namespace Vexar.Core.Web;

/// <summary>Signs in with Apple. Answers arrive in this system's turn of the frame.</summary>
public class AppleAuthService(IAppleSignIn signIn) : IAppleAuth, ISystemHasInit, ISystemHasUpdate
{
    // Lines name the running class.
    private string Init => $"{GetType().Name}::{nameof(SystemInit)}";
    private string Operation => $"{GetType().Name}::{nameof(GetAppleAuth)}";

    private bool _isInitialized;

    public bool IsAppleLoginSupported => signIn.IsSupported;

    public void SystemInit()
    {
        Resolve.Auto(this);
        Log.Info($"{Init} START");
        _isInitialized = signIn.IsSupported;
        Log.Info(_isInitialized ? $"{Init} FINISHED" : $"{Init} this platform is not supported by apple login");
    }

    public void Update(float tickScale)
    {
        if (_isInitialized)
            signIn.DeliverAnswers();
    }

    public void GetAppleAuth(IFailableRequest<AppleAuthCred> request)
    {
        if (!_isInitialized)
        {
            Log.Error($"{Operation} was not initialized");
            request.Respond(new VexarException("apple auth is not initialized"));
            return;
        }

        Log.Info($"{Operation} START");
        signIn.LogIn(
            identity => Answer(identity, request),
            error =>
            {
                Log.Info($"{Operation} error response from apple");
                request.Respond(new VexarException($"apple error: '{error}'"));
            }
        );
    }

    private void Answer(AppleIdentity? identity, IFailableRequest<AppleAuthCred> request)
    {
        Log.Info($"{Operation} response from apple");

        // Without its token a credential proves nothing.
        if (identity?.IdentityToken is not { Length: > 0 } token)
        {
            Log.Error($"{Operation} null credential response from apple");
            request.Respond(new VexarException("null credential response from apple"));
            return;
        }

        Log.Info($"{Operation} valid credential response from apple");
        request.Respond(new AppleAuthCred(identity.Email, identity.User, Encoding.UTF8.GetString(token)));
    }
}
