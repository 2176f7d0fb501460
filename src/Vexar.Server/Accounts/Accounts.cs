using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;

namespace Vexar.Server;

/// <summary>Accounts, their passwords and their tokens. Neither secret is stored, only its hash.</summary>
internal sealed class Accounts(Database database, Players players, ServerContent content, TimeProvider clock)
{
    private static readonly TimeSpan TokenLife = TimeSpan.FromDays(90);
    private static readonly PasswordHasher<string> Hasher = new();

    // Every call reads its account's roles, and the accounts share a few sets of them; each account has its own copy.
    private static readonly ConcurrentDictionary<string, UserRole[]> RolesRead = [];

    private long NewExpiry => (clock.GetUtcNow() + TokenLife).ToUnixTimeSeconds();

    public Account Create(NewAccount wanted)
    {
        var email = Normalize(wanted.Email);
        if (
            email.Length > 254
            || !Names.IsWhole(email)
            || email.Any(letter => char.IsControl(letter) || letter == ' ')
            || email.Split('@') is not [{ Length: > 0 }, { Length: > 0 }]
        )
            throw Refusal.Invalid("That is not an e-mail address.");
        // The user name is the character's first name, and keeps the rules of one.
        var username = Names.CheckCharacterName(wanted.Username, content);
        if (!wanted.HasChosenName)
            username = Names.Untaken(database, username);
        var hash = HashPassword(email, wanted.Password);
        UserRole[] roles = [.. wanted.Roles.Prepend(UserRole.User).Distinct()];
        var account = new Account(new(Wire.NewId()), email, username, roles, new(Wire.NewId()));
        var save = players.NewSave(account, wanted.IsOnboarded);
        database.Transact(() =>
        {
            const string insert = "INSERT OR IGNORE INTO accounts VALUES ($1, $2, $3, $4, $5, $6)";
            if (
                database.Execute(
                    insert,
                    $"{account.Id}",
                    email,
                    username,
                    hash,
                    Wire.Write(roles),
                    $"{account.CharacterId}"
                ) == 0
            )
                throw Refusal.Conflict("There is already an account with that e-mail address.");
            Names.Claim(database, account, username);
            database.Execute("INSERT INTO players VALUES ($1, $2)", $"{account.Id}", save);
        });
        return account;
    }

    /// <summary>Also logs the account out. False if there is no such account.</summary>
    public bool SetPassword(string email, string password)
    {
        email = Normalize(email);
        var (hash, found) = (HashPassword(email, password), false);
        database.Transact(() =>
        {
            found = database.Execute("UPDATE accounts SET password_hash = $2 WHERE email = $1", email, hash) > 0;
            database.Execute(
                "DELETE FROM tokens WHERE account_id IN (SELECT id FROM accounts WHERE email = $1)",
                email
            );
        });
        return found;
    }

    public Account CheckPassword(string email, string password)
    {
        var (account, hash) = database.First(
            row => (Read(row), (string)row["password_hash"]),
            "SELECT * FROM accounts WHERE email = $1",
            Normalize(email)
        );
        return
            account is null
            || Hasher.VerifyHashedPassword(account.Email, hash, password) == PasswordVerificationResult.Failed
            ? throw new Refusal(401, InvalidCredentials, "The e-mail address or the password is wrong.")
            : account;
    }

    /// <summary>The account's earlier token stops working.</summary>
    public string IssueToken(Account account)
    {
        var token = RandomNumberGenerator.GetHexString(64);
        database.Execute(
            "INSERT OR REPLACE INTO tokens VALUES ($1, $2, $3)",
            $"{account.Id}",
            HashToken(token),
            NewExpiry
        );
        return token;
    }

    public void ExtendToken(Account account) =>
        database.Execute("UPDATE tokens SET expires = $2 WHERE account_id = $1", $"{account.Id}", NewExpiry);

    public Account Authenticate(string token) =>
        database.First(
            Read,
            "SELECT accounts.* FROM tokens JOIN accounts ON id = account_id WHERE hash = $1 AND expires > $2",
            HashToken(token),
            clock.GetUtcNow().ToUnixTimeSeconds()
        ) ?? throw new Refusal(401, InvalidToken, "Please log in again.");

    public bool Exists(string email) =>
        database.First(_ => true, "SELECT id FROM accounts WHERE email = $1", Normalize(email));

    public void Delete(Account account) => database.Execute("DELETE FROM accounts WHERE id = $1", $"{account.Id}");

    /// <summary>Addresses that look the same are the same.</summary>
    public static string Normalize(string email) => Names.Normalize(email).ToLowerInvariant();

    private static string HashToken(string token) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static string HashPassword(string email, string password)
    {
        Refusal.UnlessWithin(password.Length, 3, 1024, "length of the password");
        return Hasher.HashPassword(email, password);
    }

    private static Account Read(SqliteDataReader row) =>
        new(
            new((string)row["id"]),
            (string)row["email"],
            (string)row["username"],
            [.. RolesRead.GetOrAdd((string)row["roles"], static roles => Wire.Read<UserRole[]>(roles))],
            new((string)row["character_id"])
        );
}
