using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Encounter;

/// <summary>
/// The moment a caged elemental breaks free, as each shrine's scene plays it: a shot of it, a burst, the cage swapped
/// for its wreck, the cage health emptied, and the enemy team called after the elemental from the next title card on.
/// </summary>
internal static class CageBreak
{
    public const string ElementalLabel = "elemental";

    /// <summary>
    /// The scene's first step: the elemental, or the common foe where there is none, kept in the scene's own slot and
    /// followed by its look-at; with neither the step fails under the scene's name.
    /// </summary>
    public static void FindElemental(
        SequenceEfgNode scene,
        IEncounterWorld world,
        PawnAtLabelCamTarget lookAt,
        ref IPawnChassis kept,
        IFailableRequest r
    )
    {
        if (!TryResolve(scene, world, ElementalLabel, AppConsts.BaddyLocalLabel, "DoSeq_Init", r, out var elemental))
            return;
        kept = elemental;
        lookAt.SetTargetPawn(elemental);
        r.Respond();
    }

    /// <summary>Half a second on the elemental, still behind its bars.</summary>
    public static void ShowElemental(BaseEfgNode scene, VirtualCamera shot, ICoroutineMount mount, IFailableRequest r)
    {
        CutTo(scene, shot);
        Wait(mount, 0.5f, r);
    }

    /// <summary>
    /// The burst, the cage for its wreck, the cage health emptied where the pawn has one, the team renamed; a second
    /// later the scene goes on.
    /// </summary>
    public static void BreakFree(
        ParticleEmitter breakFreeFx,
        SceneObject[] cagedProps,
        SceneObject[] notCagedProps,
        IPawnChassis elemental,
        IntroEfgNode intro,
        string teamName,
        ICoroutineMount mount,
        IFailableRequest r
    )
    {
        breakFreeFx.Play();
        foreach (var prop in cagedProps)
            prop.SetActive(false);
        foreach (var prop in notCagedProps)
            prop.SetActive(true);
        if (elemental.Stats.Get(CommonStat.CageHealth, out var cage))
            elemental.Stats.Set(CommonStat.CageHealth, new IntWithMaxStatValue(0, cage.Max));
        (intro.UseBaddyTeamNameOverride, intro.BaddyTeamNameOverride) = (true, teamName);
        Wait(mount, 1, r);
    }
}
