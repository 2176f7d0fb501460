namespace Vexar.Server;

/// <summary>What an account is created from.</summary>
public sealed record NewAccount(string Email, string Password)
{
    /// <summary>
    /// Also the character's first name. By default, the address up to its "@", as long as a name may be, with a number
    /// after it if another character has that name already.
    /// </summary>
    public string Username { get; init; } = NameFrom(Email);

    internal bool HasChosenName => Username != NameFrom(Email);

    internal static string NameFrom(string email) =>
        email.Split('@')[0] is var name && name.Length > Names.MaxLength ? name[..Names.MaxLength] : name;

    /// <summary>Roles besides <see cref="UserRole.User"/>, which every account has.</summary>
    public UserRole[] Roles { get; init; } = [];

    /// <summary>Starts the character on the map, wearing its gear.</summary>
    public bool IsOnboarded { get; init; }

    public override string ToString() => Email;
}
