using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Encounter;

/// <summary>
/// The work that the two scenes of the kappas' sewer do alike: the kappas' speakers, the shots that both lower, the
/// rig's look-ats pointed at the cast, and lines that cut to a shot. Each scene keeps its cast in its own fields.
/// </summary>
internal static class KappaSewer
{
    public static readonly string[] KappaLabels = ["bardi", "lenny", "sanzio", "simone"];

    public static (
        ConversationSpeaker Bardi,
        ConversationSpeaker Lenny,
        ConversationSpeaker Sanzio,
        ConversationSpeaker Simone
    ) Speakers() =>
        (
            Speaker("Bardi", "bardi"),
            Speaker("Lenny", "lenny"),
            Speaker("Sanzio", "sanzio"),
            Speaker("Simone", "simone")
        );

    /// <summary>The shots of the kappas and the player, in the order both scenes lower them.</summary>
    public static VirtualCamera?[] Shots(BountyKappabungaLevelRig rig) =>
        [rig.KappasVcam, rig.BardiVcam, rig.LennyVcam, rig.SanzioVcam, rig.SimoneVcam, rig.PlayerVcam];

    public static void PointLookAts(
        BountyKappabungaLevelRig rig,
        IPawnChassis player,
        IPawnChassis bardi,
        IPawnChassis lenny,
        IPawnChassis sanzio,
        IPawnChassis simone
    )
    {
        rig.PlayerLookAt.SetTargetPawn(player);
        rig.BardiLookAt.SetTargetPawn(bardi);
        rig.LennyLookAt.SetTargetPawn(lenny);
        rig.SanzioLookAt.SetTargetPawn(sanzio);
        rig.SimoneLookAt.SetTargetPawn(simone);
    }

    /// <summary>A line said by one speaker, which cuts to a shot as it starts.</summary>
    public static ConversationLine Says(
        BaseEfgNode node,
        ConversationSpeaker speaker,
        VirtualCamera shot,
        string text
    ) => Line(text, speaker, () => CutTo(node, shot));
}
