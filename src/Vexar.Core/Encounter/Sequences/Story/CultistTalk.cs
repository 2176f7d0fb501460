using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Encounter;

/// <summary>
/// The work that the cultists' talks beside a caged elemental do alike: the enemy team's taunt, the subway cage made
/// whole again for each run. Each level's scene keeps its own cast and conversation.
/// </summary>
internal static class CultistTalk
{
    public const string CultistLabel = "cultist";

    /// <summary>Every pawn of the enemy team taunts once, in the team's order, the caged elemental too.</summary>
    public static void Taunt(IEncounterWorld world)
    {
        foreach (var pawn in world.Teams.BaddyTeam.Pawns)
            Emote(pawn.Animator, EmoteAnimationType.Taunt, loop: false);
    }

    /// <summary>The intact cage shown and the broken one hidden, so that every run starts with the elemental caged.</summary>
    public static void MendCage(SceneObject[] cagedProps, SceneObject[] notCagedProps)
    {
        foreach (var prop in cagedProps)
            prop.SetActive(true);
        foreach (var prop in notCagedProps)
            prop.SetActive(false);
    }
}
