namespace Vexar.Core.Encounter;

/// <summary>
/// What the two scenes of the kappas' sewer share: the four kappas as speakers and pawns, the player, their shots and
/// their look-ats.
/// </summary>
public abstract class BountyKappabungaEfgNode : ScriptedEfgNode
{
    public static readonly string[] KappaLabels = ["bardi", "lenny", "sanzio", "simone"];

    [ResolveStatic]
    private protected readonly ISuperOstrelShader _superOstrelShader = null!;

    internal BountyKappabungaLevelRig _rig = null!;

    private protected ConversationSpeaker _bardiSpeaker = new(),
        _lennySpeaker = new(),
        _sanzioSpeaker = new(),
        _simoneSpeaker = new();
    private protected IPawnChassis _bardiPawn = null!,
        _lennyPawn = null!,
        _sanzioPawn = null!,
        _simonePawn = null!,
        _playerPawn = null!;

    private protected IPawnChassis[] Kappas => [_bardiPawn, _lennyPawn, _sanzioPawn, _simonePawn];

    protected override IEnumerable<VirtualCamera?> Shots =>
        [_rig.KappasVcam, _rig.BardiVcam, _rig.LennyVcam, _rig.SanzioVcam, _rig.SimoneVcam, _rig.PlayerVcam];

    /// <summary>Lowers the shots and builds the kappas' speakers.</summary>
    private protected void SetUpKappaSpeakers()
    {
        ReleaseShots();
        (_bardiSpeaker, _lennySpeaker, _sanzioSpeaker, _simoneSpeaker) = (
            Speaker("Bardi", "bardi"),
            Speaker("Lenny", "lenny"),
            Speaker("Sanzio", "sanzio"),
            Speaker("Simone", "simone")
        );
    }

    /// <summary>Finds the kappas and then the player, each kept as it is found.</summary>
    private protected bool ResolveKappas(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        if (!TryResolve("bardi", AppConsts.BaddyLocalLabel, Step, r, out var bardi))
            return false;
        _bardiPawn = bardi;
        if (!TryResolve("lenny", AppConsts.BaddyLocalLabel, Step, r, out var lenny))
            return false;
        _lennyPawn = lenny;
        if (!TryResolve("sanzio", AppConsts.BaddyLocalLabel, Step, r, out var sanzio))
            return false;
        _sanzioPawn = sanzio;
        if (!TryResolve("simone", AppConsts.BaddyLocalLabel, Step, r, out var simone))
            return false;
        _simonePawn = simone;
        if (!TryLocalPlayer(Step, r, out var player))
            return false;
        _playerPawn = player;
        return true;
    }

    private protected void PointLookAts()
    {
        _rig.PlayerLookAt.SetTargetPawn(_playerPawn);
        _rig.BardiLookAt.SetTargetPawn(_bardiPawn);
        _rig.LennyLookAt.SetTargetPawn(_lennyPawn);
        _rig.SanzioLookAt.SetTargetPawn(_sanzioPawn);
        _rig.SimoneLookAt.SetTargetPawn(_simonePawn);
    }

    /// <summary>A line said by one speaker, which cuts to a shot as it starts.</summary>
    private protected ConversationLine Says(ConversationSpeaker speaker, VirtualCamera shot, string text) =>
        Line(text, speaker, () => CutTo(shot));
}
