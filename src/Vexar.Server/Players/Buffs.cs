namespace Vexar.Server;

/// <summary>Keeps a character's buffs by the same rules as the game, which never reports them.</summary>
internal static class Buffs
{
    /// <summary>The part of the player's document that the buffs are kept in.</summary>
    public const string Part = "character.buff_sessions";

    public static BuffSession Add(Player player, Id<BuffItem> id)
    {
        var groups = player.Content.Get(id).ExclusivityKeywords;
        var session = new BuffSession(id, 0, player.Now);
        Drop(player, (_, buff) => buff.Id == id || buff.ExclusivityKeywords.Intersect(groups).Any());
        var log = player.Character.BuffSessions;
        (log.BuffSessions, log.LastUpdate) = ([.. log.BuffSessions, session], player.Now);
        // The outcome tells the buff as it was granted, and is kept so in the receipts of claims and calls; the one in
        // the log counts its encounters from now on, which would change those receipts were they the same.
        return new(session.BuffId, session.ElapsedEncounters, session.StartTime);
    }

    public static void CountEncounter(Player player)
    {
        foreach (var session in player.Character.BuffSessions.BuffSessions)
            session.ElapsedEncounters++;
    }

    public static void DropExpired(Player player) =>
        Drop(
            player,
            (session, buff) =>
                buff.HasEncounterLimit && session.ElapsedEncounters >= buff.EncounterLimit
                || buff.IsTimeExpired(session, player.Now)
        );

    private static void Drop(Player player, Func<BuffSession, BuffItem, bool> isOver)
    {
        var log = player.Character.BuffSessions;
        log.BuffSessions =
        [
            .. log.BuffSessions.Where(session =>
                player.Content.Find(session.BuffId) is { } buff && !isOver(session, buff)
            ),
        ];
    }
}
