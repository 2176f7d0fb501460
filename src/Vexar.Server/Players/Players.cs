namespace Vexar.Server;

/// <summary>Loads, changes and saves players. Changes to one player take turns; different players run side by side.</summary>
internal sealed class Players(Database database, ServerContent content, PushHub push, ServerOptions options)
{
    private readonly Lock[] _turns = [.. Enumerable.Range(0, 256).Select(_ => new Lock())];

    /// <summary>Saves all that the change did, or nothing if it throws.</summary>
    public T Change<T>(Account account, Func<Player, T> change)
    {
        lock (_turns[(uint)account.Id.GetHashCode() % _turns.Length])
        {
            var before =
                database.First(
                    row => row.GetString(0),
                    "SELECT save FROM players WHERE account_id = $1",
                    $"{account.Id}"
                ) ?? throw Refusal.NoSuch("character");
            var player = Open(account, PlayerSaveUpgrades.Read(before));
            var result = change(player);
            CatchUp(player);

            var after = Wire.Write(player.Save);
            if (after != before || player.OtherWrites.Count > 0)
                database.Transact(() =>
                {
                    if (
                        database.Execute("UPDATE players SET save = $2 WHERE account_id = $1", $"{account.Id}", after)
                        == 0
                    )
                        throw Refusal.NoSuch("character");
                    player.OtherWrites.ForEach(write => write());
                });
            foreach (var news in player.News)
                push.Publish(account, news);
            return result;
        }
    }

    public string NewSave(Account account, bool isOnboarded)
    {
        var player = Open(account, new PlayerSave { Version = PlayerSaveUpgrades.Latest });
        NewCharacter.Create(player);
        if (isOnboarded)
            NewCharacter.SkipOnboarding(player);
        CatchUp(player);
        return Wire.Write(player.Save);
    }

    /// <summary>Does what the passing of time, or the change just made, has brought due.</summary>
    private static void CatchUp(Player player)
    {
        player.Quests.DealDailiesIfDue();
        Buffs.DropExpired(player);
        PostOffice.Deliver(player);
    }

    private Player Open(Account account, PlayerSave save) =>
        new(account, save, content, options.Seed, options.Clock.GetUtcNow().UtcDateTime);
}
