using static Vexar.Assets.LevelShots;
using static Vexar.Assets.SceneFields;

namespace Vexar.Assets;

/// <summary>
/// The shrines where an elemental is kept in a cage: the four subway stations of the elements and the kitchen. Each
/// opens with its cultist's talk, and once the cage is broken the elemental's scene renames the foe for a second
/// title card before the fight goes on.
/// </summary>
internal sealed class CageLevels : IAssetSource
{
    public const string SubwayAir = "Scenes/level_wcc_subway_air";
    public const string SubwayEarth = "Scenes/level_wcc_subway_earth";
    public const string SubwayFire = "Scenes/level_wcc_subway_fire";
    public const string SubwayWater = "Scenes/level_wcc_subway_water";
    public const string Kitchen = "Scenes/level_wcc_kitchen";
    public const string Chapel = "Scenes/level_wcc_chapel";
    public const string Disco = "Scenes/level_wcc_disco";

    // The elemental's cell, lane 1 and row 3, as the story's encounters place it.
    private static readonly Vector3 ElementalCell = new(1.5f, 0, 4.5f);

    public void Register(AssetRegistrar assets)
    {
        assets.Level(Chapel, root => LevelBuilder.Build(root, ChapelScenery, ChapelScript));
        assets.Level(Disco, root => LevelBuilder.Build(root, DiscoScenery, DiscoScript));
        Subway<WccSubwayAirIntroEfgNode, WccSubwayAirUncagedEfgNode, WccSubwayAirLevelRig>(
            assets,
            SubwayAir,
            Hues.Ice,
            Hues.Ice
        );
        Subway<WccSubwayEarthIntroEfgNode, WccSubwayEarthUncagedEfgNode, WccSubwayEarthLevelRig>(
            assets,
            SubwayEarth,
            Hues.Pine,
            Hues.Leaf
        );
        Subway<WccSubwayFireIntroEfgNode, WccSubwayFireUncagedEfgNode, WccSubwayFireLevelRig>(
            assets,
            SubwayFire,
            Hues.Ember,
            Hues.Gold
        );
        Subway<WccSubwayWaterIntroEfgNode, WccSubwayWaterUncagedEfgNode, WccSubwayWaterLevelRig>(
            assets,
            SubwayWater,
            Hues.Sea,
            Hues.Ice
        );
        assets.Level(
            Kitchen,
            root =>
                LevelBuilder.Build(
                    root,
                    KitchenScenery,
                    (graph, level) =>
                        Script<WccKitchenIntroEfgNode, WccKitchenUncagedEfgNode, WccKitchenLevelRig>(
                            graph,
                            level,
                            Hues.Blood
                        )
                )
        );
    }

    /// <summary>The chapel, whose cultist auditions the player with the hex bar before it comes to a fight.</summary>
    private static void ChapelScript(LevelGraph graph, Transform root) =>
        Shrine<WccChapelUncagedEfgNode, WccChapelLevelRig>(
            graph,
            root,
            Hues.Violet,
            (nodes, rig, combat) =>
            {
                var talk = nodes.Child<WccChapelIntroEfgNode>("cultist_auditions");
                (talk._rig, talk._combat) = (rig, combat);
                return talk;
            }
        );

