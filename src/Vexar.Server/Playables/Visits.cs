namespace Vexar.Server;

/// <summary>
/// Counts visits to people and places towards the quests that ask for them, as the game counts them: a conversation or
/// a person each time that it is played, a harvest each time that it is picked. The game plays a pin's playable again
/// whenever it is tapped, but the server counts a visit once for each session that it issued, and once for the grant
/// of one that a grant lets open again and again, so that asking for the same place over and over counts nothing.
/// </summary>
internal static class Visits
{
    public static void CountOnce(Player player, SavedSession session, IPlayable playable)
    {
        // A harvest counts as it is picked, which its session bounds.
        if (playable is not (ConversationPlayableModel or NpcPlayableModel) || session.IsVisited)
            return;
        session.IsVisited = true;
        if (session.Grant is null || player.Save.GrantsCounted.Add(session.Grant))
            Count(player, playable);
    }

    public static void Count(Player player, IPlayable playable)
    {
        var words = player.Content.Only<ContentKeywordManifest>();
        var (kind, keywords) = playable switch
        {
            HarvestPlayableModel harvest => (words.VerbInteractHarvest, harvest.Keywords),
            ConversationPlayableModel talk => (words.VerbInteractTalk, talk.Keywords),
            NpcPlayableModel npc => (words.VerbInteractNpc, npc.Keywords),
            _ => default,
        };
        if (keywords is not null)
            player.Quests.Count([words.VerbInteract, kind], keywords);
    }
}
