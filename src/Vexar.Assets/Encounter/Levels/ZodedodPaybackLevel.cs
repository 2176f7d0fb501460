namespace Vexar.Assets;

/// <summary>
/// The meadow again, where Sir Hazel wants his payback: the lesson plays on the live board before the fight, and once he
/// is down Jack drops in for the outro before the usual victory.
/// </summary>
internal sealed class ZodedodPaybackLevel : IAssetSource
{
    public const string Scene = "Scenes/level_zodedod_payback";

    public void Register(AssetRegistrar assets) =>
        assets.Level(Scene, root => LevelBuilder.Build(root, Meadow, Script));

    private static void Meadow(Transform scenery)
    {
        scenery.Terrain(64, 4, Hues.Leaf.Shaded(0.3f));
        LevelScenery.Place(
            scenery,
            [
                "prop_tree_oak_a",
                "prop_rock_medium_a",
                "prop_mushroom_big_red_a",
                "prop_tree_birch_b",
                "prop_env_tombstone_a",
            ]
        );
    }

    /// <summary>Title card, lesson, fight, Jack's outro, victory.</summary>
    private static void Script(LevelGraph graph, Transform root)
    {
        var nodes = graph.Transform;
        var intro = nodes.Find("intro")!.Get<IntroEfgNode>()!;
        var combat = nodes.Find("combat")!.Get<CombatEfgNode>()!;
        var victory = nodes.Find("victory")!.Get<OutroVictoryEfgNode>()!;

        var lesson = nodes.Child<ZodedodPaybackTutorialEfgNode>("zodedod_payback_lesson");
        (lesson._combat, lesson._userInputHandler, lesson._nextNode) = (combat, combat._userInput, combat);
        intro._nextNode = lesson;

        var outro = nodes.Child<ZodedodPaybackOutroEfgNode>("zodedod_payback_outro");
        var rig = outro._zpRig = root.Child<ZodedodPaybackLevelRig>("rig");
        var marks = rig.Transform;
        rig.LookAtJackAndZodedodsBodyT = marks.Child("jack_and_body");
        rig.LookAtJackT = marks.Child("jack");
        rig.LookAtZodedodsBodyT = marks.Child("body");

        // Each shot follows its point from the player's side of the board, where Jack turns to talk, and from well
        // off to one side of it: the player walks from wherever the fight left them halfway over to Jack, and a shot
        // from straight behind would look through the witch's hat.
        rig.LookAtJackAndZodedodsBodyCam = Shot(
            "jack_and_body_cam",
            rig.LookAtJackAndZodedodsBodyT,
            new(5.2f, 2.4f, -4.2f),
            new(0, -0.2f, 0)
        );
        rig.LookAtJackCam = Shot("jack_cam", rig.LookAtJackT, new(2.8f, 0.9f, -2.6f), new(0, -0.8f, 0));
        rig.LookAtZodedodsBodyCam = Shot("body_cam", rig.LookAtZodedodsBodyT, new(2, 2.2f, -3.4f), new(0, 0.1f, 0));
        rig.JackAppearFxT = marks.Child("jack_appears");
        rig.JackAppearFxParticles = LevelScenery.Burst(
            rig.JackAppearFxT,
            "jack_appear_fx",
            fx => fx.In(Hues.Ember).Flash(2.2f, 0.5f).In(Hues.Gold).Burst(Mote.Star, 14, 1.2f)
        );
        rig.ZodedodVanishFxT = marks.Child("body_vanishes");
        rig.ZodedodVanishFxParticles = LevelScenery.Burst(
            rig.ZodedodVanishFxT,
            "body_vanish_fx",
            fx => fx.In(Hues.Plum).Wave(Mote.Ring, 2.4f, 0.6f).In(Hues.Gold).Burst(Mote.Dot, 18, 1.4f, 0.2f)
        );
        (combat._onVictoryNode, outro._nextNode) = (outro, victory);

        VirtualCamera Shot(string name, Transform target, Vector3 offset, Vector3 lookOffset) =>
            marks.Child<VirtualCamera>(
                name,
                cam =>
                {
                    (cam.Follow, cam.FollowOffset, cam.LookAt, cam.LookOffset) = (target, offset, target, lookOffset);
                    (cam.Lag, cam.BlendTime) = (0.5f, 0.6f);
                }
            );
    }
}