    /// <summary>
    /// The disco, whose doorman wants to see the player's duck. A duck with the Goo Goo charm breaks the cage before the
    /// fight, and the fight then never turns aside to the cage; otherwise it goes as in any shrine.
    /// </summary>
    private static void DiscoScript(LevelGraph graph, Transform root)
    {
        WccDiscoLevelRig rig = null!;
        Shrine<WccDiscoUncagedEfgNode, WccDiscoLevelRig>(
            graph,
            root,
            Hues.Mint,
            (nodes, disco, _) =>
            {
                var talk = nodes.Child<WccDiscoIntroEfgNode>("cultist_checks_the_duck");
                rig = talk._rig = disco;
                return talk;
            }
        );
        rig.GoToCombat = graph.Transform.Find("combat")!.Get<GoToNodeEfgAddon>()!;

        // Underground: no day up there, only the club's own dark and its coloured light.
        var level = root.Get<LevelAnatomy>()!;
        level.SkyboxOverride = LevelScenery.Sky(
            "disco_sky",
            Hues.Plum.Shaded(0.3f),
            Hues.Ink,
            Color.Black,
            Hues.Violet
        );
        level.EnvMapOverride = LevelScenery.Look(
            Hues.Pink.Paled(0.4f),
            Hues.Mint.Paled(0.3f),
            Hues.Violet.Shaded(0.4f),
            Hues.Ink
        );

        var marks = rig.Transform;
        rig.DuckLookAt = LookAt(marks, "duck_look", WccDiscoIntroEfgNode.DuckLabel);
        rig.DuckVcam = marks.Child<VirtualCamera>(
            "duck_cam",
            cam =>
            {
                var duck = rig.DuckLookAt.Transform;
                (cam.Follow, cam.FollowOffset, cam.LookAt, cam.LookOffset) = (
                    duck,
                    new(1.1f, 0.7f, 2.2f),
                    duck,
                    new(0, 0.1f, 0)
                );
                (cam.Lag, cam.BlendTime) = (0.3f, 0.5f);
            }
        );

        // From behind the duck, low, with the cage far off over its head.
        var cage = marks.Child("cage_beyond_duck").At(-0.5f, 0.4f, -1.5f);
        rig.GoogooAttackVcam = marks.Child<VirtualCamera>(
            "googoo_attack_cam",
            cam =>
            {
                cam.Transform.Position = new(-3.8f, 1.1f, -9.4f);
                (cam.LookAt, cam.BlendTime) = (cage, 0.6f);
            }
        );
        (rig.DuckWaypointA, rig.DuckWaypointB, rig.DuckWaypointC, rig.DuckWaypointD) = (
            marks.Child("duck_waypoint_a").At(-3, 0, -6),
            marks.Child("duck_waypoint_b").At(-3, 0, 0),
            marks.Child("duck_waypoint_c").At(3, 0, 0),
            marks.Child("duck_waypoint_d").At(3, 0, -6)
        );
    }

    private static void Subway<TIntro, TUncaged, TRig>(AssetRegistrar assets, string scene, Color tiles, Color glow)
        where TIntro : SequenceEfgNode, new()
        where TUncaged : SequenceEfgNode, new()
        where TRig : LevelRig, new() =>
        assets.Level(
            scene,
            root =>
                LevelBuilder.Build(
                    root,
                    scenery => Station(scenery, tiles, glow),
                    (graph, level) => Script<TIntro, TUncaged, TRig>(graph, level, glow)
                )
        );

    /// <summary>The cultist's talk, the title card, the fight; the cage breaking leads to the elemental's scene and a new title.</summary>
    private static void Script<TIntro, TUncaged, TRig>(LevelGraph graph, Transform root, Color glow)
        where TIntro : SequenceEfgNode, new()
        where TUncaged : SequenceEfgNode, new()
        where TRig : LevelRig, new() =>
        Shrine<TUncaged, TRig>(
            graph,
            root,
            glow,
            (nodes, rig, _) =>
            {
                var talk = nodes.Child<TIntro>("cultist_talks");
                Put(talk, rig, "_rig");
                return talk;
            }
        );

