/*
 * Builds a story level as a graph of nodes and a rig that holds the cameras, effects, skies and
 * objects those nodes share. Script links four story nodes round the standard intro, combat and
 * victory: talk leads to the intro, the Elder's death makes a detour from combat through dead and
 * damnation and back, and winning leads through the outro to victory. Arena, Stone, Damned and
 * Pocket build the places, and each returns what it filled so that Script can store it in the rig.
 */
namespace Vexar.Assets;

/// <summary>
/// The last of the space levels: an arena of black rock round the philosopher's stone. The Elder Zedoz talks and
/// fights; when he falls the stone's elemental takes his cell, a voice damns it and the whole arena, and once the
/// damned elemental is beaten the player falls into the demon's pocket for the end of the story.
/// </summary>
internal sealed class PhilosophersStoneLevel : IAssetSource
{
    public const string Scene = "Scenes/level_wcc_space_philosophers_stone";

    // Well off the board, so that none of the arena's shots sees it and none of the pocket's sees the board.
    private static readonly Vector3 PocketAt = new(-70, 0, 10);

    /// <summary>
    /// The scenery callback is left empty because the arena is built in Script, where its parts can
    /// be handed to the rig as they are made.
    /// </summary>
    public void Register(AssetRegistrar assets) =>
        assets.Level(Scene, root => LevelBuilder.Build(root, _ => { }, Script));

