namespace Vexar.Core.Content;

/// <summary>An e-mail address and its password. Their text gives nothing away, so they never reach a log.</summary>
public interface IUserCredentials
{
    string Email { get; }
    string Password { get; }
}

/// <summary>The credentials of an existing account.</summary>
public readonly record struct LoginCredentials(string Email, string Password) : IUserCredentials
{
    public override string ToString() => "USERCRED";
}

/// <summary>The credentials of an account to be made.</summary>
public readonly record struct UserCreationCredentials(string Username, string Email, string Password) : IUserCredentials
{
    public readonly string Username = Username;

    public override string ToString() => "USERCRED";
}
