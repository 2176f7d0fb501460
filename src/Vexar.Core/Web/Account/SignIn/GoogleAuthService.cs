namespace Vexar.Core.Web;

/// <summary>Signs in with Google, then exchanges that token for the identity that the game server knows.</summary>
public class GoogleAuthService(IGoogleSignIn signIn) : IGoogleAuth, ISystemHasInit
{
    [ResolveStatic]
    private readonly IFirebaseAuthHost _firebaseAuthHost = null!;

    public bool ShowLog = true;

    public bool IsGoogleLoginSupported => true;

    public void SystemInit() => Resolve.Auto(this);

    public async void GetGoogleAuth(IFailableRequest<GoogleAuthCred> request)
    {
        GoogleAuthCred credential;
        try
        {
            var idToken = await Evaluate("google", StartSignIn(), SignInReports);
            Trace("getting firebase sign in task");
            var user =
                await Evaluate("firebase", _firebaseAuthHost.Auth?.SignInWithGoogle(idToken), ExchangeReports)
                ?? throw Failure("firebase user was null");
            credential = new(user.Email, user.UserId, user.IdentityToken);
        }
        catch (Exception e)
        {
            request.Respond(e.ToVexarE());
            return;
        }
        request.Respond(credential);
    }

    private Task<string>? StartSignIn()
    {
        Trace("creating configuration");
        var clientId = AppConsts.GoogleClientId;
        Trace("getting google sign in");
        try
        {
            signIn.EnableDebugLogging();
            return signIn.SignIn(clientId);
        }
        catch (Exception e)
        {
            throw Failure("failed to create Google Sign In instance", e);
        }
    }

    private async Task<T> Evaluate<T>(string provider, Task<T>? task, IGetMessageParam[] reports)
    {
        try
        {
            return await (task ?? throw Failure($"{provider} sign in task was null"));
        }
        // A task tells its cancel by its state: one that faulted with a cancel of its own is a failure like any other.
        catch (OperationCanceledException) when (task!.IsCanceled)
        {
            throw Failure($"{provider} sign in task was cancelled");
        }
        catch (Exception e) when (task is not null)
        {
            var details = e.GetDetailedExceptionStr(includeStackTrace: true, reports);
            throw Failure($"{provider} sign in task encountered exception: '{details}'");
        }
        finally
        {
            Trace($"evaluating {provider} sign in task result");
        }
    }

    // What a report adds for each failure it meets, the first that fits: the sign-in tells a refusal by its kind,
    // status, message and help, and any other failure by its message and help; the exchange tells only a refusal, by
    // its status and help.
    private static readonly IGetMessageParam[] SignInReports =
    [
        new GetMessageParam<GoogleSignInException>(refusal =>
            $"{nameof(GoogleSignInException)} status: '{refusal.Status}', message: '{refusal.Message}', help: '{refusal.HelpLink}'"
        ),
        new GetMessageParam<Exception>(e => $"Exception message: '{e.Message}', help: '{e.HelpLink}'"),
    ];

    private static readonly IGetMessageParam[] ExchangeReports =
    [
        new GetMessageParam<GoogleSignInException>(refusal =>
            $"status: '{refusal.Status}', help: '{refusal.HelpLink}'"
        ),
    ];

    // Lines and failures name the running class.
    private string Operation => $"{GetType().Name}::{nameof(GetGoogleAuth)}";

    private VexarException Failure(string what, Exception? cause = null) => new($"{Operation} {what}", cause);

    private void Trace(string step)
    {
        if (ShowLog)
            Log.Info($"{Operation} {step}");
    }
}
