/*
 * Names the relative paths for starting and ending a session. Email, Apple and Google each have a
 * login and a register path, while logging in with a token goes through the refresh path.
 */
namespace Vexar.Core.App;

/// <summary>The paths of logging in and registering.</summary>
public static class AuthApi
{
    public const string LoginWithToken = "auth/token/refresh";
    public const string Logout = "auth/logout";
    public const string LoginWithEmail = "auth/login/email";
    public const string RegisterWithEmail = "auth/register/email";
    public const string LoginWithApple = "auth/login/apple";
    public const string RegisterWithApple = "auth/register/apple";
    public const string LoginWithGoogle = "auth/login/google";
    public const string RegisterWithGoogle = "auth/register/google";
}
