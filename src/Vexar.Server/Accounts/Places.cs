using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Vexar.Server;

/// <summary>
/// The places that each account has come in from with its password: the source of a login or a sign-up. Its owner's
/// right password is let in from these even while others are guessing at it. Each place is kept as a hash only.
/// </summary>
internal sealed class Places(Database database, TimeProvider clock)
{
    // Home, work, a phone's network or two: older places fall out.
    private const int MostKept = 8;

    /// <summary>
    /// Who a try comes from, as far as counting tries goes. An IPv6 network hands each of its homes a block of 2^64
    /// addresses, so all of a block counts as one source.
    /// </summary>
    public static string SourceOf(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            return $"{address}";
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return $"{new IPAddress(bytes)}/64";
    }

    public void Note(Account account, string source)
    {
        var owner = $"{account.Id}";
        database.Transact(() =>
        {
            database.Execute(
                "INSERT OR REPLACE INTO places VALUES ($1, $2, $3)",
                owner,
                Hash(source),
                clock.GetUtcNow().ToUnixTimeSeconds()
            );
            database.Execute(
                "DELETE FROM places WHERE account_id = $1 AND place NOT IN "
                    + "(SELECT place FROM places WHERE account_id = $1 ORDER BY seen DESC LIMIT $2)",
                owner,
                MostKept
            );
        });
    }

    /// <summary>Whether the account of that address has come in from there. The address is as it is kept.</summary>
    public bool IsKnown(string email, string source) =>
        database.First(
            _ => true,
            "SELECT 1 FROM places JOIN accounts ON id = account_id WHERE email = $1 AND place = $2",
            email,
            Hash(source)
        );

    private static string Hash(string source) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(source)));
}
