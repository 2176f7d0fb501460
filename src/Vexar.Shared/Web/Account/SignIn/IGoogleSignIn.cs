namespace Vexar.Core.Web;

/// <summary>What a phone must provide for a Google sign-in.</summary>
public interface IGoogleSignIn
{
    /// <summary>Has the sign-in write its own trace to the device log.</summary>
    void EnableDebugLogging();

    /// <summary>Shows the account chooser, and gives the chosen account's ID token.</summary>
    Task<string>? SignIn(string webClientId);
}

/// <summary>The phone's sign-in refused, with a status of its own.</summary>
public sealed class GoogleSignInException(string status, string message) : Exception(message)
{
    public string Status => status;
}
