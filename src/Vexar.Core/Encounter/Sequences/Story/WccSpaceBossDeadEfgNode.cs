namespace Vexar.Core.Encounter;

/// <summary>
/// A fallen boss's last words: on the last line the camera shakes, the boss is gone, and the elemental that the level
/// hid appears on the boss's cell. A level adds only the boss's name, label and lines.
/// </summary>
public abstract class WccSpaceBossDeadEfgNode<TRig> : ScriptedEfgNode
    where TRig : WccSpaceLevelRig
{
    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    internal TRig _rig = null!;

    private protected ConversationSpeaker _bossSpeaker = new();
    private protected IPawnChassis _bossPawn = null!;
    private protected IPawnChassis _elementalPawn = null!;
    private protected IPawnChassis _playerPawn = null!;

    protected abstract string BossName { get; }
    protected abstract string BossLabel { get; }

    protected override IEnumerable<VirtualCamera?> Shots =>
        [_rig.BossVcam, _rig.PlayerVcam, _rig.ElementalVcam, _rig.DeepSpaceVcam];

    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_CultistTalks];

    /// <summary>The shot that the last words open on; without one the fight's shot stays until a line cuts away.</summary>
    protected virtual VirtualCamera? OpeningShot => _rig.BossVcam;

    /// <summary>Who moves the pawns: the level graph's director, unless the level's rig has one of its own.</summary>
    protected virtual PawnDirector Director => Graph.PawnDirector;

    /// <summary>Finds whatever else the level's scene needs, after the elemental and before the player.</summary>
    protected virtual bool TryResolveMore(string step, IFailableRequest r) => true;

    /// <summary>What else the level puts right when the boss has fallen, once the pawns are found.</summary>
    protected virtual void PrepareLevel() { }

    /// <summary>The boss's last lines; the last of them should call <see cref="Transformation"/>.</summary>
    protected abstract ConversationLine[] LastWords();

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        ReleaseShots();
        _bossSpeaker = Speaker(BossName, "cultist");
        if (!TryResolve(BossLabel, AppConsts.BaddyLocalLabel, Step, r, out var boss))
            return;
        _bossPawn = boss;
        if (!TryResolve(WccSpaceBossIntroEfgNode<TRig>.ElementalLabel, null, Step, r, out var elemental))
            return;
        _elementalPawn = elemental;
        if (!TryResolveMore(Step, r))
            return;
        if (!TryLocalPlayer(Step, r, out var player))
            return;
        _playerPawn = player;
        _rig.BossLookAt.SetTargetPawn(boss);
        _rig.PlayerLookAt.SetTargetPawn(player);
        _rig.ElementalLookAt.SetTargetPawn(elemental);
        PrepareLevel();
        r.Respond();
    }

    private void DoSeq_CultistTalks(IFailableRequest r)
    {
        if (OpeningShot is { } shot)
            CutTo(shot);
        DoConversation(Talk(_bossSpeaker, LastWords()), r.Respond);
    }

    private protected void Shake() =>
        _camImpulses.Do(
            new CamImpulseRequest(CommonCameraImpulse.Stagger, _elementalPawn.Anatomy.CenterOfMass, Vector3.UnitY)
        );

    /// <summary>The boss goes, and the elemental takes its cell.</summary>
    private protected void Transformation()
    {
        Shake();
        var place = _bossPawn.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos;
        Director.PawnDisappear(_bossPawn);
        Director.PawnAppearAt(_elementalPawn, place);
        _rig.ElementalAppearFx.Transform.Position = _elementalPawn.Anatomy.CenterOfMass.Position;
        _rig.ElementalAppearFx.Play();
    }
}
