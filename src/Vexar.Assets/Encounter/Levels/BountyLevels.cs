/*
 * Registers three boss levels, each a scenery builder and a script handed to LevelBuilder.Build. A
 * script takes the intro and combat nodes already in the graph, links a talk node between them,
 * and puts a rig under the level root to hold the cameras and look-ats of the talk. The two
 * single-boss levels share BossScript, which gets their node and rig types as type arguments and
 * fills their fields through delegates. The sewer has KappaScript, which also branches out of
 * combat to a second scene and back.
 */
using static Vexar.Assets.LevelShots;

namespace Vexar.Assets;

/// <summary>
/// The bounty levels: the kappas' sewer, whose master raises them once they are beaten, the Queen Bee's hive and the
/// Mothfather's wardrobe. Each opens with its boss's talk after the title card.
/// </summary>
internal sealed class BountyLevels : IAssetSource
{
    public const string Kappabunga = "Scenes/level_bounty_kappabunga";
    public const string QueenBee = "Scenes/level_bounty_queen_bee";
    public const string Mothfather = "Scenes/level_bounty_mothfather";

    public void Register(AssetRegistrar assets)
    {
        assets.Level(Kappabunga, root => LevelBuilder.Build(root, Sewer, KappaScript));
        assets.Level(
            QueenBee,
            root =>
                LevelBuilder.Build(
                    root,
                    Hive,
                    (graph, level) =>
                        BossScript<BountyQueenBeeIntroEfgNode, BountyQueenBeeLevelRig>(
                            graph,
                            level,
                            "queen_bee",
                            (node, rig) => node._rig = rig,
                            SetQueenBee
                        )
                )
        );
        assets.Level(
            Mothfather,
            root =>
                LevelBuilder.Build(
                    root,
                    Wardrobe,
                    (graph, level) =>
                        BossScript<BountyTheMothfatherIntroEfgNode, BountyTheMothfatherLevelRig>(
                            graph,
                            level,
                            "mothfather",
                            (node, rig) => node._rig = rig,
                            SetMothfather
                        )
                )
        );
    }

    private static void SetQueenBee(BountyQueenBeeLevelRig rig, Shot boss, Shot player) =>
        (rig.QueenBeeVcam, rig.QueenBeeLookAt, rig.PlayerVcam, rig.PlayerLookAt) = (
            boss.Cam,
            boss.LookAt,
            player.Cam,
            player.LookAt
        );

    private static void SetMothfather(BountyTheMothfatherLevelRig rig, Shot boss, Shot player) =>
        (rig.MothfatherVcam, rig.MothfatherLookAt, rig.PlayerVcam, rig.PlayerLookAt) = (
            boss.Cam,
            boss.LookAt,
            player.Cam,
            player.LookAt
        );

    /// <summary>A close shot of someone and the look-at it follows.</summary>
    private readonly record struct Shot(VirtualCamera Cam, PawnAtLabelCamTarget LookAt);

