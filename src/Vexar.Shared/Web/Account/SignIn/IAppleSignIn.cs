namespace Vexar.Core.Web;

/// <summary>What a phone must provide for a sign-in with Apple.</summary>
public interface IAppleSignIn
{
    bool IsSupported { get; }

    /// <summary>Asks for the e-mail address alone. A credential of any other kind than an Apple ID arrives as null.</summary>
    void LogIn(Action<AppleIdentity?> onCredential, Action<string> onError);

    /// <summary>Makes the callbacks of the sign-ins that have ended.</summary>
    void DeliverAnswers();
}

/// <summary>The phone's answer to a sign-in with Apple.</summary>
public sealed record AppleIdentity(string User, string? Email, byte[]? IdentityToken);
