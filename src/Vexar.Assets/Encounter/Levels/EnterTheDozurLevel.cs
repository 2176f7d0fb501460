/*
 * Registers a style, the prefab of a character and a level scene, each as a delegate that makes
 * it. For the scene, LevelBuilder.Build first makes the standard board, cameras and graph, then
 * runs Meadow for the scenery and last Script, which leans on the nodes and camera targets already
 * in place. Script nests the prefab that BuildJack puts together, hangs the marks and cameras on
 * one rig, and relinks the graph's start. Most joints between these steps are names, so a renamed
 * asset, node or bone has to change on both sides.
 */
namespace Vexar.Assets;

/// <summary>
/// The meadow where every new player lands: the standard board, a ring of stones, Jack asleep at its edge, and a
/// camera for each shot of the scene that plays there. The scene runs first and hands straight over to the victory.
/// </summary>
internal sealed class EnterTheDozurLevel : IAssetSource
{
    public const string Scene = "Scenes/level_enter_the_dozur";
    public const string JackTemplate = "jack_rig";

    // The board's cells are 1.5 m apart: the player stands on row -1 of lane 0.
    private static readonly Vector3 PlayerCell = new(0, 0, -1.5f);
    /// <summary>
    /// Script also places the mark "before_jack" at x -1.5, which leaves about 1.9 m between the
    /// player and him; move the two together.
    /// </summary>
    private static readonly Vector3 JackStand = new(-3.4f, 0, 0.3f);

    public void Register(AssetRegistrar assets)
    {
        // BuildJack asks for this same key when it fills in StyleSource.
        assets.Data("jack_style", () => new StyleSource { Style = new(Hues.Ember) });
        assets.Prefab(JackTemplate, BuildJack);
        assets.Level(Scene, root => LevelBuilder.Build(root, Meadow, Script));
    }

    private static void Meadow(Transform scenery)
    {
        // 64 / 4 gives 16 cells to a side, so Terrain hands the mesh generator 17; it also sets
        // the ground 0.32 below zero.
        scenery.Terrain(64, 4, Hues.Leaf.Shaded(0.3f));
        (string Prop, float X, float Z, float Turn)[] props =
        [
            ("prop_rock_medium_a", -8, 6, 20),
            ("prop_tree_oak_a", 9, 8, 60),
            ("prop_mushroom_big_red_a", -7, -2, 0),
            ("prop_tree_pine_a", 10, 15, 130),
            ("prop_rock_small_b", 6, -3, 200),
            ("prop_tree_birch_b", -10, 14, 90),
            ("prop_env_tombstone_a", -5.5f, 9, 10),
        ];
        // The name serves twice, as the nested object's name and as the key of its prefab; the
        // turn is in degrees about the upright axis.
        foreach (var (name, x, z, turn) in props)
        {
            var prop = scenery.Nest(name, GameAssets.Prefab<EnvPropAnatomy>(name));
            (prop.Transform.LocalPosition, prop.Transform.LocalEuler) = (new(x, 0, z), new(0, turn, 0));
        }
        foreach (var turn in new[] { 0, 45, 90, 135, 180, 225, 270, 315 })
        {
            // The stones stand on an ellipse centred on z 2, reaching 7.5 in X and 9 in Z: turn 0
            // gives (0, 0, 11), 90 gives (7.5, 0, 2) and 180 gives (0, 0, -7).
            var angle = turn * MathF.PI / 180;
            // The height takes the whole-number remainder before it divides: 0, 90, 180 and 270
            // give 1.6, while 45 gives 45 / 90 and so 2.1. Tall and short stones therefore
            // alternate.
            scenery.Model(
                "standing stone",
                m =>
                    m.At(new Vector3(MathF.Sin(angle) * 7.5f, 0, 2 + MathF.Cos(angle) * 9), new(0, turn, 4))
                        .Box(new(0.7f, 1.6f + turn % 90 / 90f, 0.4f), Hues.Stone)
            );
        }
    }

