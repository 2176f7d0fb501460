/*
 * Maps a player's result to a fixed title key and a pool of messages, then has the localisation
 * repository look up the title and draw a random message for the body.
 */
namespace Vexar.Core.Encounter;

/// <summary>Finds the words for the end of an encounter. One that ends still in combat was fled.</summary>
public static class EncounterResultUtils
{
    public static void GetTitleBodyStrForResult(
        this EncounterResultForPlayer result,
        ILocRepo locRepo,
        out string titleStr,
        out Option<string> bodyStr
    )
    {
        // Held in a local because it serves twice, for a real defeat and as the fallback for an
        // unknown result.
        var defeat = ("combat/defeat/title", AppLocKey.Combat_Defeat_Messages);
        var (title, messages) = result switch
        {
            EncounterResultForPlayer.StillInCombat => ("combat/flee/title", AppLocKey.Combat_Flee_Messages),
            EncounterResultForPlayer.Victory => ("combat/victory/title", AppLocKey.Combat_Victory_Messages),
            EncounterResultForPlayer.Defeat => defeat,
            _ => Unhandled.Case(nameof(EncounterResultUtils), result, defeat, quoted: false),
        };
        titleStr = locRepo.GetAsEngineKey(title, []);
        bodyStr = new(locRepo.GetAsEngineKeyRandom(messages, []));
    }
}