    /// <summary>Title card, the kappas' talk, the fight; when all four are down, their master's scene, and the fight again.</summary>
    private static void KappaScript(LevelGraph graph, Transform root)
    {
        var (intro, combat) = Usual(graph);
        var nodes = graph.Transform;
        var talk = nodes.Child<BountyKappabungaIntroEfgNode>("kappas_talk");
        var midfight = nodes.Child<BountyKappabungaMidfightEfgNode>("kappas_midfight");
        // Talk and midfight share one rig, so both scenes use the cameras and effects that are set
        // once below. The next nodes make intro, talk, combat the opening path, and midfight leads
        // back into combat.
        var rig = talk._rig = midfight._rig = root.Child<BountyKappabungaLevelRig>("rig");
        (intro._nextNode, talk._nextNode, midfight._nextNode) = (talk, combat, combat);

        // The way from combat to the midfight is not a next node but an addon on the combat node,
        // with this condition as its trigger. The labels come from KappaSewer and have to match
        // those of the pawns in the fight.
        var beaten = combat.Add<AllPawnsDeadCondition>();
        beaten._pawnLabels = KappaSewer.KappaLabels;
        var addon = combat.Add<GoToNodeEfgAddon>();
        (addon._graph, addon._nextNode, addon._trigger) = (graph, midfight, beaten);

        var marks = rig.Transform;
        // The group shot is placed at a given point and aims 0.6 below the enemy team's shared
        // body target, so graph._camRef must be set before the script runs.
        rig.KappasVcam = Fixed(
            marks,
            "kappas_cam",
            new(1.2f, 2.4f, -1.8f),
            graph._camRef._baddyTeamBodyCamTarget,
            new(0, -0.6f, 0)
        );
        rig.PlayerLookAt = LookAt(marks, "player_look", "local_player");
        rig.PlayerVcam = Close(marks, "player_cam", rig.PlayerLookAt.Transform, new(-1.2f, 0.6f, 2.6f));
        (rig.BardiLookAt, rig.BardiVcam) = Speaker(marks, "bardi");
        (rig.LennyLookAt, rig.LennyVcam) = Speaker(marks, "lenny");
        (rig.SanzioLookAt, rig.SanzioVcam) = Speaker(marks, "sanzio");
        (rig.SimoneLookAt, rig.SimoneVcam) = Speaker(marks, "simone");

        // Sifu Sliver scurries in from the right, behind his pupils, where the group shot sees him.
        var entrance = marks.Child<TimelinePlayer>("sliver_entrance");
        rig.MasterSliverDirector = entrance;
        // The clip below finds what it moves by name, so this child must stay under the entrance
        // and keep the name that Move is given.
        var sliver = entrance.Transform.Child("sliver");
        Sliver(sliver);
        rig.MasterSliverGo = sliver.SceneObject;
        // From x = 6.5 to 0.4 and z = 7 to 6 is about 6.2 units in 2.4 seconds, roughly 2.6 a
        // second. The last key falls on the clip's own length, so change both together.
        var clip = new AnimationClip("sliver_entrance", 2.4f).Move(
            "sliver",
            (0, new Vector3(6.5f, 0, 7)),
            (2.4f, new Vector3(0.4f, 0, 6))
        );
        entrance.Timeline = new Timeline(clip);
        // Follows the model's own transform rather than a pawn label, because he is a model built
        // here and not a labelled pawn; the shot therefore travels with him through the entrance.
        rig.MasterSliverVcam = Close(marks, "sliver_cam", sliver, new(0.8f, 0.4f, -2.6f));
        rig.MasterSliverMagicFx = LevelScenery.Burst(
            marks,
            "sliver_magic_fx",
            fx => fx.In(Hues.Ice).Flash(2.6f, 0.5f).Wave(Mote.Ring, 3, 0.7f).In(Hues.Mint).Burst(Mote.Star, 20, 1.6f)
        );
        (rig.BardiReviveFx, rig.LennyReviveFx, rig.SanzioReviveFx, rig.SimoneReviveFx) = (
            Revive(marks, "bardi"),
            Revive(marks, "lenny"),
            Revive(marks, "sanzio"),
            Revive(marks, "simone")
        );

        static ParticleEmitter Revive(Transform marks, string kappa) =>
            LevelScenery.Burst(
                marks,
                $"{kappa}_revive_fx",
                fx => fx.In(Hues.Mint).Ripple(Mote.Ring, 1.6f).At(0.4f).Rise(Mote.Dot, 10, 1.2f, 0.12f, 0.3f)
            );
    }

    /// <summary>Title card, the boss's talk, the fight.</summary>
    private static void BossScript<TNode, TRig>(
        LevelGraph graph,
        Transform root,
        string boss,
        Action<TNode, TRig> setRig,
        Action<TRig, Shot, Shot> setCast
    )
        where TNode : SequenceEfgNode, new()
        where TRig : LevelRig, new()
    {
        var (intro, combat) = Usual(graph);
        // The boss name is node prefix, mark prefix and pawn label at once: "queen_bee" gives
        // queen_bee_talks, queen_bee_look and queen_bee_cam, and the look-at follows the pawn with
        // that label.
        var talk = graph.Transform.Child<TNode>($"{boss}_talks");
        var rig = root.Child<TRig>("rig");
        setRig(talk, rig);
        (intro._nextNode, talk._nextNode) = (talk, combat);
        var marks = rig.Transform;
        // The label decides the framing: only mothfather gets the tall shot, and a new boss would
        // get the closer one unless it is added here.
        var (lookAt, cam) = boss == "mothfather" ? Speaker(marks, boss, tall: true) : Speaker(marks, boss);
        var playerLookAt = LookAt(marks, "player_look", "local_player");
        var playerCam = Close(marks, "player_cam", playerLookAt.Transform, new(-1.2f, 0.6f, 2.6f));
        // Boss first, player second: both are Shots, so swapped arguments would still compile and
        // film the wrong one.
        setCast(rig, new(cam, lookAt), new(playerCam, playerLookAt));
    }