    /// <summary>Talk, title, fight; his fall, the damnation, the fight again; the pocket; victory.</summary>
    private static void Script(LevelGraph graph, Transform root)
    {
        var nodes = graph.Transform;
        // These three nodes must already be in the graph under exactly these names when the script
        // runs. The null-forgiving marks only quiet the compiler, so a renamed node shows up as a
        // failure at run time.
        var intro = nodes.Find("intro")!.Get<IntroEfgNode>()!;
        var combat = nodes.Find("combat")!.Get<CombatEfgNode>()!;
        var victory = nodes.Find("victory")!.Get<OutroVictoryEfgNode>()!;
        var talk = nodes.Child<WccSpacePhilosophersStoneIntroEfgNode>("elder_zedoz_talks");
        var dead = nodes.Child<WccSpacePhilosophersStoneElderZedozDeadEfgNode>("elder_zedoz_dies");
        var damnation = nodes.Child<WccSpacePhilosophersStoneDamnationEfgNode>("damnation");
        var outro = nodes.Child<WccSpacePhilosophersStoneOutroEfgNode>("azmodeus_pocket");
        // The chained assignment gives all four story nodes the same rig instance, so what is set
        // on it below is seen by each of them, whichever is playing.
        var rig =
            talk._rig =
            dead._rig =
            damnation._rig =
            outro._rig =
                root.Child<WccSpacePhilosophersStoneLevelRig>("rig");
        // Starting at talk puts the speech ahead of the standard intro. The step from intro to
        // combat is not set here, so it depends on the graph as the builder made it.
        graph._initialNode = talk;
        (talk._nextNode, dead._nextNode, damnation._nextNode) = (intro, damnation, combat);
        (combat._onVictoryNode, outro._nextNode) = (outro, victory);

        // The condition and the addon sit on the combat node itself. The condition names the
        // Elder's pawn by label, and the addon uses it as the trigger that sends the graph to
        // dead, a way out of combat separate from the victory link above.
        var fallen = combat.Add<PawnDeadCondition>();
        fallen._pawnLabel = WccSpacePhilosophersStoneIntroEfgNode.ElderZedozLabel;
        var addon = combat.Add<GoToNodeEfgAddon>();
        (addon._graph, addon._nextNode, addon._trigger) = (graph, dead, fallen);

        var marks = rig.Transform;
        rig.PawnDirector = marks.Add<PawnDirector>();
        // The mark has to exist before the camera, which takes its transform as both follow and
        // look-at target.
        rig.ElderZedozLookAt = LevelShots.LookAt(
            marks,
            "elder_zedoz_look",
            WccSpacePhilosophersStoneIntroEfgNode.ElderZedozLabel
        );
        rig.ElderZedozVcam = LevelShots.Close(
            marks,
            "elder_zedoz_cam",
            rig.ElderZedozLookAt.Transform,
            new(0.8f, 0.5f, -2.8f)
        );
        rig.DamnedElementalLookAt = LevelShots.LookAt(
            marks,
            "damned_elemental_look",
            WccSpacePhilosophersStoneIntroEfgNode.DamnedElementalLabel
        );
        // The same kind of shot as the Elder's, but further back and higher, 3.6 against 2.8 and
        // 0.9 against 0.5, so more of the elemental fits in the picture.
        rig.DamnedElementalVcam = LevelShots.Close(
            marks,
            "damned_elemental_cam",
            rig.DamnedElementalLookAt.Transform,
            new(1.1f, 0.9f, -3.6f)
        );
        (
            rig.PlayerLookAt,
            rig.ElementalLookAt,
            rig.PlayerVcam,
            rig.ElementalVcam,
            rig.DeepSpaceVcam,
            rig.ElementalAppearFx
        ) = SpaceLevels.Common(marks);
        rig.DistantArenaVcam = marks.Child<VirtualCamera>(
            "distant_arena_cam",
            cam =>
            {
                // The camera stands in world space, high at one corner, and looks across the board
                // at a mark made for it alone at (0, 1.5, 3).
                cam.Transform.Position = new(9, 7, -9);
                (cam.LookAt, cam.BlendTime) = (marks.Child("arena_middle").At(0, 1.5f, 3), 0.8f);
            }
        );
        rig.ElementalDamnedAppearFx = LevelScenery.Burst(
            marks,
            "damned_appear_fx",
            fx =>
                fx.In(Hues.Blood).Flash(3.4f, 0.6f).Wave(Mote.Ring, 3.4f, 0.7f).In(Hues.Ink).Burst(Mote.Shard, 24, 1.6f)
        );

        Looks(rig);
        var arena = marks.Child("arena");
        // The slab, rim and stars are kept apart from the two versions of the stone, so the stone
        // can be changed for the damned one while the floor and the sky's stars stay.
        rig.PhilosophersStoneStaticsGos = [Arena(arena.Child("statics")).SceneObject];
        rig.PhilosopherGos = [Stone(arena.Child("philosopher"), Hues.Blood.Paled(0.15f), Hues.Gold).SceneObject];
        rig.DamnedGos = [Damned(arena.Child("damned")).SceneObject];
        // Both versions hang the stone at the same point, so the damned one must start hidden or
        // the two would be drawn through each other.
        rig.DamnedGos[0].SetActive(false);
        // Both particle effects hang from this one point above the arena, so moving it moves the
        // gold motes and the embers together.
        var above = arena.Child("sky").At(0, 7, 8);
        rig.PhilosopherParticles =
        [
            LevelScenery.Lasting(
                above,
                "gold_motes",
                fx => fx.In(Hues.Gold).Rise(Mote.Star, 24, 0.6f, 0.16f, 14).But(e => e.Living((4f, 6f)))
            ),
        ];
        rig.DamnedParticles =
        [
            LevelScenery.Lasting(
                above,
                "embers",
                fx => fx.In(Hues.Blood).Rise(Mote.Flame, 40, -1.2f, 0.22f, 16).But(e => e.Living((4f, 5f)))
            ),
        ];
        // The pocket hangs from the level's root and not from the rig, so moving the rig's
        // transform would leave it where it is.
        rig.AzmodeusPocket = Pocket(root.Child<WccSpaceAzmodeusPocketLevelRig>("azmodeus_pocket"));
    }