    /// <summary>The onboarding scene before the usual victory: it replaces the intro and the fight.</summary>
    private static void Script(LevelGraph graph, Transform root)
    {
        var node = graph.Transform.Child<EnterTheDozurIntroEfgNode>("enter_the_dozur");
        var rig = node._etdRig = root.Child<EnterTheDozurLevelRig>("rig");
        // Marks, cameras and Jack all become children of the rig, so they move with it.
        var marks = rig.Transform;
        rig.CombatMusic = GameAssets.Sound("crossed_wands_heat");
        rig.CalmMusic = GameAssets.Sound("first_light");
        rig.JackRig = marks.Nest("jack", GameAssets.Prefab<JackRig>(JackTemplate));
        rig.JackRig.Transform.Position = JackStand;
        // He looks across the board along +X, turned about 14 degrees toward +Z.
        rig.JackRig.Transform.LocalRotation = Quaternion.Facing(new(1, 0, 0.25f));
        rig.PortalRoot = Mark("portal", PlayerCell + new Vector3(0, 2.4f, 0));
        rig.LookAtButterfly = Mark("butterfly", new(1.8f, 1.4f, 5.5f));
        rig.NutKnightWalkAwayGoal = Mark("knight_leaves", new(3, 0, 7.5f));
        rig.PlayerWalksUpToJackGoal = Mark("before_jack", new(-1.5f, 0, 0));

        // The speakers keep to the upper part of the picture, above the conversation's box.
        var player = graph._camRef._playerTeamBodyCamTarget;
        // Player and knight are reached through their teams' target groups, which
        // LevelBuilder.Cameras has made by now; only the groups' transforms are read here, not the
        // pawns.
        var knight = graph._camRef._baddyTeamBodyCamTarget;
        // The head bone is stored on the prefab by BuildJack, so Jack has to be nested before this
        // is read.
        var jack = rig.JackRig.Head;
        var both = Mark("jack_and_knight", new(-1.6f, 0.9f, 0.8f));
        // The shot after Jack has gone aims at this fixed mark and not at his head.
        var farewell = Mark("farewell", new(-2.2f, 0.9f, -0.1f));
        var spell = Mark("spell", new(-1.4f, 0.9f, 0.9f));
        rig.LookAtButterflyCam = Shot(
            "butterfly_cam",
            new(-0.5f, 0.9f, 0.2f),
            rig.LookAtButterfly,
            new(-0.4f, -0.5f, -1.5f)
        );
        rig.LookAtPortalCam = Shot("portal_cam", new(2.6f, 1.6f, -7.5f), rig.PortalRoot, new(0, -0.5f, 0));
        rig.PlayerFallsOutOfPortalCam = Shot("falls_cam", new(2.2f, 1.4f, -6.2f), player, new(0, -0.4f, 0));
        // A negative Y in the look offset aims below the target, which lifts the speaker in the
        // picture.
        rig.TalkToNutKnightCam = Shot("knight_talks_cam", new(0.7f, 1, -0.3f), knight, new(0, -0.35f, 0));
        rig.FightNutKnightCam = Shot("fight_cam", new(0.8f, 6, -6.5f), knight, new(0, 0, -1.5f));
        rig.JackWakesUpCam = Shot("jack_wakes_cam", new(1.6f, 1.5f, 2.8f), jack, new(0, -0.7f, 0));
        // Marks placed just for a shot already sit where the camera should look, so their offset
        // stays zero.
        rig.JackHypnotizesNutKnightCam = Shot("hypnosis_cam", new(2.6f, 1.2f, 1.7f), spell, default);
        rig.NutKnightTalksToJackCam = Shot("knight_and_jack_cam", new(1.8f, 1, 2.9f), both, default);
        rig.NutKnightWalksAwayCam = Shot("knight_leaves_cam", new(1.8f, 1.6f, 0.5f), knight, new(0, -0.3f, 0));
        rig.TalkToJackCam = Shot("jack_talks_cam", new(-2.2f, 1.9f, -2.8f), jack, new(0.2f, -1, 0));
        // Half turned to the player, who faces Jack, so that the mask is seen on the face; the figure keeps to the
        // upper half of the picture, above the choice.
        rig.ChooseMaskCam = Shot("mask_cam", new(-3.8f, 1.3f, 2.8f), player, new(0, -0.2f, 0));
        rig.SignPapersCam = Shot("papers_cam", new(-2, 2, -3.6f), jack, new(0.3f, -0.9f, 0));
        rig.JackHazzahCam = Shot("hazzah_cam", new(-1, 1.8f, -3), jack, new(0.9f, -1, -0.2f));
        rig.JackIsGoneCam = Shot("jack_gone_cam", new(-0.2f, 1.7f, -3), farewell, default);
        // The model hangs on the mark the camera looks at, so moving the mark keeps the insect in
        // the shot.
        Butterfly(rig.LookAtButterfly);

        // StandardNodes gives the node this name; if it changed there, the lookup would find
        // nothing and the level's build would fail here.
        var victory = graph.Transform.Find("victory")!.Get<OutroVictoryEfgNode>()!;
        node._nextNode = victory;
        // This overrides the start that StandardNodes set. The usual intro and combat nodes stay
        // in the graph, but the links now run from this scene to the victory and on to the exit.
        graph._initialNode = node;

        Transform Mark(string name, Vector3 at) => marks.Child(name).At(at.X, at.Y, at.Z);

        // One blend time serves every shot of the scene, so changing it here changes the pace of
        // them all.
        VirtualCamera Shot(string name, Vector3 at, Transform lookAt, Vector3 lookOffset) =>
            LevelShots.Fixed(marks, name, at, lookAt, lookOffset, blend: 0.6f);
    }