    /// <summary>
    /// What every shrine holds of its cage, each under the name its rig gives it: the cultist's, the player's and the
    /// elemental's shots and look-ats (a shrine's look-ats named for whom they follow, a station's for looking), the
    /// cage whole and broken, and its burst; the elemental's scene is handed the rig and the title card.
    /// </summary>
    private static void Shrine<TUncaged, TRig>(
        LevelGraph graph,
        Transform root,
        Color glow,
        Func<Transform, TRig, CombatEfgNode, SequenceEfgNode> makeTalk
    )
        where TUncaged : SequenceEfgNode, new()
        where TRig : LevelRig, new()
    {
        var nodes = graph.Transform;
        var intro = nodes.Find("intro")!.Get<IntroEfgNode>()!;
        var combat = nodes.Find("combat")!.Get<CombatEfgNode>()!;
        var uncaged = nodes.Child<TUncaged>("elemental_breaks_free");
        var rig = root.Child<TRig>("rig");
        var talk = makeTalk(nodes, rig, combat);
        Put(uncaged, rig, "_rig");
        Put(uncaged, intro, "_intro");
        graph._initialNode = talk;
        (talk._nextNode, uncaged._nextNode) = (intro, intro);

        var freed = combat.Add<PawnUncagedCondition>();
        var addon = combat.Add<GoToNodeEfgAddon>();
        (addon._graph, addon._nextNode, addon._trigger) = (graph, uncaged, freed);

        var marks = rig.Transform;
        var cultist = LookAt(marks, "cultist_look", "cultist");
        var elemental = LookAt(marks, "elemental_look", "elemental");
        var player = LookAt(marks, "player_look", "local_player");
        var cultistCam = Close(marks, "cultist_cam", cultist.Transform, new(-0.8f, 0.5f, -2.6f));
        var elementalCam = Close(marks, "elemental_cam", elemental.Transform, new(0.9f, 0.7f, -3.2f));
        var playerCam = Close(marks, "player_cam", player.Transform, new(-1, 0.6f, 2.6f));

        var cage = marks.Child("cage");
        cage.Position = ElementalCell;
        SceneObject[] caged = [Cage(cage.Child("whole"), glow).SceneObject];
        SceneObject[] notCaged = [Wreck(cage.Child("broken"), glow).SceneObject];
        notCaged[0].SetActive(false);
        var breakFree = LevelScenery.Burst(
            cage,
            "break_free_fx",
            fx => fx.In(glow).Flash(3, 0.5f).Wave(Mote.Ring, 3.2f, 0.6f).In(Hues.Gold).Sparks(24, 1.6f)
        );
        Put(rig, cultistCam, "CultistVcam");
        Put(rig, cultist, "CultistLookAt", "LookAtCultist");
        Put(rig, playerCam, "PlayerVcam");
        Put(rig, player, "PlayerLookAt", "LookAtPlayer");
        Put(rig, elementalCam, "ElementalVcam");
        Put(rig, elemental, "ElementalLookAt", "LookAtElemental");
        Put(rig, caged, "ElementCagedProps");
        Put(rig, notCaged, "ElementNotCagedProps");
        Put(rig, breakFree, "ElementBreakFreeFx");
    }

    /// <summary>Iron bars round the elemental's cell, under a glowing lid.</summary>
    private static Transform Cage(Transform at, Color glow)
    {
        at.Model("bars", m => m.CageBars(glow).At(0, 2.34f, 0).Disc(0.6f, 12, Hues.Iron.Shaded(0.3f)));
        return at;
    }

    /// <summary>The same bars, broken and strewn about.</summary>
    private static Transform Wreck(Transform at, Color glow)
    {
        at.Model(
            "bent bars",
            m =>
                m.Rod(new(-0.9f, 0.05f, 0.2f), new(0.1f, 0.05f, 1.1f), 0.05f, 0.05f, 4, Hues.Iron.Paled(0.15f))
                    .Rod(new(0.8f, 0.05f, -0.4f), new(1.5f, 0.4f, 0.5f), 0.05f, 0.05f, 4, Hues.Iron.Paled(0.15f))
                    .Rod(new(-0.5f, 0.05f, -0.9f), new(0.6f, 0.05f, -1.2f), 0.05f, 0.05f, 4, Hues.Iron.Paled(0.15f))
                    .Rod(new(0.62f, 0, 0.3f), new(0.7f, 0.9f, 0.4f), 0.05f, 0.05f, 4, Hues.Iron.Paled(0.15f))
                    .At(1.1f, 0.05f, -0.9f)
                    .Ring(0.5f, 0.07f, 10, glow.Glowing(0.3f))
        );
        return at;
    }

