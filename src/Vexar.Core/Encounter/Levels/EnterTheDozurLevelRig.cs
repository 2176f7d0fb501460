namespace Vexar.Core.Encounter;

/// <summary>
/// What the first level holds for its script: the portal, Jack, the marks the pawns walk to, the music and a camera
/// for every shot. The script writes the pawns and speakers it found into the last four fields.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class EnterTheDozurLevelRig : LevelRig
{
    // Filled as the rig wakes, though the script's own steps bring their own; only the compiler, which cannot see the
    // resolver fill them, calls them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;
#pragma warning restore CS0414

    public AudioClip CalmMusic = null!;
    public AudioClip CombatMusic = null!;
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

    [NotCopied]
    public PawnChassis PlayerPawn = null!;

    [NotCopied]
    public PawnChassis NutKnightPawn = null!;

    [NotCopied]
    public ConversationSpeaker NutKnightSpeaker = new();

    [NotCopied]
    public ConversationSpeaker JackSpeaker = new();
}
