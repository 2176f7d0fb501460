using Newtonsoft.Json.Linq;
using Vexar.Core.Encounter;

namespace Vexar.Server;

/// <summary>
/// Finds the battles in which a foe that must fall rises again after its first fall. The game asks for a creature's
/// loot at its first fall only, so in such a battle every foe's loot asked tells of the first round alone, after a loss
/// as after a win, and only the game's record of the win tells the two apart.
/// </summary>
internal static class RisingFoes
{
    // The rule that brings a creature back once, as a ghost, the first time that it dies. The server has no class for
    // it, so it reads the rule by the name that the content gives it.
    private const string GhostlyRevive = "ghostly_revive_rule_model";

    // The kappas' master raises his four pupils once they are beaten. That is done by the level's own scene, of which
    // the content says nothing, so this one level is named here.
    private static readonly int RaisedByTheirMaster = ContentShorthand.NumberOf("bounty_kappabunga");

    /// <summary>
    /// The numbers of the battles among <paramref name="playables"/> whose foes rise again: a foe comes back as a ghost,
    /// by a rule of its own spawn or of its kind among <paramref name="pawnDefinitions"/>, or its level raises it.
    /// </summary>
    public static HashSet<int> In(IReadOnlyDictionary<int, IPlayable> playables, JArray pawnDefinitions)
    {
        HashSet<int> ghostly =
        [
            .. from pawn in pawnDefinitions.OfType<JObject>()
            where pawn["id"]?["value"]?.Type == JTokenType.Integer
            where pawn["rules"] is JArray rules && rules.OfType<JObject>().Any(IsGhostly)
            select (int)pawn["id"]!["value"]!,
        ];
        return
        [
            .. from playable in playables
            where playable.Value is EncounterPlayableModel battle && RisesAgain(battle, ghostly)
            select playable.Key,
        ];
    }

    private static bool RisesAgain(EncounterPlayableModel battle, HashSet<int> ghostly) =>
        battle.LevelIds.Any(level => level.Value == RaisedByTheirMaster)
        || battle.Spawns.Any(spawn =>
            SavedSession.MustFall(spawn)
            && (
                ghostly.Contains(spawn.Definition.Value)
                || spawn.Local.AdditionalRules.OfType<ForeignPawnRule>().Any(rule => IsGhostly(rule.Json))
            )
        );

    private static bool IsGhostly(JObject rule) => (string?)rule["type"] == GhostlyRevive;
}
