/*
 * Builds the sun and moon levels, each from a scenery callback for the landscape and a script
 * callback for the story. Both scripts follow one pattern: a talk node goes before the standard
 * intro, and the boss's death sends combat to a dead node that leads back into combat. The story
 * nodes of a level share one rig, which the script fills with marks, cameras and effects. Common
 * makes the parts that do not depend on the boss, and PhilosophersStoneLevel calls it too, so a
 * change there reaches three levels.
 */
using static Vexar.Assets.LevelShots;

namespace Vexar.Assets;

/// <summary>
/// The story's levels in space. On the moon Mother Verse talks before the fight, and when she falls her last words bring
/// the snow and the elemental that she hid, which takes her cell and fights on.
/// </summary>
internal sealed class SpaceLevels : IAssetSource
{
    public const string Moon = "Scenes/level_wcc_space_moon";
    public const string Sun = "Scenes/level_wcc_space_sun";

    public void Register(AssetRegistrar assets)
    {
        assets.Level(Moon, root => LevelBuilder.Build(root, MoonScenery, MoonScript));
        assets.Level(Sun, root => LevelBuilder.Build(root, SunScenery, SunScript));
    }

    /// <summary>Father Big's sermon, the fight, and when he falls, the flare and his elemental.</summary>
    private static void SunScript(LevelGraph graph, Transform root)
    {
        var nodes = graph.Transform;
        // Found by name in the graph the builder has made. The names must match exactly, as
        // nothing here handles a node that is not there.
        var intro = nodes.Find("intro")!.Get<IntroEfgNode>()!;
        var combat = nodes.Find("combat")!.Get<CombatEfgNode>()!;
        var talk = nodes.Child<WccSpaceSunIntroEfgNode>("father_big_talks");
        var dead = nodes.Child<WccSpaceSunFatherBigDeadEfgNode>("father_big_dies");
        // The talk and the death scene get the same rig, so the cameras and effects set below
        // serve both.
        var rig = talk._rig = dead._rig = root.Child<WccSpaceSunLevelRig>("rig");
        graph._initialNode = talk;
        (talk._nextNode, dead._nextNode) = (intro, combat);

        // Winning or losing is left to the combat node. This pair only adds a way out of it: when
        // the pawn with Father Big's label is dead, the addon sends the graph to the dead node.
        var fallen = combat.Add<PawnDeadCondition>();
        fallen._pawnLabel = WccSpaceSunIntroEfgNode.FatherBigLabel;
        var addon = combat.Add<GoToNodeEfgAddon>();
        (addon._graph, addon._nextNode, addon._trigger) = (graph, dead, fallen);

        var marks = rig.Transform;
        rig.FatherBigLookAt = LookAt(marks, "father_big_look", WccSpaceSunIntroEfgNode.FatherBigLabel);
        rig.FatherBigVcam = Close(marks, "father_big_cam", rig.FatherBigLookAt.Transform, new(0.8f, 0.5f, -2.8f));
        (
            rig.PlayerLookAt,
            rig.ElementalLookAt,
            rig.PlayerVcam,
            rig.ElementalVcam,
            rig.DeepSpaceVcam,
            rig.ElementalAppearFx
        ) = Common(marks);
        rig.AtSunVCam = marks.Child<VirtualCamera>(
            "at_sun_cam",
            cam =>
            {
                // The mark it looks at, (-6, 12, 45), is the centre of the golden ball in
                // SunScenery. The two are separate numbers, so move them together or the shot will
                // miss the sun.
                cam.Transform.Position = new(1.5f, 1.2f, -3);
                (cam.LookAt, cam.BlendTime) = (marks.Child("sun").At(-6, 12, 45), 0.8f);
            }
        );
    }