    /// <summary>The stone's own sky of dusk and gold, the damnation's of blood, and the nothing that follows it.</summary>
    private static void Looks(WccSpacePhilosophersStoneLevelRig rig)
    {
        // Skies and environment maps come in three matching pairs: base, damned and empty. Change
        // the two of a pair together, or the light on the models will no longer suit the sky
        // behind them.
        rig.BaseSkyMat = LevelScenery.Sky(
            "stone_sky",
            Hues.Plum.Shaded(0.35f),
            Hues.Violet.Shaded(0.55f),
            Hues.Ink,
            Hues.Violet.Shaded(0.3f)
        );
        rig.DamnationSkyMat = LevelScenery.Sky(
            "damnation_sky",
            Hues.Blood,
            Hues.Blood.Shaded(0.6f),
            Color.Black,
            Hues.Ember
        );
        rig.EmptySkyMat = LevelScenery.Sky("empty_sky", Hues.Violet.Shaded(0.5f), Hues.Ink, Color.Black, Hues.Violet);
        rig.BaseEnvMap = LevelScenery.Look(Hues.Gold.Paled(0.5f), Hues.Violet.Paled(0.3f), Hues.Plum, Hues.Ink);
        rig.DamnedEnvMap = LevelScenery.Look(Hues.Ember.Paled(0.2f), Hues.Blood, Hues.Blood.Shaded(0.3f), Color.Black);
        rig.EmptyEnvMap = LevelScenery.Look(
            Hues.Violet.Paled(0.6f),
            Hues.Sea.Paled(0.2f),
            Hues.Violet.Shaded(0.3f),
            Hues.Ink
        );
    }

    /// <summary>A slab of black rock floating among the stars, ringed with gold runes.</summary>
    private static Transform Arena(Transform at)
    {
        at.Terrain(40, 4, Hues.Ink.Paled(0.25f));
        at.Model(
            "rim",
            m =>
                m.At(0, -0.3f, 4)
                    .Ring(13, 0.25f, 24, Hues.Gold.Glowing(0.5f))
                    .At(0, -0.3f, 4)
                    .Ring(15.5f, 0.12f, 24, Hues.Gold.Glowing(0.3f))
        );
        // The fixed seed gives the same stars on each build. They draw from one sequence in turn,
        // so an extra call to random in the loop would move all the stars after it.
        var random = new Random(11);
        for (var i = 0; i < 50; i++)
        {
            // The upper bound of Next is exclusive, so x runs from -45 to 44, y from 6 to 31 and z
            // from 20 to 54, which keeps the stars above and beyond the board.
            var star = new Vector3(random.Next(-45, 45), random.Next(6, 32), random.Next(20, 55));
            at.Model("star", m => m.Blob(star, 0.12f + (float)random.NextDouble() * 0.2f, Color.White.Glowing()));
        }
        foreach (var (x, z) in new[] { (-10f, 2f), (10.5f, 6f), (-9f, 14f), (9f, 15f) })
            at.Model("shard", m => m.At(x, 0, z).Crystal(0.7f, 2.6f, 5, Hues.Violet.Shaded(0.2f)));
        return at;
    }

    /// <summary>The philosopher's stone itself, hanging over the far end of the arena in its rings.</summary>
    private static Transform Stone(Transform at, Color stone, Color rings)
    {
        // The crystal and both rings repeat the same centre, (0, 6.5, 24), and must be moved
        // together. The rings differ in tilt and size, 4.2 and 5.2, so they cross round the stone
        // instead of lying in one plane. The colours are parameters because the damned arena hangs
        // the same shape in ink and blood.
        at.Model(
            "stone",
            m =>
                m.At(0, 6.5f, 24)
                    .Crystal(2.4f, 6, 6, stone.Glowing(0.5f))
                    .At(new Vector3(0, 6.5f, 24), new(90, 0, 0))
                    .Ring(4.2f, 0.2f, 20, rings.Glowing(0.6f))
                    .At(new Vector3(0, 6.5f, 24), new(70, 30, 0))
                    .Ring(5.2f, 0.14f, 20, rings.Glowing(0.4f))
        );
        return at;
    }

    /// <summary>The damned arena: the stone gone black, and horns of rock breaking up through the floor.</summary>
    private static Transform Damned(Transform at)
    {
        // The horns that follow lean by 12 degrees, one way where x is above 0 and the other way
        // elsewhere, so the one at x 0 leans with those on the negative side. Each has a glowing
        // disc at its foot, raised to 0.02 to lie just over the floor.
        Stone(at, Hues.Ink, Hues.Blood);
        foreach (
            var (x, z, h) in new[] { (-8f, 4f, 3f), (8.5f, 8f, 4f), (-7f, 12f, 4.5f), (7.5f, 0f, 2.5f), (0f, 19f, 5f) }
        )
            at.Model(
                "horn",
                m =>
                    m.At(new Vector3(x, 0, z), new(0, 0, x > 0 ? -12 : 12))
                        .Cone(0.8f, h, 5, Hues.Ink.Paled(0.1f))
                        .At(x, 0.02f, z)
                        .Disc(1.4f, 8, Hues.Blood.Glowing(0.5f))
            );
        return at;
    }

