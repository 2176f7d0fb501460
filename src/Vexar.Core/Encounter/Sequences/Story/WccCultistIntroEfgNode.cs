namespace Vexar.Core.Encounter;

/// <summary>
/// A cultist caught beside a caged elemental talks with the player until it comes to a fight. The lines cut between
/// the cultist, the elemental and the player, and sometimes the whole enemy team taunts. A level adds only its
/// cultist's name and its conversation.
/// </summary>
public abstract class WccCultistIntroEfgNode<TRig> : ScriptedEfgNode
    where TRig : WccCageLevelRig
{
    public const string CultistLabel = "cultist";

    internal TRig _rig = null!;

    private protected ConversationSpeaker _cultistSpeaker = new();
    private protected IPawnChassis _cultistPawn = null!;
    private protected IPawnChassis _elementalPawn = null!;
    private protected IPawnChassis _playerPawn = null!;

    protected abstract string CultistName { get; }

    /// <summary>A subway shrine mends its cage whenever the scene starts again.</summary>
    protected virtual bool ResetsCage => true;

    protected override IEnumerable<VirtualCamera?> Shots => _rig.Shots;

    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeqX_CultistTalks];

    /// <summary>The level's own conversation.</summary>
    protected abstract ConversationNodeLinesAndResponse[] Conversation();

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        ReleaseShots();
        _cultistSpeaker = Speaker(CultistName, CultistLabel);
        // Each pawn is kept as it is found, so a failure leaves those found before it in place.
        if (!TryResolve(CultistLabel, AppConsts.BaddyLocalLabel, Step, r, out var cultist))
            return;
        _cultistPawn = cultist;
        if (!TryResolve(CageBreak.ElementalLabel, AppConsts.BaddyLocalLabel, Step, r, out var elemental))
            return;
        _elementalPawn = elemental;
        if (!TryLocalPlayer(Step, r, out var player))
            return;
        _playerPawn = player;
        Graph.PawnDirector.MakePawnsEssential(player, elemental, cultist);
        _rig.CultistTarget.SetTargetPawn(cultist);
        _rig.ElementalTarget.SetTargetPawn(elemental);
        _rig.PlayerTarget.SetTargetPawn(player);
        if (ResetsCage)
        {
            foreach (var prop in _rig.ElementCagedProps)
                prop.SetActive(true);
            foreach (var prop in _rig.ElementNotCagedProps)
                prop.SetActive(false);
        }
        r.Respond();
    }

    private void DoSeqX_CultistTalks(IFailableRequest r)
    {
        CutTo(_rig.CultistVcam);
        DoConversation(new(_cultistSpeaker, Conversation()), r.Respond);
    }

    private protected void ToCultist() => CutTo(_rig.CultistVcam);

    private protected void ToElemental() => CutTo(_rig.ElementalVcam);

    private protected void ToPlayer() => CutTo(_rig.PlayerVcam);

    /// <summary>Every pawn of the enemy team taunts once, the caged elemental too.</summary>
    private protected void Taunt()
    {
        foreach (var pawn in _encounterWorld.Teams.BaddyTeam.Pawns)
            Emote(pawn.Animator, EmoteAnimationType.Taunt, loop: false);
    }

    private protected void ToCultistThenTaunt()
    {
        ToCultist();
        Taunt();
    }

    private protected void TauntThenToCultist()
    {
        Taunt();
        ToCultist();
    }

    /// <summary>A line of the cultist's, with what happens as it starts.</summary>
    private protected static ConversationLine Cue(string text, Action hook) => Line(text, start: hook);
}