    /// <summary>What every space level's rig holds beside its boss: the player's and the elemental's look-ats and shots, deep space, the elemental's burst.</summary>
    internal static (
        PawnAtLabelCamTarget PlayerLookAt,
        PawnAtLabelCamTarget ElementalLookAt,
        VirtualCamera PlayerVcam,
        VirtualCamera ElementalVcam,
        VirtualCamera DeepSpaceVcam,
        ParticleEmitter ElementalAppearFx
    ) Common(Transform marks)
    {
        // The two labels are plain strings that must equal those the pawns carry, since the marks
        // find their pawns by label alone.
        var player = LookAt(marks, "player_look", "local_player");
        var elemental = LookAt(marks, "elemental_look", "elemental");
        // The z offset is positive here and negative for the elemental, so the two cameras look
        // from opposite sides and each speaker is seen from the other's direction.
        var playerCam = Close(marks, "player_cam", player.Transform, new(-1, 0.6f, 2.6f));
        var elementalCam = Close(marks, "elemental_cam", elemental.Transform, new(0.9f, 0.7f, -3.2f));
        var deepSpace = marks.Child<VirtualCamera>(
            "deep_space_cam",
            cam =>
            {
                // The camera looks up and far out past the board. The moon's Earth hangs at the
                // same x and z as this mark, 14 and 40, but 6 higher.
                cam.Transform.Position = new(-2, 1.5f, -4);
                (cam.LookAt, cam.BlendTime) = (marks.Child("far_away").At(14, 15, 40), 0.8f);
            }
        );
        var appear = LevelScenery.Burst(
            marks,
            "elemental_appear_fx",
            fx => fx.In(Hues.Gold).Flash(3, 0.5f).Wave(Mote.Ring, 3, 0.6f).In(Color.White).Burst(Mote.Star, 20, 1.4f)
        );
        // Callers take the tuple apart by position. Several elements have the same type, so
        // swapping two of them would still compile and would quietly give the rig the wrong camera
        // or mark.
        return (player, elemental, playerCam, elementalCam, deepSpace, appear);
    }

    /// <summary>A crust of cooling gold over fire, flames licking up round the board, and the sun's heart far off.</summary>
    private static void SunScenery(Transform scenery)
    {
        scenery.Terrain(64, 4, Hues.Ember.Shaded(0.35f));
        foreach (
            var (x, z, h) in new[]
            {
                (-8f, 4f, 2.5f),
                (9f, 6f, 3.2f),
                (-7f, 13f, 4f),
                (8f, 15f, 2.6f),
                (-11f, -1f, 3f),
                (12f, 1f, 2.2f),
            }
        )
            scenery.Model(
                "flame",
                m =>
                    m.At(x, 0, z)
                        .Cone(0.9f, h, 6, Hues.Ember.Glowing(0.6f))
                        .At(x, 0, z)
                        .Cone(0.5f, h * 0.7f, 6, Hues.Gold.Glowing(0.8f))
            );
        // The larger ember ball is set 2 further back, so its front lies at z 47 - 10.5 = 36.5,
        // behind the golden one's at 45 - 9 = 36. From the board it shows only as a rim of glow
        // round the gold.
        scenery.Model(
            "sun",
            m => m.Blob(new(-6, 12, 45), 9, Hues.Gold.Glowing()).Blob(new(-6, 12, 47), 10.5f, Hues.Ember.Glowing(0.3f))
        );
    }

