/*
 * Runs a boss's opening talk in two steps. The first resolves the boss, the elemental and the
 * player into fields, aims the look-at targets and hides the elemental; the second opens on the
 * boss and plays the conversation that the subclass supplies. The camera helpers and Cue let a
 * subclass tie a cut to one of its lines.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// A boss of the cult talks with the player before the fight, with the level's elemental hidden until the boss falls.
/// A level adds only the boss's name, label and lines.
/// </summary>
public abstract class WccSpaceBossIntroEfgNode<TRig> : ScriptedEfgNode
    where TRig : WccSpaceLevelRig
{
    /// <summary>
    /// Public because WccSpaceBossDeadEfgNode looks up the same pawn by it, so the two nodes cannot
    /// disagree on the label.
    /// </summary>
    public const string ElementalLabel = "elemental";

    internal TRig _rig = null!;

    private protected ConversationSpeaker _bossSpeaker = new();
    private protected IPawnChassis _bossPawn = null!;
    private protected IPawnChassis _elementalPawn = null!;
    private protected IPawnChassis _playerPawn = null!;

    protected abstract string BossName { get; }
    protected abstract string BossLabel { get; }

    protected override IEnumerable<VirtualCamera?> Shots =>
        [_rig.BossVcam, _rig.PlayerVcam, _rig.DeepSpaceVcam, _rig.ElementalVcam];

    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_CultistTalks];

    protected abstract ConversationNodeLinesAndResponse[] Conversation();

    /// <summary>What else the level puts right before its boss talks.</summary>
    protected virtual void PrepareLevel() { }

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        ReleaseShots();
        _bossSpeaker = Speaker(BossName, "cultist");
        if (!TryResolve(BossLabel, AppConsts.BaddyLocalLabel, Step, r, out var boss))
            return;
        _bossPawn = boss;
        if (!TryResolve(ElementalLabel, null, Step, r, out var elemental))
            return;
        _elementalPawn = elemental;
        if (!TryLocalPlayer(Step, r, out var player))
            return;
        _playerPawn = player;
        Graph.PawnDirector.MakePawnsEssential(player, elemental, boss);
        _rig.BossLookAt.SetTargetPawn(boss);
        _rig.PlayerLookAt.SetTargetPawn(player);
        PrepareLevel();
        // Comes after every lookup and PrepareLevel, so a failed lookup leaves the elemental's
        // state alone and an override of PrepareLevel runs before it is switched off.
        elemental.SetActive(false);
        r.Respond();
    }

    private void DoSeq_CultistTalks(IFailableRequest r)
    {
        CutTo(_rig.BossVcam);
        // The talk gets Respond as its callback, so this step is not answered when the method
        // returns.
        DoConversation(new(_bossSpeaker, Conversation()), r.Respond);
    }

    private protected void ToBoss() => CutTo(_rig.BossVcam);

    private protected void ToPlayer() => CutTo(_rig.PlayerVcam);

    private protected void ToDeepSpace() => CutTo(_rig.DeepSpaceVcam);

    /// <summary>
    /// Passes the hook as the line's start action: a line made with ToPlayer cuts to the player as
    /// it begins.
    /// </summary>
    private protected static ConversationLine Cue(string text, Action hook) => Line(text, start: hook);
}
