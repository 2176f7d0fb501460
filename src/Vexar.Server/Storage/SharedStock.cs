namespace Vexar.Server;

/// <summary>Counts things of which all players together may take only so many.</summary>
internal sealed class SharedStock(Database database)
{
    /// <summary>How many have been taken. A count that is not a whole number is refused: read as none, it would let
    /// all of them be taken again.</summary>
    public int Taken(string thing) =>
        database.First(
            row =>
                row.GetValue(0) is long taken and >= 0 and <= int.MaxValue
                    ? (int)taken
                    : throw new Refusal(
                        500,
                        VexarError,
                        $"The count of '{thing}' taken on the server is damaged: it is {row.GetValue(0)}. It is kept as "
                            + "it is, and nothing is written over it. Whoever runs the server can mend it."
                    ),
            "SELECT taken FROM stock WHERE thing = $1",
            thing
        );

    /// <summary>Takes some as the player is saved; if too few are left by then, the whole change is refused.</summary>
    public void Take(Player player, string thing, int count, int limit, Refusal whenGone) =>
        player.AlsoWrite(() =>
        {
            if (Taken(thing) + count > limit)
                throw whenGone;
            database.Execute(
                "INSERT INTO stock VALUES ($1, $2) ON CONFLICT DO UPDATE SET taken = taken + $2",
                thing,
                count
            );
        });
}