    private static void MoonScript(LevelGraph graph, Transform root)
    {
        var nodes = graph.Transform;
        var intro = nodes.Find("intro")!.Get<IntroEfgNode>()!;
        var combat = nodes.Find("combat")!.Get<CombatEfgNode>()!;
        var talk = nodes.Child<WccSpaceMoonIntroEfgNode>("mother_verse_talks");
        var dead = nodes.Child<WccSpaceMoonMotherVerseDeadEfgNode>("mother_verse_dies");
        // As on the sun, the rig must exist before the marks and cameras below, which become its
        // children.
        var rig = talk._rig = dead._rig = root.Child<WccSpaceMoonLevelRig>("rig");
        graph._initialNode = talk;
        (talk._nextNode, dead._nextNode) = (intro, combat);

        var fallen = combat.Add<PawnDeadCondition>();
        fallen._pawnLabel = WccSpaceMoonIntroEfgNode.MotherVerseLabel;
        // The addon needs all three references: the graph to steer, the node to go to and the
        // condition that sets it off.
        var addon = combat.Add<GoToNodeEfgAddon>();
        (addon._graph, addon._nextNode, addon._trigger) = (graph, dead, fallen);

        var marks = rig.Transform;
        rig.MotherVerseLookAt = LookAt(marks, "mother_verse_look", WccSpaceMoonIntroEfgNode.MotherVerseLabel);
        rig.MotherVerseVcam = Close(marks, "mother_verse_cam", rig.MotherVerseLookAt.Transform, new(0.8f, 0.5f, -2.8f));
        (
            rig.PlayerLookAt,
            rig.ElementalLookAt,
            rig.PlayerVcam,
            rig.ElementalVcam,
            rig.DeepSpaceVcam,
            rig.ElementalAppearFx
        ) = Common(marks);
        // Both layers of snow hang from this point 9 above the board. Their negative Rise speeds
        // make the flakes fall, and the far layer is slower, with larger and fewer flakes.
        var sky = marks.Child("snow").At(0, 9, 6);
        rig.SnowParticles =
        [
            LevelScenery.Lasting(
                sky,
                "snow_near",
                fx => fx.In(Color.White).Rise(Mote.Dot, 50, -2, 0.12f, 9).But(e => e.Living((4f, 5f)))
            ),
            LevelScenery.Lasting(
                sky,
                "snow_far",
                fx => fx.In(Hues.Ice.Paled(0.6f)).Rise(Mote.Dot, 30, -1.6f, 0.2f, 16).But(e => e.Living((5f, 6f)))
            ),
        ];
    }

    /// <summary>Grey dust and craters, the Earth hanging in the sky, and stars.</summary>
    private static void MoonScenery(Transform scenery)
    {
        scenery.Terrain(64, 4, Hues.Stone.Paled(0.2f));
        // The third number is the radius, and the rest of the crater scales with it: 2.5 gives a
        // rim 0.625 thick and a floor of 2.25. The group is sunk by 0.2 so that the rim sits in
        // the dust.
        foreach (
            var (x, z, r) in new[] { (-8f, 6f, 2.5f), (9f, 3f, 1.8f), (-6f, 15f, 3.2f), (7f, 14f, 2.2f), (0f, 20f, 4f) }
        )
            scenery.Model(
                "crater",
                m =>
                    m.At(x, -0.2f, z)
                        .Group(crater =>
                            crater
                                .Ring(r, r * 0.25f, 12, Hues.Stone.Paled(0.35f))
                                .Disc(r * 0.9f, 12, Hues.Stone.Shaded(0.2f))
                        )
            );
        // The green and white patches have a smaller z than the globe's centre, 36.5 and 37
        // against 40, which puts them on the side that faces the board.
        scenery.Model(
            "earth",
            m =>
                m.Blob(new(14, 21, 40), 5, Hues.Sea.Glowing(0.3f))
                    .Blob(new(12.5f, 22, 36.5f), new Vector3(2, 1.4f, 1), Hues.Leaf.Glowing(0.3f))
                    .Blob(new(16, 19.5f, 37), new Vector3(1.6f, 1.2f, 1), Color.White.Glowing(0.3f))
        );
        // A fixed seed, so the moon's sky is the same on each build.
        var random = new Random(7);
        for (var i = 0; i < 40; i++)
        {
            // With exclusive upper bounds, y is at least 8 and z at least 25, so no star lands on
            // the board. The size drawn below runs from 0.15 to just under 0.35.
            var at = new Vector3(random.Next(-40, 40), random.Next(8, 30), random.Next(25, 50));
            scenery.Model("star", m => m.Blob(at, 0.15f + (float)random.NextDouble() * 0.2f, Color.White.Glowing()));
        }
    }
}
