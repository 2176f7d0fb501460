namespace Vexar.Server;

/// <summary>
/// The steps that bring a database of an earlier version up to this server's, each from one version to the next. A
/// database from before there were versions is of version 0. They run in the transaction that opens the database, so a
/// step that fails leaves it as it was.
/// </summary>
internal static class DatabaseUpgrades
{
    private static readonly Action<Database>[] Steps =
    [
        ComposeAddressesAndNames,
        DateTokensBirth,
        KeepPlayersInParts,
        KeepRecordsOneByOne,
        KeepPinsOneByOne,
        KeyNamesByTheirLooks,
        KeepSessionsOneByOne,
        KeyNamesAsWritten,
    ];

    public static int Latest => Steps.Length;

    /// <summary>The version of a database that the step of this name has yet to bring up to date.</summary>
    public static int Before(string step) =>
        Array.FindIndex(Steps, each => each.Method.Name == step) is var at and >= 0
            ? at
            : throw new ArgumentException($"No step is called '{step}'.", nameof(step));

    public static void Upgrade(Database database, int from)
    {
        for (var version = from; version < Latest; version++)
            Steps[version](database);
    }

    // Addresses and names were kept as they were typed, trimmed; now those that look the same are the same. Should two
    // come to be the same, the second keeps what it had, and its player logs in as before.
    private static void ComposeAddressesAndNames(Database database)
    {
        var accounts = database.All(
            row => (Id: row.GetString(0), Email: row.GetString(1), Username: row.GetString(2)),
            "SELECT id, email, username FROM accounts"
        );
        foreach (var (id, email, username) in accounts)
        {
            database.Execute("UPDATE OR IGNORE accounts SET email = $2 WHERE id = $1", id, Accounts.Normalize(email));
            database.Execute("UPDATE accounts SET username = $2 WHERE id = $1", id, Names.Normalize(username));
        }
        foreach (var (owner, name) in database.All(row => (row.GetString(0), row.GetString(1)), "SELECT * FROM names"))
            database.Execute("UPDATE OR IGNORE names SET name = $2 WHERE account_id = $1", owner, Names.KeyOf(name));
    }

    // A token was renewed for ever; now it has a whole life from its login. Each that was issued before is taken as
    // born at its last renewal, which is as late as it can have been.
    private static void DateTokensBirth(Database database)
    {
        database.Execute("ALTER TABLE tokens ADD COLUMN born INTEGER NOT NULL DEFAULT 0");
        database.Execute("UPDATE tokens SET born = expires - $1", (long)Accounts.TokenLife.TotalSeconds);
    }

    // A player's changes are now kept as parts beside the document first stored, in a table of their own that the
    // tables of this version bring. The step has nothing to move; its version keeps an earlier server, which would read
    // the first document alone, from opening the file.
    private static void KeepPlayersInParts(Database database) { }

    // A character's records are now kept one by one beside the rest of their part, which an earlier server would read
    // as members of their own and lose. Those stored as before are read as they are, and kept one by one from the
    // player's next change; the version keeps an earlier server from opening the file.
    private static void KeepRecordsOneByOne(Database database) { }

    // So are the pins on a player's map, each by a number of its own.
    private static void KeepPinsOneByOne(Database database) { }

    // And so are the player's sessions.
    private static void KeepSessionsOneByOne(Database database) { }

    // A taken name was kept in capitals, so that a lookalike spelt with letters of another script, such as a Cyrillic
    // A, was another name; now it is kept as it looks. Should two that were taken come to look the same, the second
    // keeps what it had, and both players keep their names. A name damaged into bytes is held as it is.
    private static void KeyNamesByTheirLooks(Database database)
    {
        var taken = database.All(
            row => (row.GetString(0), row.GetString(1)),
            "SELECT account_id, name FROM names WHERE typeof(name) = 'text'"
        );
        foreach (var (owner, key) in taken)
            database.Execute(
                "UPDATE OR IGNORE names SET name = $2 WHERE account_id = $1",
                owner,
                Lookalikes.OfWholeName(key)
            );
    }

    // A taken name was kept by its look in capitals alone, where a capital I or a 1 in place of an l stayed itself while
    // the l became an L; now it is kept by its look as written too, where they are all an l. Each character's name is
    // keyed again from the player's document. Should two come to look the same, the second keeps what it had, and both
    // players keep their names; one whose row of the names is damaged, or whose name cannot be read, is left as it is.
    private static void KeyNamesAsWritten(Database database)
    {
        var taken = database.All(
            row => (row.GetString(0), row.IsDBNull(1) ? null : row.GetValue(1) as string),
            """
            SELECT names.account_id, coalesce(
                (SELECT CASE WHEN json_valid(value) THEN json_extract(value, '$') END FROM player_parts
                    WHERE player_parts.account_id = names.account_id AND part = 'character.name'),
                (SELECT CASE WHEN json_valid(save) THEN json_extract(save, '$.character.name') END FROM players
                    WHERE players.account_id = names.account_id))
            FROM names WHERE typeof(names.name) = 'text'
            """
        );
        foreach (var (owner, name) in taken)
            if (name is not null && Names.IsWhole(name))
                database.Execute(
                    "INSERT OR IGNORE INTO written_names VALUES ($1, $2)",
                    owner,
                    Names.WrittenKeyOf(name)
                );
    }
}