    /// <summary>A tiled underground platform, lit in the element's colour, with a train that never comes.</summary>
    private static void Station(Transform scenery, Color tiles, Color glow)
    {
        scenery.Terrain(64, 4, Hues.Stone.Shaded(0.5f));
        foreach (var side in new[] { -1, 1 })
        {
            scenery.Model(
                "wall",
                m =>
                    m.Block(new(side * 9, 3, 6), new(0.5f, 6, 40), tiles.Shaded(0.35f))
                        .Block(new(side * 8.7f, 1.2f, 6), new(0.1f, 0.3f, 40), glow.Glowing(0.4f))
            );
            for (var z = -2; z <= 18; z += 5)
                scenery.Model(
                    "pillar",
                    m =>
                        m.At(side * 6.5f, 0, z)
                            .Column(0.45f, 0.45f, 5.5f, 8, tiles.Paled(0.2f))
                            .At(side * 6.5f, 4.2f, z)
                            .Column(0.55f, 0.55f, 0.3f, 8, glow.Glowing(0.3f))
                );
        }
        scenery.Model(
            "train",
            m =>
                m.Block(new(0, 1.6f, 17), new(14, 3.2f, 2.6f), Hues.Iron.Paled(0.1f))
                    .Block(new(0, 2.2f, 15.65f), new(12, 0.9f, 0.1f), glow.Glowing(0.6f))
                    .Block(new(0, 0.4f, 15.7f), new(14, 0.3f, 0.1f), tiles)
        );
        // The station's name board stands on two posts, so that it reads as a sign on the platform rather than as a
        // bar loose in the air, and low enough that no shot of the fight puts it behind the mana row.
        scenery.Model(
            "sign",
            m =>
                m.Block(new(-4, 3.5f, 14), new(3, 0.7f, 0.1f), Hues.Ink)
                    .Block(new(-5.2f, 1.57f, 14), new(0.08f, 3.8f, 0.08f), Hues.Iron.Paled(0.1f))
                    .Block(new(-2.8f, 1.57f, 14), new(0.08f, 3.8f, 0.08f), Hues.Iron.Paled(0.1f))
        );
        Ticker(scenery, glow);
    }

