using System.Text.RegularExpressions;

namespace Vexar.Core.Web;

/// <summary>Takes passwords, tokens and keys out of texts that are bound for a log or the screen.</summary>
public static partial class Secrets
{
    public const string Mask = "***";

    /// <summary>Works on the text rather than on parsed JSON, so that a broken or cut body is masked too.</summary>
    public static string MaskJson(string json) => SecretMember().Replace(json, $"$1\"{Mask}\"");

    public static string MaskUri(Uri? uri) => SecretParameter().Replace($"{uri}", $"$1{Mask}");

    [GeneratedRegex("""("(?:password|identity_token|access_token)"\s*:\s*)"(?:[^"\\]|\\.)*"?""")]
    private static partial Regex SecretMember();

    [GeneratedRegex("([?&]appid=)[^&#]*")]
    private static partial Regex SecretParameter();
}
