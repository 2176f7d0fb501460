namespace Vexar.Core.Content;

/// <summary>The result of a sign-in with Apple.</summary>
public sealed class AppleLoginResult
{
    public AppleLoginResult() { }

    public AppleLoginResult(AppleUserInfo userInfo, string? error) => (UserInfo, Error) = (userInfo, error);

    public AppleUserInfo UserInfo { get; set; }
    public string? Error { get; set; }
}

/// <summary>The user whom the provider vouches for.</summary>
public record struct AppleUserInfo
{
    public string? UserId;
    public string? Email;
    public string? DisplayName;
    public string? IdToken;
    public string? Error;
    public AppleUserDetectionStatus UserDetectionStatus;

    // The identity token is a secret, so the record's text leaves it out.
    private readonly bool PrintMembers(System.Text.StringBuilder builder)
    {
        builder.Append($"UserId = {UserId}, Email = {Email}, DisplayName = {DisplayName}, ");
        builder.Append($"Error = {Error}, UserDetectionStatus = {UserDetectionStatus}");
        return true;
    }
}

/// <summary>Whether the provider takes the user for a real person.</summary>
public enum AppleUserDetectionStatus
{
    Unknown,
    LikelyReal,
    Unsupported,
}

/// <summary>Whether the provider still honours a user's credentials.</summary>
public enum AppleUserCredentialsState
{
    NotFound,
    Revoked,
    Authorized,
}