    /// <summary>
    /// Needs a graph that already has children named intro and combat with their nodes on them. The
    /// ! marks only quiet the compiler: a missing child fails here with a null reference, while a
    /// missing component comes back as null and fails at first use.
    /// </summary>
    private static (IntroEfgNode Intro, CombatEfgNode Combat) Usual(LevelGraph graph) =>
        (graph.Transform.Find("intro")!.Get<IntroEfgNode>()!, graph.Transform.Find("combat")!.Get<CombatEfgNode>()!);

    /// <summary>
    /// A speaker's look-at and a close shot of them from the player's side, their face above the lines. A tall speaker
    /// is seen from a little further off and aimed at higher, so that the hat stays in the picture.
    /// </summary>
    private static (PawnAtLabelCamTarget, VirtualCamera) Speaker(Transform marks, string label, bool tall = false)
    {
        // The camera hangs on this look-at, so it keeps its distance as the pawn moves: the
        // ordinary offset is about 2.7 units long, the tall one about 3.3.
        var lookAt = LookAt(marks, $"{label}_look", label);
        return (
            lookAt,
            tall
                ? Close(marks, $"{label}_cam", lookAt.Transform, new(0.8f, 0.6f, -3.1f), aim: -0.05f)
                : Close(marks, $"{label}_cam", lookAt.Transform, new(0.7f, 0.5f, -2.6f))
        );
    }

    /// <summary>A silver rat in a sage's robe, with a long tail and a walking stick.</summary>
    private static void Sliver(Transform at) =>
        at.Model(
            "sifu_sliver",
            m =>
                m.Lathe(
                        [new(0, 0), new(0.36f, 0.05f), new(0.3f, 0.7f), new(0.18f, 1.05f), new(0.05f, 1.12f)],
                        10,
                        Hues.Plum.Shaded(0.2f)
                    )
                    .Blob(new(0, 1.3f, 0.04f), new Vector3(0.24f, 0.22f, 0.26f), Hues.Bone.Shaded(0.25f))
                    .Blob(new(0, 1.26f, 0.3f), new Vector3(0.08f, 0.07f, 0.12f), Hues.Pink)
                    .Mirrored(side =>
                        side.Blob(new(0.2f, 1.5f, 0), new Vector3(0.13f, 0.15f, 0.04f), Hues.Pink.Shaded(0.2f))
                            .Blob(new(0.09f, 1.36f, 0.22f), 0.035f, Hues.Ink)
                            .Rod(new(0.1f, 1.24f, 0.34f), new(0.34f, 1.28f, 0.4f), 0.008f, 0.004f, 3, Hues.Bone)
                    )
                    .Blob(new(0, 1.1f, 0.22f), new Vector3(0.08f, 0.2f, 0.05f), Color.White)
                    .Tube(
                        [new(0, 0.15f, -0.3f), new(0.2f, 0.05f, -0.8f), new(0.5f, 0.1f, -1.1f)],
                        0.05f,
                        0.01f,
                        4,
                        Hues.Pink
                    )
                    .Rod(new(0.42f, 0, 0.2f), new(0.46f, 1.5f, 0.22f), 0.04f, 0.035f, 5, Hues.Wood)
        );

    private static void Sewer(Transform scenery)
    {
        scenery.Terrain(64, 4, Hues.Stone.Shaded(0.45f));
        // side is -1, then 1, and multiplies each x, so the two halves mirror each other. The
        // channels run from 5.1 to 7.3 on either side and leave the middle 10.2 units clear.
        foreach (var side in new[] { -1, 1 })
        {
            scenery.Model(
                "channel",
                m => m.Block(new(side * 6.2f, -0.25f, 6), new(2.2f, 0.1f, 40), Hues.Slime.Shaded(0.2f).Glowing(0.15f))
            );
            // Gives five arches a side, at z = -4, 2, 8, 14 and 20. The lambda reads z, one
            // variable shared by the whole loop, so this relies on Model running it before the
            // next step.
            for (var z = -4; z <= 20; z += 6)
                scenery.Model(
                    "arch",
                    m =>
                        m.Block(new(side * 8.2f, 2, z), new(0.8f, 4.4f, 0.8f), Hues.Stone.Shaded(0.15f))
                            .Block(new(side * 7.2f, 4.3f, z), new(2.4f, 0.5f, 0.8f), Hues.Stone.Shaded(0.1f))
                );
        }
        scenery.Model(
            "pipes",
            m =>
                m.Rod(new(-10, 1.2f, 12), new(10, 1.2f, 12), 0.5f, 0.5f, 8, Hues.Iron)
                    .Rod(new(-3, 0, 14), new(-3, 5, 14), 0.35f, 0.35f, 8, Hues.Iron.Shaded(0.2f))
                    .Blob(new(4, 0.1f, 10), new Vector3(0.9f, 0.25f, 0.6f), Hues.Slime.Glowing(0.2f))
        );
    }

