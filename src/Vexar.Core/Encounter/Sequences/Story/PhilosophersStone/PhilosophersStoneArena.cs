namespace Vexar.Core.Encounter;

/// <summary>What the philosopher's stone's scenes do alike with the level's arena: its shots, its props and effects.</summary>
internal static class PhilosophersStoneArena
{
    /// <summary>The arena's shots, which every scene of the level lowers; the damned elemental's only at the end.</summary>
    public static VirtualCamera[] Shots(WccSpacePhilosophersStoneLevelRig rig) =>
        [rig.ElderZedozVcam, rig.PlayerVcam, rig.ElementalVcam, rig.DistantArenaVcam, rig.DeepSpaceVcam];

    /// <summary>Shows or hides each object of a list, in order.</summary>
    public static void Show(SceneObject[] objects, bool shown)
    {
        foreach (var item in objects)
            item.SetActive(shown);
    }

    /// <summary>Plays or stops each effect of a list, in order.</summary>
    public static void Play(ParticleEmitter[] effects, bool playing)
    {
        foreach (var effect in effects)
        {
            if (playing)
                effect.Play();
            else
                effect.Stop();
        }
    }
}
