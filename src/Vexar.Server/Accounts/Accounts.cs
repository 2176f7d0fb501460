using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Cryptography.KeyDerivation;
using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;

namespace Vexar.Server;

/// <summary>Accounts, their passwords and their tokens. Neither secret is stored, only its hash.</summary>
internal sealed class Accounts(Database database, Players players, ServerContent content, TimeProvider clock)
{
    /// <summary>How long a token lasts unused; each call renews it.</summary>
    public static readonly TimeSpan TokenLife = TimeSpan.FromDays(90);

    /// <summary>How long a token lasts from its login however often it is renewed, so that a stolen one dies.</summary>
    public static readonly TimeSpan TokenWholeLife = TimeSpan.FromDays(365);

    /// <summary>The longest address that mail can be sent to.</summary>
    public const int MostInAnAddress = 254;

    private static readonly PasswordHasher<string> Hasher = new();

    // Hashed as every password is, of a password that nobody is told.
    private static readonly Lazy<string> NoOnesHash = new(() =>
        Hasher.HashPassword("", RandomNumberGenerator.GetHexString(32))
    );

    // Every call reads its account's roles, and the accounts share a few sets of them; each account has its own copy.
    private static readonly ConcurrentDictionary<string, UserRole[]> RolesRead = [];

    private long NewExpiry => (clock.GetUtcNow() + TokenLife).ToUnixTimeSeconds();
    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <param name="alsoWrite">What else is written with the account, in the same transaction, such as its token.</param>
    public Account Create(NewAccount wanted, Action<Account>? alsoWrite = null)
    {
        var email = Normalize(wanted.Email);
        if (
            email.Length > MostInAnAddress
            || !Names.IsWhole(email)
            || email.Any(letter => char.IsControl(letter) || letter == ' ')
            || email.Split('@') is not [{ Length: > 0 }, { Length: > 0 }]
        )
            throw Refusal.Invalid("That is not an e-mail address.");
        // The user name is the character's first name, and keeps the rules of one.
        var username = Names.CheckCharacterName(wanted.Username, content);
        var hash = HashPassword(email, wanted.Password);
        UserRole[] roles = [.. wanted.Roles.Prepend(UserRole.User).Distinct()];
        var (id, characterId) = (new OId<UserModel>(Wire.NewId()), new OId<CharacterModel>(Wire.NewId()));
        Account? account = null;
        database.Transact(() =>
        {
            // The free name is chosen inside the write that claims it, so that of two who sign up at once with one
            // name, the second is numbered as if they had come one after the other.
            var name = wanted.HasChosenName ? username : Names.Untaken(database, username);
            account = new(id, email, name, roles, characterId);
            // An address damaged into bytes equals no text, and would let a second account take it.
            if (
                database.First(
                    row => row.GetValue(0),
                    "SELECT id FROM accounts WHERE email = CAST($1 AS BLOB)",
                    email
                ) is
                { } damaged
            )
                throw new Refusal(409, InvalidState, "There is already an account with that e-mail address.")
                {
                    ForTheLog = Damaged($"{damaged}", new FormatException("Its address is not kept as text.")).Message,
                };
            const string insert = "INSERT OR IGNORE INTO accounts VALUES ($1, $2, $3, $4, $5, $6)";
            if (database.Execute(insert, $"{id}", email, name, hash, Wire.Write(roles), $"{characterId}") == 0)
                throw Refusal.Conflict("There is already an account with that e-mail address.");
            Names.Claim(database, account, name);
            database.Execute(
                "INSERT INTO players VALUES ($1, $2)",
                $"{id}",
                players.NewSave(account, wanted.IsOnboarded)
            );
            alsoWrite?.Invoke(account);
        });
        return account!;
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

    /// <summary>
    /// The account, if the password is its own. Until the password is found right, a damaged row answers as a wrong
    /// password would, so that a caller who knows only the address learns nothing of the account; the log names it.
    /// </summary>
    public Account CheckPassword(string email, string password)
    {
        var found = database.First(
            row => (Id: row["id"] as string, Hash: row["password_hash"] as string, Account: TryRead(row)),
            // An address damaged into bytes is found too, rather than leaving its account behind a wrong password.
            "SELECT * FROM accounts WHERE email IN ($1, CAST($1 AS BLOB))",
            Normalize(email)
        );
        var damage = found.Account.Damage?.Message;
        if (found.Id is not null && found.Hash is null)
            damage = Damaged(found.Id, new FormatException("Its password is not kept as text.")).Message;
        else if (found.Hash is not null && !IsWhole(found.Hash))
        {
            damage = Damaged(found.Id, new FormatException("Its password's hash is cut short or damaged.")).Message;
            found.Hash = null;
        }
        // An address without an account is answered after as long a check as one with a wrong password, so that the
        // time taken does not tell which addresses have accounts.
        var isRight = false;
        try
        {
            isRight =
                Hasher.VerifyHashedPassword("", found.Hash ?? NoOnesHash.Value, password)
                    != PasswordVerificationResult.Failed
                && found.Hash is not null;
        }
        catch (FormatException e)
        {
            damage = Damaged(found.Id, e).Message;
        }
        if (isRight && found.Account.Value is { } account)
            return account;
        if (isRight)
            throw found.Account.Damage!;
        throw new Refusal(401, InvalidCredentials, "The e-mail address or the password is wrong.")
        {
            ForTheLog = damage,
        };
    }

    /// <summary>The account's earlier token stops working.</summary>
    public string IssueToken(Account account)
    {
        var token = RandomNumberGenerator.GetHexString(64);
        database.Execute(
            "INSERT OR REPLACE INTO tokens VALUES ($1, $2, $3, $4)",
            $"{account.Id}",
            HashToken(token),
            NewExpiry,
            Now
        );
        return token;
    }

    /// <summary>Never beyond the token's whole life.</summary>
    public void ExtendToken(Account account) =>
        database.Execute(
            "UPDATE tokens SET expires = min($2, born + $3) WHERE account_id = $1",
            $"{account.Id}",
            NewExpiry,
            (long)TokenWholeLife.TotalSeconds
        );

    /// <summary>Logs the account out: its token stops working.</summary>
    public void EndToken(Account account) =>
        database.Execute("DELETE FROM tokens WHERE account_id = $1", $"{account.Id}");

    public Account Authenticate(string token) =>
        database.First(
            Read,
            // An end that is not a number, as a damaged row may have, would be later than any time.
            "SELECT accounts.* FROM tokens JOIN accounts ON id = account_id "
                + "WHERE hash = $1 AND typeof(expires) = 'integer' AND expires > $2",
            HashToken(token),
            Now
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

    /// <summary>
    /// Whether a stored hash has the form that the hasher writes: a mark of that form, then the function, the rounds
    /// and the salt's length, four bytes each with the most significant first, then the salt and at least as long a
    /// key. The hasher takes any other for a wrong password, which would lock the owner out without a word; damage
    /// inside the salt or the key reads as a wrong password still, as nothing tells the two apart.
    /// </summary>
    private static bool IsWhole(string hash)
    {
        const int head = 13;
        const int shortest = 128 / 8;
        // The hasher writes 88 characters; a thousand leave room for any of its settings.
        if (hash.Length > 1024)
            return false;
        Span<byte> bytes = stackalloc byte[hash.Length];
        if (!Convert.TryFromBase64String(hash, bytes, out var length) || length < head || bytes[0] != 0x01)
            return false;
        var function = BinaryPrimitives.ReadUInt32BigEndian(bytes[1..]);
        var rounds = BinaryPrimitives.ReadUInt32BigEndian(bytes[5..]);
        long salt = BinaryPrimitives.ReadUInt32BigEndian(bytes[9..]);
        return Enum.IsDefined((KeyDerivationPrf)function)
            && rounds > 0
            && salt >= shortest
            && length - head - salt >= shortest;
    }

    private static (Account? Value, Refusal? Damage) TryRead(SqliteDataReader row)
    {
        try
        {
            return (Read(row), null);
        }
        catch (Refusal damage)
        {
            return (null, damage);
        }
    }

    /// <summary>An account as it is stored. A row that cannot be read is refused for its own account alone.</summary>
    private static Account Read(SqliteDataReader row)
    {
        try
        {
            return new(
                new((string)row["id"]),
                (string)row["email"],
                (string)row["username"],
                [.. RolesRead.GetOrAdd((string)row["roles"], static roles => Wire.Read<UserRole[]>(roles))],
                new((string)row["character_id"])
            );
        }
        catch (Exception e) when (e is InvalidCastException or Newtonsoft.Json.JsonException)
        {
            throw Damaged(row["id"] as string, e);
        }
    }

    // Named by what can still be read of it, so that whoever runs the server knows which row to mend; the row stays
    // as it is, and the other accounts go on.
    private static Refusal Damaged(string? id, Exception e) =>
        new(
            500,
            VexarError,
            $"The account {id ?? "of that address"} cannot be read, as its row on the server is damaged: {e.Message} "
                + "It is kept as it is, and nothing is written over it. Whoever runs the server can mend it, or bring "
                + "it back from a copy."
        );
}
