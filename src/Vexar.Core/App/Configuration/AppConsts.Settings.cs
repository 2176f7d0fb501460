/*
 * Forwards to BuildSettings.Current on each read and keeps no copy, so settings replaced later
 * show here at once. The first read of one of these properties also initialises the whole class,
 * FallbackLocation included.
 */
namespace Vexar.Core.App;

/// <summary>The values that come from the build's settings.</summary>
public static partial class AppConsts
{
    public static string DiscordLink => BuildSettings.Current.DiscordLink;
    public static string PrivacyPolicyLink => BuildSettings.Current.PrivacyPolicyLink;
    public static string TermsOfServiceLink => BuildSettings.Current.TermsOfServiceLink;
    public static string GoogleClientId => BuildSettings.Current.GoogleClientId;
    public static string OpenWeatherId => BuildSettings.Current.OpenWeatherId;
    public static string AdjustAppToken => BuildSettings.Current.AdjustAppToken;
    public static string QuickDevEmail => BuildSettings.Current.QuickDevEmail;
    public static string QuickDevPassword => BuildSettings.Current.QuickDevPassword;
}
