namespace Vexar.Core.Content;

/// <summary>An e-mail address and its password. Their text gives nothing away, so they never reach a log.</summary>
public interface IUserCredentials
{
    string Email { get; }
    string Password { get; }
}

/// <summary>The credentials of an existing account.</summary>
public readonly struct LoginCredentials : IUserCredentials
{
    public readonly string Email;
    public readonly string Password;

    public LoginCredentials(string email, string password)
    {
        Email = email;
        Password = password;
    }

    string IUserCredentials.Email => Email;
    string IUserCredentials.Password => Password;

    public override string ToString() => "USERCRED";
}

/// <summary>The credentials of an account to be made.</summary>
public readonly struct UserCreationCredentials : IUserCredentials
{
    public readonly string Username;
    public readonly string Email;
    public readonly string Password;

    public UserCreationCredentials(string username, string email, string password)
    {
        Username = username;
        Email = email;
        Password = password;
    }

    string IUserCredentials.Email => Email;
    string IUserCredentials.Password => Password;

    public override string ToString() => "USERCRED";
}
