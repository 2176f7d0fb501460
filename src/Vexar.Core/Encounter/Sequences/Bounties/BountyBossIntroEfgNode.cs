namespace Vexar.Core.Encounter;

/// <summary>
/// A bounty whose boss talks first: the boss has a shot and a conversation of its own, and every way through it ends
/// in the attack. A level adds only the boss's name, label and lines.
/// </summary>
public abstract class BountyBossIntroEfgNode<TRig> : ScriptedEfgNode
    where TRig : BountyBossLevelRig
{
    internal TRig _rig = null!;

    private protected ConversationSpeaker _bossSpeaker = new();
    private protected IPawnChassis _bossPawn = null!;
    private protected IPawnChassis _playerPawn = null!;

    protected abstract string BossName { get; }
    protected abstract string BossLabel { get; }

    protected override IEnumerable<VirtualCamera?> Shots => [_rig.BossVcam, _rig.PlayerVcam];

    protected void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        ReleaseShots();
        _bossSpeaker = Speaker(BossName, BossLabel);
        if (!TryResolve(BossLabel, AppConsts.BaddyLocalLabel, Step, r, out var boss))
            return;
        _bossPawn = boss;
        if (!TryLocalPlayer(Step, r, out var player))
            return;
        _playerPawn = player;
        Graph.PawnDirector.MakePawnsEssential(player, boss);
        _rig.PlayerLookAt.SetTargetPawn(player);
        _rig.BossLookAt.SetTargetPawn(boss);
        r.Respond();
    }

    /// <summary>The boss's own talk step: its shot, then its conversation.</summary>
    protected void BossTalks(IFailableRequest r, params ConversationNodeLinesAndResponse[] nodes)
    {
        CutTo(_rig.BossVcam);
        DoConversation(new(_bossSpeaker, nodes), r.Respond);
    }
}
