namespace Vexar.Server;

/// <summary>Counts things of which all players together may take only so many.</summary>
internal sealed class SharedStock(Database database)
{
    public int Taken(string thing) =>
        database.First(row => row.GetInt32(0), "SELECT taken FROM stock WHERE thing = $1", thing);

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