    /// <summary>What the knight is watching when the player drops in behind him.</summary>
    private static void Butterfly(Transform mark) =>
        mark.Model(
            "butterfly",
            m =>
                m.Blob(Vector3.Zero, new Vector3(0.03f, 0.16f, 0.03f), Hues.Ink)
                    .Mirrored(wing =>
                        wing.Blob(
                                new(0.17f, 0.06f, 0),
                                new Vector3(0.16f, 0.12f, 0.02f),
                                Hues.Pink.Glowing(0.6f),
                                roll: 20
                            )
                            .Blob(
                                new(0.12f, -0.1f, 0),
                                new Vector3(0.1f, 0.08f, 0.02f),
                                Hues.Gold.Glowing(0.6f),
                                roll: -25
                            )
                    )
        );

    /// <summary>Jack: a pumpkin-headed spirit in a long coat, who floats and whose eyes light up when he wakes.</summary>
    private static void BuildJack(Transform root)
    {
        var coat = Hues.Plum.Shaded(0.2f);
        var pumpkin = Hues.Ember;
        var glow = Hues.Gold.Glowing();
        // He is built as a figure of the scene and not as a pawn, so what Script and the scene
        // need from him is wired by hand after Finish.
        var body = new BodyRig(root, BodyGraph.For(Gait.Drift, survivesDefeat: false), isPawn: false);
        body.Torso(
                0.9f,
                m =>
                    m.Lathe(
                            [new(0, 0.2f), new(0.42f, 0.25f), new(0.34f, 0.8f), new(0.3f, 1.45f), new(0.14f, 1.6f)],
                            10,
                            coat
                        )
                        .Around(6, rag => rag.Rod(new(0.32f, 0.26f, 0), new(0.4f, 0.02f, 0), 0.12f, 0, 4, coat))
                        .At(0, 1.1f, 0.3f)
                        .Star(0.09f, 5, 0.04f, glow)
                        .At(0, 1.5f, 0)
                        .Column(0.2f, 0.16f, 0.1f, 8, Hues.Gold)
            )
            .Head(
                new(0, 1.6f, 0),
                m =>
                    m.Blob(new(0, 1.95f, 0), new Vector3(0.46f, 0.38f, 0.42f), pumpkin)
                        .Rod(new(0, 2.28f, 0), new(0.06f, 2.5f, -0.05f), 0.05f, 0.035f, 5, Hues.Leaf)
                        .Mirrored(eye =>
                            eye.Group(hole =>
                                hole.At(new Vector3(0.16f, 2.02f, 0.38f), new(0, 0, 180)).Cone(0.08f, 0.12f, 3, glow)
                            )
                        )
                        .Block(new(0, 1.82f, 0.39f), new(0.3f, 0.07f, 0.03f), glow)
            )
            .Arms(
                new(0.32f, 1.42f, 0),
                new(0.55f, 0.95f, 0.15f),
                m =>
                    m.Rod(new(0.32f, 1.42f, 0), new(0.55f, 0.95f, 0.15f), 0.09f, 0.07f, 5, coat)
                        .Blob(new(0.55f, 0.95f, 0.15f), 0.08f, Hues.Bone)
            );
        // The body has to be finished before the lookups below, which find its parts by path and
        // take for granted that they exist.
        body.Finish();

        var jack = root.Add<JackRig>();
        // The animation event crier is expected on the same object as the animator.
        var animator = root.Find("rig")!.Get<Animator>()!;
        (jack.EngineAnim, jack.AnimEventCrier) = (animator, animator.SceneObject.Get<AnimEventCrier>()!);
        jack.TriggerHandler = root.Add<AnimatorFinishedTriggerHandler>(handler => handler.Animator = animator);
        // The path follows the bones' nesting, whole, torso, head; the cameras that film Jack aim
        // at this transform.
        jack.Head = root.Find($"rig/{Bones.Whole}/{Bones.Torso}/{Bones.Head}")!;
        jack.CenterOfMass = root.Find("center_of_mass")!;
        jack.DeliveryOrigin = root.Find($"aiming/{PropLabel.DeliveryOrigin}")!;
        // The target is the root itself, so a turn carries the whole figure.
        jack.RotLerper = root.Add<TransformRotationLerper>(lerper => lerper._target = root);
        // The blocks are gathered once, inactive ones included; any added to the tree after this
        // line would be missing from the list.
        jack.ZazInstances = root.GetAllInChildren<ZazInstanceBlock>(includeInactive: true);
        jack.StyleSource = GameAssets.Data<StyleSource>("jack_style");
        // The same gold as the eye cones above, without their glow; change both together.
        jack.JackEyeColor = Hues.Gold;
    }
}
