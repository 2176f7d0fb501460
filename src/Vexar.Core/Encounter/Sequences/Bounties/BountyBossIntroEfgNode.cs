namespace Vexar.Core.Encounter;

/// <summary>
/// A bounty whose boss talks first: the boss has a shot and a conversation of its own, and every way through it ends
/// in the attack. A level adds only the boss's name, label and lines.
/// </summary>
public abstract class BountyBossIntroEfgNode<TRig> : ScriptedEfgNode
    where TRig : BountyBossLevelRig
{
    [ResolveStatic]
    private protected readonly ISuperOstrelShader _superOstrelShader = null!;

    internal TRig _rig = null!;

    private protected IPawnChassis _playerPawn = null!;

    protected abstract string BossName { get; }
    protected abstract string BossLabel { get; }

    /// <summary>The boss's own speaker and pawn fields, which each level names after its boss.</summary>
    protected abstract ref ConversationSpeaker BossSpeaker { get; }
    protected abstract ref IPawnChassis BossPawn { get; }

    protected override IEnumerable<VirtualCamera?> Shots => [_rig.BossVcam, _rig.PlayerVcam];

    protected void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        ReleaseShots();
        BossSpeaker = Speaker(BossName, BossLabel);
        if (!TryResolve(BossLabel, AppConsts.BaddyLocalLabel, Step, r, out var boss))
            return;
        BossPawn = boss;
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
        DoConversation(new(BossSpeaker, nodes), r.Respond);
    }
}
