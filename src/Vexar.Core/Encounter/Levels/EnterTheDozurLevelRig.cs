namespace Vexar.Core.Encounter;

/// <summary>
/// What the first level holds for its script: the portal, Jack, the marks the pawns walk to, the music and a camera
/// for every shot. The script writes the pawns and speakers it found into the last four fields.
/// </summary>
public sealed class EnterTheDozurLevelRig : LevelRig
{
    public AudioClip CombatMusic = null!;
    public AudioClip CalmMusic = null!;
    public JackRig JackRig = null!;
    public Transform PortalRoot = null!;
    public Transform LookAtButterfly = null!;
    public Transform NutKnightWalkAwayGoal = null!;
    public Transform PlayerWalksUpToJackGoal = null!;
    public VirtualCamera LookAtButterflyCam = null!;
    public VirtualCamera LookAtPortalCam = null!;
    public VirtualCamera PlayerFallsOutOfPortalCam = null!;
    public VirtualCamera TalkToNutKnightCam = null!;
    public VirtualCamera FightNutKnightCam = null!;
    public VirtualCamera JackWakesUpCam = null!;
    public VirtualCamera JackHypnotizesNutKnightCam = null!;
    public VirtualCamera NutKnightTalksToJackCam = null!;
    public VirtualCamera NutKnightWalksAwayCam = null!;
    public VirtualCamera TalkToJackCam = null!;
    public VirtualCamera ChooseMaskCam = null!;
    public VirtualCamera SignPapersCam = null!;
    public VirtualCamera JackHazzahCam = null!;
    public VirtualCamera JackIsGoneCam = null!;

    [field: NotCopied]
    public PawnChassis PlayerPawn { get; set; } = null!;

    [field: NotCopied]
    public PawnChassis NutKnightPawn { get; set; } = null!;

    [field: NotCopied]
    public ConversationSpeaker NutKnightSpeaker { get; set; } = new();

    [field: NotCopied]
    public ConversationSpeaker JackSpeaker { get; set; } = new();

    /// <summary>Every shot of the script, so that none is left raised.</summary>
    public IEnumerable<VirtualCamera> Shots =>
        [
            LookAtButterflyCam,
            LookAtPortalCam,
            PlayerFallsOutOfPortalCam,
            TalkToNutKnightCam,
            FightNutKnightCam,
            JackWakesUpCam,
            JackHypnotizesNutKnightCam,
            NutKnightTalksToJackCam,
            NutKnightWalksAwayCam,
            TalkToJackCam,
            ChooseMaskCam,
            SignPapersCam,
            JackHazzahCam,
            JackIsGoneCam,
        ];
}