    /// <summary>The demon's pocket: a violet disc in nothing, the demon at its far side, and Jack ready to drop in.</summary>
    private static WccSpaceAzmodeusPocketLevelRig Pocket(WccSpaceAzmodeusPocketLevelRig pocket)
    {
        var at = pocket.Transform;
        // The whole pocket is moved by this one position. What is placed below is given relative
        // to the pocket, so it needs no change if PocketAt does.
        at.Position = PocketAt;
        // Everything in the pocket goes under this child, so its scene object, kept in the rig on
        // the next line, switches the floor, demon, Jack, marks and cameras as one.
        var place = at.Child("pocket");
        pocket.AzmodeusPocketGo = place.SceneObject;
        // The disc and the two rings lie at -0.05, -0.04 and -0.03. The steps of 0.01 keep them
        // out of one plane, where they would flicker against each other.
        place.Model(
            "floor",
            m =>
                m.At(0, -0.05f, 0)
                    .Disc(7, 16, Hues.Violet.Shaded(0.45f))
                    .At(0, -0.04f, 0)
                    .Ring(7, 0.2f, 16, Hues.Pink.Glowing(0.5f))
                    .At(0, -0.03f, 0)
                    .Ring(3.5f, 0.08f, 16, Hues.Pink.Glowing(0.3f))
        );
        // The shard's place also sets its turn, x times 10 degrees: -50 for the first, 60 for the
        // one at x 6 and 0 for the last, so they do not all point the same way.
        foreach (var (x, y, z) in new[] { (-5f, 3f, 5f), (5f, 4f, 6f), (-6f, 5f, -2f), (6f, 2.5f, -3f), (0f, 6f, 9f) })
            place.Model(
                "shard",
                m => m.At(new Vector3(x, y, z), new(20, x * 10, 30)).Crystal(0.4f, 1.4f, 5, Hues.Violet.Glowing(0.3f))
            );

        pocket.AzmodeusPocketPlayerSpawnT = place.Child("player_spawn").At(0.8f, 0, -1.2f);
        var demon = place.Child("azmodeus").At(0.6f, 0, 3.2f);
        // The demon stands at z 3.2 and the player arrives at z -1.2, so facing down negative z
        // turns him towards the player.
        demon.Rotation = Quaternion.Facing(new(0, 0, -1));
        Demon(demon);
        pocket.AzmodeusGo = demon.SceneObject;
        // The mark is a sibling of the demon and not his child, so hiding him does not take the
        // camera's target away. It repeats his x and z, and has to be moved when he is.
        var demonChest = place.Child("azmodeus_chest").At(0.6f, 1.9f, 3.2f);

        pocket.Jack = place.Nest("jack", GameAssets.Prefab<JackRig>(EnterTheDozurLevel.JackTemplate));
        // The local position matters here: the nested prefab must land within the pocket, far from
        // the world's origin.
        pocket.Jack.Transform.LocalPosition = new(-2.4f, 0, 0.2f);
        pocket.Jack.Transform.LocalRotation = Quaternion.Facing(new(1, 0, 0.6f));
        pocket.JackStyle = GameAssets.Data<StyleSource>("jack_style");
        // Jack's x and z again, at head height, as a target for his close shot. It does not follow
        // him if he moves.
        var jackHead = place.Child("jack_head").At(-2.4f, 1.9f, 0.2f);

        // Over the player's shoulder at the demon; Jack face on; the demon and Jack together from Jack's side.
        pocket.AzmodeusVcam = Shot(place, "azmodeus_cam", new(2.2f, 2.4f, -6.5f), demonChest, 0.6f);
        pocket.JackVcam = Shot(place, "jack_cam", new(-0.2f, 1.8f, -1.6f), jackHead, 0.5f);
        // The mark lies between the two speakers: halfway in x, (0.6 - 2.4) / 2 = -0.9, and close
        // to halfway in z, so the shot holds them both.
        var between = place.Child("azmodeus_and_jack").At(-0.9f, 1.6f, 1.6f);
        pocket.AzmodeusAndJackVcam = Shot(place, "azmodeus_and_jack_cam", new(-4.5f, 2, -4.5f), between, 0.6f);

        pocket.AzmodeusAppearFx = LevelScenery.Burst(
            demon,
            "azmodeus_appear_fx",
            fx => fx.In(Hues.Blood).Flash(4, 0.6f).In(Hues.Ink).Puff(20, 1.4f).In(Hues.Ember).Sparks(20, 2)
        );
        pocket.AzmodeusBanishFx = LevelScenery.Burst(
            demon,
            "azmodeus_banish_fx",
            fx => fx.In(Hues.Gold).Flash(4, 0.5f).Wave(Mote.Ring, 4.5f, 0.7f).In(Hues.Violet).Gather(Mote.Spiral, 18, 2)
        );
        // The burst is a child of Jack's own transform, so it goes off where he stands even if his
        // place is changed above.
        pocket.JackAppearFx = LevelScenery.Burst(
            pocket.Jack.Transform,
            "jack_appear_fx",
            fx => fx.In(Hues.Ember).Flash(2.2f, 0.5f).In(Hues.Gold).Burst(Mote.Star, 14, 1.2f)
        );
        pocket.PlayerAppearFx = LevelScenery.Burst(
            pocket.AzmodeusPocketPlayerSpawnT,
            "player_appear_fx",
            fx => fx.In(Hues.Pink).Wave(Mote.Ring, 2.6f, 0.5f).In(Color.White).Burst(Mote.Dot, 16, 1.2f, 0.2f)
        );
        return pocket;
    }