    // Across the name board the departures run in dots, as on an old board: none of them is this train.
    private static void Ticker(Transform scenery, Color glow)
    {
        var dots = new Random(1977);
        var lit = Enumerable.Range(0, 48 * 5).Select(_ => dots.Next(3) == 0).ToArray();
        var texture = PixelTexture.FromFunction(
            48,
            5,
            place => lit[(int)(place.Y * 5) * 48 + (int)(place.X * 48)] ? Color.White : Color.Clear,
            "departures"
        );
        texture.Wrap = TextureWrap.Repeat;
        var material = new Material(WorldShaders.Unlit, "departures") { State = RenderState.Additive };
        material.SetTexture(ShaderProperty.MainTexture, texture);
        material.SetColor(ShaderProperty.Id("_Color"), glow);

        var (left, right, bottom, top, z) = (-5.3f, -2.7f, 3.38f, 3.62f, 13.93f);
        var mesh = new Mesh("departures");
        mesh.SetVertices([new(left, bottom, z), new(left, top, z), new(right, top, z), new(right, bottom, z)]);
        mesh.SetNormals([-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ]);
        mesh.SetColors([Color.White, Color.White, Color.White, Color.White]);
        mesh.SetUvs(0, [new Vector2(0, 0), new(0, 1), new(5, 1), new(5, 0)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        scenery.Model("departures", mesh, material).Add<RendererUvScroller>()._velocity = new(0.35f, 0);
    }

    /// <summary>A chapel of pews, tall windows of coloured glass, candles and an organ that nobody can play.</summary>
    private static void ChapelScenery(Transform scenery)
    {
        scenery.Terrain(64, 4, Hues.Plum.Shaded(0.45f));
        foreach (var side in new[] { -1, 1 })
        {
            for (var z = -1; z <= 12; z += 3)
                scenery.Model(
                    "pew",
                    m =>
                        m.Block(new(side * 6.8f, 0.4f, z), new(3, 0.15f, 0.7f), Hues.Wood)
                            .Block(new(side * 6.8f, 0.8f, z + 0.32f), new(3, 0.7f, 0.1f), Hues.Wood.Shaded(0.2f))
                );
            var glass = new[] { Hues.Ember, Hues.Sea, Hues.Gold, Hues.Pink };
            for (var i = 0; i < 4; i++)
                scenery.Model(
                    "window",
                    m =>
                        m.Block(new(side * 10, 4, 1 + i * 4), new(0.2f, 4.4f, 1.6f), Hues.Stone.Shaded(0.2f))
                            .Block(new(side * 9.88f, 4.1f, 1 + i * 4), new(0.05f, 3.6f, 1.2f), glass[i].Glowing(0.6f))
                );
        }
        scenery.Model(
            "organ",
            m =>
                m.Block(new(0, 1, 17), new(6, 2, 1.2f), Hues.Wood.Shaded(0.3f))
                    .Rod(new(-2.4f, 2, 17), new(-2.4f, 6.5f, 17), 0.22f, 0.22f, 8, Hues.Gold)
                    .Rod(new(-1.2f, 2, 17), new(-1.2f, 7.5f, 17), 0.24f, 0.24f, 8, Hues.Gold)
                    .Rod(new(0, 2, 17), new(0, 8.5f, 17), 0.26f, 0.26f, 8, Hues.Gold)
                    .Rod(new(1.2f, 2, 17), new(1.2f, 7.5f, 17), 0.24f, 0.24f, 8, Hues.Gold)
                    .Rod(new(2.4f, 2, 17), new(2.4f, 6.5f, 17), 0.22f, 0.22f, 8, Hues.Gold)
        );
        OrganGarland(scenery);
        foreach (var (x, z) in new[] { (-4.5f, 13f), (4.5f, 13f), (-4.5f, -3f), (4.5f, -3f) })
            scenery.Model(
                "candle",
                m =>
                    m.Rod(new(x, 0, z), new(x, 1.4f, z), 0.12f, 0.12f, 6, Color.White)
                        .Blob(new(x, 1.55f, z), new Vector3(0.07f, 0.14f, 0.07f), Hues.Gold.Glowing())
            );
    }

    // Across the organ's front hangs a garland of glowing beads, each joined to the next, zigzagging between the pipes.
    private static void OrganGarland(Transform scenery)
    {
        const float bead = 0.12f;
        var garland = scenery.Child("garland").At(0, 1.35f, 16.37f).Turned(-90, 0, 0).Scaled(bead);
        var glow = Materials.Glow.Copy();
        glow.SetColor(ShaderProperty.Id("_Color"), Hues.Gold with { A = 0.8f });
        garland.Add<MeshRenderer>(renderer => renderer.SharedMaterial = glow);
        garland.Add<SpindleHost>()._points =
        [
            .. Enumerable.Range(0, 9).Select(i => new Vector3(-2.4f + 0.6f * i, 0, i % 2 * 0.35f) / bead),
        ];
    }

    /// <summary>An underground club: a floor of glowing tiles, a mirror ball, stacks of speakers and a bar of odd drinks.</summary>
    private static void DiscoScenery(Transform scenery)
    {
        scenery.Terrain(64, 2, Hues.Ink.Paled(0.1f));
        var glow = new[] { Hues.Pink, Hues.Mint, Hues.Gold, Hues.Sea, Hues.Violet };
        for (var x = -4; x <= 4; x++)
        for (var z = -4; z <= 14; z += 2)
            if (Math.Abs(x) >= 3)
                scenery.Model(
                    "floor_tile",
                    m =>
                        m.Block(
                            new(x * 2, -0.28f, z),
                            new(1.8f, 0.06f, 1.8f),
                            glow[(x * 7 + z * 3 + 40) % glow.Length].Glowing(0.35f)
                        )
                );
        scenery.Model(
            "mirror_ball",
            m =>
                m.Rod(new(5, 12, 19), new(5, 5.1f, 19), 0.03f, 0.03f, 4, Hues.Iron)
                    .At(5, 4.5f, 19)
                    .Ball(0.7f, 10, 6, Color.White.Glowing(0.5f))
        );
        foreach (var side in new[] { -1, 1 })
            scenery.Model(
                "speakers",
                m =>
                    m.Block(new(side * 8.5f, 1.4f, 14), new(1.6f, 2.8f, 1.4f), Hues.Ink)
                        .At(side * 8.5f, 2, 13.28f)
                        .Group(cone => cone.At(Vector3.Zero, new(-90, 0, 0)).Disc(0.5f, 10, Hues.Iron.Paled(0.2f)))
                        .At(side * 8.5f, 0.8f, 13.28f)
                        .Group(cone => cone.At(Vector3.Zero, new(-90, 0, 0)).Disc(0.35f, 10, Hues.Iron.Paled(0.2f)))
                        .Block(new(side * 8.5f, 4.3f, 14), new(1.4f, 3, 1.2f), Hues.Ink.Paled(0.1f))
            );
        scenery.Model(
            "bar",
            m =>
                m.Block(new(-9.5f, 0.6f, 4), new(1.2f, 1.2f, 9), Hues.Plum)
                    .Block(new(-9.5f, 1.25f, 4), new(1.4f, 0.1f, 9.2f), Hues.Pink.Glowing(0.5f))
                    .Rod(new(-9.5f, 1.3f, 1), new(-9.5f, 1.8f, 1), 0.1f, 0.08f, 6, Hues.Slime.Glowing(0.4f))
                    .Rod(new(-9.5f, 1.3f, 3), new(-9.5f, 1.7f, 3), 0.09f, 0.05f, 6, Hues.Ember.Glowing(0.4f))
                    .Rod(new(-9.5f, 1.3f, 6), new(-9.5f, 1.9f, 6), 0.08f, 0.08f, 6, Hues.Sea.Glowing(0.4f))
        );
        scenery.Model(
            "booth",
            m =>
                m.Block(new(0, 0.7f, 18.5f), new(5, 1.4f, 1.4f), Hues.Violet.Shaded(0.3f))
                    .Block(new(0, 1.45f, 18.5f), new(5.2f, 0.1f, 1.6f), Hues.Mint.Glowing(0.6f))
                    .At(-1.2f, 1.5f, 18.5f)
                    .Disc(0.45f, 12, Hues.Ink)
                    .At(1.2f, 1.5f, 18.5f)
                    .Disc(0.45f, 12, Hues.Ink)
        );
    }

    /// <summary>A cultist's kitchen: tiles, a long counter of pots, copper pans and a smoking oven.</summary>
    private static void KitchenScenery(Transform scenery)
    {
        scenery.Terrain(64, 2, Color.White.Shaded(0.25f));
        scenery.Model(
            "counter",
            m =>
                m.Block(new(-7.5f, 0.5f, 6), new(1.6f, 1, 14), Hues.Wood)
                    .Block(new(-7.5f, 1.05f, 6), new(1.8f, 0.1f, 14.2f), Hues.Stone.Paled(0.3f))
                    .Blob(new(-7.5f, 1.4f, 2), new Vector3(0.5f, 0.35f, 0.5f), Hues.Iron)
                    .Blob(new(-7.5f, 1.4f, 6), new Vector3(0.6f, 0.4f, 0.6f), Hues.Iron.Shaded(0.2f))
                    .Blob(new(-7.5f, 1.8f, 6), new Vector3(0.4f, 0.12f, 0.4f), Hues.Slime.Glowing(0.3f))
        );
        scenery.Model(
            "oven",
            m =>
                m.Block(new(8, 1.6f, 8), new(2.4f, 3.2f, 2.4f), Hues.Iron.Shaded(0.3f))
                    .Block(new(6.78f, 1.2f, 8), new(0.05f, 1.2f, 1.4f), Hues.Ember.Glowing(0.8f))
                    .Rod(new(8, 3.2f, 8), new(8, 6, 8), 0.35f, 0.35f, 8, Hues.Iron)
        );
        foreach (var (x, z) in new[] { (-4f, 15f), (-1.5f, 15.5f), (1.5f, 15.2f), (4f, 15.6f) })
            scenery.Model(
                "pan",
                m =>
                    m.At(x, 3.6f, z)
                        .Group(pan =>
                            pan.Disc(0.5f, 10, Hues.Ember.Paled(0.3f))
                                .Rod(new(0, 0, 0), new(0, 1.2f, 0), 0.04f, 0.04f, 4, Hues.Wood)
                        )
            );
    }
}
