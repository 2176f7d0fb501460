namespace Vexar.Core.Content;

/// <summary>The result of a sign-in with Apple.</summary>
public class AppleLoginResult
{
    public AppleLoginResult() { }

    public AppleLoginResult(AppleUserInfo userInfo, string? error) => (UserInfo, Error) = (userInfo, error);

    [JsonProperty("user_info")]
    public AppleUserInfo UserInfo { get; set; }

    [JsonProperty("error")]
    public string? Error { get; set; }
}

/// <summary>The user whom the provider vouches for.</summary>
public record struct AppleUserInfo
{
    [JsonProperty("user_id")]
    public string? UserId;

    [JsonProperty("email")]
    public string? Email;

    [JsonProperty("display_name")]
    public string? DisplayName;

    [JsonProperty("id_token")]
    public string? IdToken;

    [JsonProperty("error")]
    public string? Error;

    [JsonProperty("user_detection_status")]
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
