namespace Vexar.Core.Encounter;

/// <summary>The Elder Zedoz falls with a threat on his lips, and the stone's elemental takes his cell.</summary>
public sealed class WccSpacePhilosophersStoneElderZedozDeadEfgNode
    : WccSpaceBossDeadEfgNode<WccSpacePhilosophersStoneLevelRig>
{
    private IPawnChassis _damnedElementalPawn = null!;

    protected override string BossName => "Elder Zedoz";
    protected override string BossLabel => WccSpacePhilosophersStoneIntroEfgNode.ElderZedozLabel;

    // The fight's own shot stays until his one line.
    protected override VirtualCamera? OpeningShot => null;
    protected override PawnDirector Director => _rig.PawnDirector;

    protected override IEnumerable<VirtualCamera?> Shots => _rig.ArenaShots;

    protected override void DisposeSequence(Action<IFailableRequest>[] steps)
    {
        base.DisposeSequence(steps);
        _rig.DamnedElementalVcam.Priority = VirtualCameraPriority.Unused;
    }

    protected override bool TryResolveMore(string step, IFailableRequest r)
    {
        if (!TryResolve(WccSpacePhilosophersStoneIntroEfgNode.DamnedElementalLabel, null, step, r, out var damned))
            return false;
        _damnedElementalPawn = damned;
        return true;
    }

    protected override void PrepareLevel() => _rig.DamnedElementalLookAt.SetTargetPawn(_damnedElementalPawn);

    protected override ConversationLine[] LastWords() =>
        [
            Line(
                "No... NO! The Others will hear of this! You will ALL pay, hat and all!",
                start: () =>
                {
                    Transformation();
                    CutTo(_rig.ElementalVcam);
                }
            ),
        ];
}
