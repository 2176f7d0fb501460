namespace Vexar.Core.Encounter;

/// <summary>
/// The moment a caged elemental breaks free, as each shrine's scene plays it: a shot of it, a burst, the cage swapped
/// for its wreck, the cage health emptied, and the enemy team called after the elemental from the next title card on.
/// </summary>
internal static class CageBreak
{
    public const string ElementalLabel = "elemental";

    /// <summary>The burst, the cage for its wreck, the cage health emptied where the pawn has one, the team renamed.</summary>
    public static void BreakFree(
        ParticleEmitter breakFreeFx,
        SceneObject[] cagedProps,
        SceneObject[] notCagedProps,
        IPawnChassis elemental,
        IntroEfgNode intro,
        string teamName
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
    }
}