    private static void Hive(Transform scenery)
    {
        scenery.Terrain(64, 4, Hues.Gold.Shaded(0.45f));
        var cells = new (float X, float Z, float H)[]
        {
            (-8, 4, 2.5f),
            (-9.5f, 6, 3.4f),
            (-8, 8, 2),
            (8.5f, 3, 3),
            (10, 5, 2.2f),
            (8.5f, 7, 3.8f),
            (-3, 16, 4.5f),
            (0, 17, 3.2f),
            (3, 16, 5),
        };
        // Inside Group the coordinates start at the cell's foot, so At(0, h, 0) sets the glowing
        // disc on top of its own column: for the first cell, 2.5 up at x = -8, z = 4. Its radius
        // of 0.9 leaves a rim of 0.2 on the column's 1.1.
        foreach (var (x, z, h) in cells)
            scenery.Model(
                "honeycomb",
                m =>
                    m.At(x, 0, z)
                        .Group(cell =>
                            cell.Column(1.1f, 1.1f, h, 6, Hues.Gold.Shaded(0.15f))
                                .At(0, h, 0)
                                .Disc(0.9f, 6, Hues.Ember.Glowing(0.3f))
                        )
            );
        LevelScenery.Place(scenery, ["prop_tree_oak_a", "prop_mushroom_big_red_a"]);
    }

    private static void Wardrobe(Transform scenery)
    {
        scenery.Terrain(64, 4, Hues.Wood.Shaded(0.35f));
        scenery.Model(
            "rail",
            m => m.Rod(new(-12, 5.5f, 13), new(12, 5.5f, 13), 0.12f, 0.12f, 6, Hues.Iron.Paled(0.2f))
        );
        // One colour for each pass of the loop below; with fewer than six the index would run past
        // the end and throw.
        var colours = new[] { Hues.Blood, Hues.Sea, Hues.Plum, Hues.Pine, Hues.Sand, Hues.Ember };
        for (var i = 0; i < 6; i++)
        {
            // Gives -9, -5.4, -1.8, 1.8, 5.4 and 9, centred on the rail, which ends at -12 and 12.
            var x = -9 + i * 3.6f;
            var cloth = colours[i].Shaded(0.2f);
            // The heights hang together: the hook drops from the rail at 5.5 to 5, the hanger lies
            // at 4.9, and the coat, starting at 0.2 and 4.7 tall, ends at 4.9 too. Moving the rail
            // means moving them all.
            scenery.Model(
                "coat",
                m =>
                    m.Rod(new(x, 5.5f, 13), new(x, 5, 13), 0.04f, 0.04f, 4, Hues.Iron)
                        .Rod(new(x - 1, 4.9f, 13), new(x + 1, 4.9f, 13), 0.06f, 0.06f, 4, Hues.Wood)
                        .At(x, 0.2f, 13)
                        .Lathe([new(1, 0), new(1.1f, 3.6f), new(0.4f, 4.6f), new(0.05f, 4.7f)], 8, cloth)
                        .Blob(new(x + 0.5f, 3.2f - i % 2, 12.2f), 0.3f, Hues.Ink)
            );
        }
        // The shade's position repeats the post's top end, (8, 3.8, 4), so the two have to be
        // moved together.
        scenery.Model(
            "lamp",
            m =>
                m.Rod(new(8, 0, 4), new(8, 3.8f, 4), 0.08f, 0.08f, 6, Hues.Iron)
                    .At(8, 3.8f, 4)
                    .Cone(0.9f, 0.9f, 8, Hues.Gold.Glowing(0.8f))
        );
        scenery.Model(
            "mothball pile",
            m =>
                m.Blob(new(-7, 0.3f, 3), 0.45f, Color.White)
                    .Blob(new(-7.8f, 0.25f, 3.8f), 0.4f, Color.White)
                    .Blob(new(-6.5f, 0.25f, 4.2f), 0.35f, Color.White)
        );
    }
}