    /// <summary>Azmodeus: tall and red, with curling horns, a grin of gold teeth and a tail.</summary>
    private static void Demon(Transform at) =>
        at.Model(
            "demon",
            m =>
                m.Lathe(
                        [new(0.2f, 0), new(0.55f, 0.3f), new(0.6f, 1.2f), new(0.45f, 1.9f), new(0.2f, 2.2f)],
                        10,
                        Hues.Blood.Shaded(0.1f)
                    )
                    .Blob(new(0, 2.6f, 0), new Vector3(0.42f, 0.45f, 0.4f), Hues.Blood)
                    .Mirrored(horn =>
                        horn.Tube(
                            [new(0.25f, 2.9f, 0), new(0.5f, 3.3f, -0.1f), new(0.45f, 3.7f, -0.3f)],
                            0.1f,
                            0.02f,
                            5,
                            Hues.Bone.Shaded(0.2f)
                        )
                    )
                    .Mirrored(eye => eye.Blob(new(0.14f, 2.7f, 0.36f), 0.07f, Hues.Gold.Glowing()))
                    .Block(new(0, 2.42f, 0.38f), new(0.34f, 0.06f, 0.03f), Hues.Gold.Glowing(0.6f))
                    .Mirrored(arm =>
                        arm.Rod(new(0.55f, 1.8f, 0), new(0.95f, 1.1f, 0.35f), 0.13f, 0.08f, 5, Hues.Blood.Shaded(0.1f))
                    )
                    .Tube(
                        [new(0, 0.5f, -0.5f), new(0, 0.2f, -1.1f), new(0.3f, 0.5f, -1.5f)],
                        0.08f,
                        0.02f,
                        5,
                        Hues.Blood
                    )
        );

    /// <summary>A still shot from a place in the pocket at a mark in it.</summary>
    private static VirtualCamera Shot(Transform pocket, string name, Vector3 from, Transform target, float blend) =>
        pocket.Child<VirtualCamera>(
            name,
            cam =>
            {
                // The place is local, unlike the world position that LevelShots.Fixed sets. Jack's
                // camera at (-0.2, 1.8, -1.6) therefore ends up at (-70.2, 1.8, 8.4) in the world,
                // beside him and not over the board.
                cam.Transform.LocalPosition = from;
                (cam.LookAt, cam.BlendTime) = (target, blend);
            }
        );
}
