namespace Vexar.Core.Encounter;

/// <summary>Mother Verse grows cold, rejoices at her rebirth, and the elemental takes her place as the snow begins.</summary>
public sealed class WccSpaceMoonMotherVerseDeadEfgNode : WccSpaceBossDeadEfgNode<WccSpaceMoonLevelRig>
{
    protected override string BossName => "Mother Verse";
    protected override string BossLabel => WccSpaceMoonIntroEfgNode.MotherVerseLabel;

    protected override ConversationLine[] LastWords() =>
        [
            Line("Oh. Oh my. It's suddenly very cold up here."),
            Line("No matter! It's time to be reborn. I'll be back, with better knees.", start: Awaken),
            Line("See you in the next universe, dear!", start: Transformation),
        ];

    private void Awaken()
    {
        Shake();
        foreach (var snow in _rig.SnowParticles)
            snow.Play();
    }
}
