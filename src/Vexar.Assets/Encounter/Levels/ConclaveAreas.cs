/*
 * Builds the scenery, marks, effects and cameras of five areas under the transform of the rig each
 * is given, and fills that rig's fields with them. Each public method takes one rig and hands the
 * same rig back, and the class keeps no state between calls. Fixed scenery goes under a child
 * called statics, whose children are listed on the rig once they are all built. Marks come before
 * the cages, effects and shots that read them, and look-ats before the cameras that aim at them.
 * Kitchen and Disco leave their common parts to Passage, then read back from the rig the look-at
 * it set.
 */
using static Vexar.Assets.LevelShots;
using static Vexar.Assets.SceneFields;

namespace Vexar.Assets;

/// <summary>
/// The five areas of the conclave, each laid out round its own origin: its scenery, its marks, its shots and its
/// effects. Two people who talk stand 2.4 m apart across x, and each is shot over the other's shoulder.
/// </summary>
internal static class ConclaveAreas
{
    /// <summary>
    /// The label every area passes for the player's look-at; the labels of the other characters
    /// come from Conclave.
    /// </summary>
    private const string Player = "local_player";

    /// <summary>
    /// The two stand marks at z = 0 serve three purposes: they are where the pair talk, where their
    /// cages go, and the line given to TwoShots. Moving them along z means changing the z passed to
    /// TwoShots as well.
    /// </summary>
    public static WccConclaveFieldLevelRig Field(WccConclaveFieldLevelRig rig)
    {
        var at = rig.Transform;
        var statics = at.Child("statics");
        statics.Terrain(80, 4, Hues.Leaf.Shaded(0.3f));
        LevelScenery.Place(statics, ["prop_tree_oak_a", "prop_tree_birch_b", "prop_rock_medium_a", "prop_tree_pine_a"]);
        statics.Model(
            "haystack",
            m =>
                m.At(-4.2f, 0, 2.5f)
                    .Column(1.3f, 1.1f, 1.2f, 9, Hues.Sand)
                    .At(-4.2f, 1.2f, 2.5f)
                    .Cone(1.15f, 1.1f, 9, Hues.Sand.Paled(0.15f))
        );
        statics.Model(
            "fence",
            m =>
            {
                // Nine posts, from x = -8 to 8 in steps of 2. The rails below are 16.2 m long and
                // centred on x = 0, so they run 0.1 m past the post at each end; changing the span
                // means changing both.
                for (var x = -8; x <= 8; x += 2)
                    m.Rod(new(x, 0, -12), new(x, 1.1f, -12), 0.07f, 0.07f, 4, Hues.Wood);
                m.Block(new(0, 0.8f, -12), new(16.2f, 0.1f, 0.06f), Hues.Wood.Paled(0.1f))
                    .Block(new(0, 0.45f, -12), new(16.2f, 0.1f, 0.06f), Hues.Wood.Paled(0.1f));
            }
        );
        // The circle is centred at z = 8.5 with a radius of 2.8, so the robed figures and the
        // cultist's spawn mark fall inside it. The farthest figures, at (±2.6, 9), are about 2.65
        // m from the centre.
        statics.Model("white_circle", m => m.At(0, 0.02f, 8.5f).Ring(2.8f, 0.14f, 24, Color.White.Glowing(0.4f)));
        rig.FieldStatics = [.. Children(statics)];

        rig.PlayerStandT = Mark(at, "player_stand", -1.2f, 0, 90);
        rig.ButternutStandT = Mark(at, "butternut_stand", 1.2f, 0, 270);
        rig.CultistSpawnAtT = Mark(at, "cultist_spawn", 0, 9, 180);
        rig.CultistWalkToT = Mark(at, "cultist_walk_to", 0, 4.2f, 180);

        // The robed figures hang from a parent of their own beside statics, so they are not in
        // FieldStatics. The rig holds that parent, which makes the four a single object to whoever
        // uses CultistsGo.
        var cultists = at.Child("cultists");
        foreach (var (x, z) in new[] { (-2.6f, 9f), (-1.2f, 10f), (1.2f, 10f), (2.6f, 9f) })
            Robed(cultists, x, z, Hues.Stone.Paled(0.35f));
        rig.CultistsGo = cultists.SceneObject;
        rig.CultistAppearFx = Puff(rig.CultistSpawnAtT, "cultist_appear_fx", Color.White);

        // The order here, player and then Butternut, is the order of all three lists below, so one
        // index means the same character in each. The marks must already be on the rig, because
        // the array reads them at this point.
        var cages = new[] { rig.PlayerStandT, rig.ButternutStandT };
        rig.CagesGo = [.. cages.Select(mark => Cage(at, mark, Hues.Violet).SceneObject)];
        rig.CagesAppearFx = [.. cages.Select(mark => Puff(mark, "cage_appear_fx", Hues.Violet))];
        rig.CagesDisappearFx = [.. cages.Select(mark => Puff(mark, "cage_vanish_fx", Hues.Slime))];

        rig.PlayerLookAt = LookAt(at, "player_look", Player);
        rig.ButternutLookAt = LookAt(at, "butternut_look", Conclave.ButternutLabel);
        rig.CultistLookAt = LookAt(at, "cultist_look", Conclave.CultistLabel);
        rig.EstablishingShotVcam = Cam(at, "establishing_cam", new(0, 3.4f, -8.5f), Mark(at, "middle", 0, 2.5f, 0), 0);
        (rig.ButternutVcam, rig.PlayerVcam) = TwoShots(at, rig.ButternutLookAt, rig.PlayerLookAt, z: 0);
        rig.CultistVcam = Cam(at, "cultist_cam", new(0.4f, 1.8f, -3.4f), rig.CultistLookAt.Transform);
        return rig;
    }

    /// <summary>
    /// The pair have three sets of places along z: spawn marks at 0, where the cages stand,
    /// conversation marks at 3, and portal marks at 9.2, which is 1 m short of the portal at 10.2.
    /// The cages and the shatter effects are built from the spawn marks, so they keep to them if
    /// those marks are moved here.
    /// </summary>
    public static WccConclaveOublietteLevelRig Oubliette(WccConclaveOublietteLevelRig rig)
    {
        var at = rig.Transform;
        var statics = at.Child("statics");
        var stone = Hues.Stone.Shaded(0.45f);
        statics.Model("floor", m => m.At(0, -0.32f, 4).Ground(new(40, 40), 2, stone));
        // The side walls run from z = -4 to 12 and the back wall closes the far end; its 12.6 m
        // width reaches the outer faces of the side walls at x = ±6.3. The near end stays open,
        // and the establishing camera looks in through it from z = -6.5.
        statics.Model(
            "walls",
            m =>
                m.Block(new(-6, 3, 4), new(0.6f, 6, 16), stone.Paled(0.1f))
                    .Block(new(6, 3, 4), new(0.6f, 6, 16), stone.Paled(0.1f))
                    .Block(new(0, 3, 12.3f), new(12.6f, 6, 0.6f), stone.Paled(0.05f))
        );
        statics.Model(
            "pipes",
            m =>
            {
                // Multiplying x by side builds the left and right runs from one set of numbers. On
                // each side the iron pipe follows the wall and then bends in and up towards the
                // middle of the back wall, while the glowing line runs 0.3 m further in and stops
                // before the bend.
                foreach (var side in new[] { -1, 1 })
                    m.Rod(new(side * 5.4f, 2.6f, -2), new(side * 5.4f, 2.6f, 11.5f), 0.22f, 0.22f, 8, Hues.Iron)
                        .Rod(new(side * 5.4f, 2.6f, 11.5f), new(side * 1.2f, 3.4f, 11.8f), 0.22f, 0.22f, 8, Hues.Iron)
                        .Rod(
                            new(side * 5.1f, 2.6f, -2),
                            new(side * 5.1f, 2.6f, 11.5f),
                            0.05f,
                            0.05f,
                            4,
                            Hues.Violet.Glowing(0.7f)
                        );
            }
        );
        statics.Model("portal", m => Portal(m, new(0, 0, 10.2f), Hues.Violet));
        rig.OublietteStatics = [.. Children(statics)];

        rig.PlayerSpawnT = Mark(at, "player_spawn", -1.2f, 0, 30);
        rig.ButternutSpawnT = Mark(at, "butternut_spawn", 1.2f, 0, 330);
        rig.PlayerConvo0T = Mark(at, "player_convo", -1.2f, 3, 90);
        rig.ButternutConvo0T = Mark(at, "butternut_convo", 1.2f, 3, 270);
        rig.PlayerGoToPortal0T = Mark(at, "player_portal", -0.6f, 9.2f, 0);
        rig.ButternutGoToPortal0T = Mark(at, "butternut_portal", 0.6f, 9.2f, 0);
        rig.PlayerCage = Cage(at, rig.PlayerSpawnT, Hues.Violet).SceneObject;
        rig.ButternutCage = Cage(at, rig.ButternutSpawnT, Hues.Violet).SceneObject;
        rig.PlayerCageBreakFx = Shatter(rig.PlayerSpawnT, "player_cage_break_fx");
        rig.ButternutCageBreakFx = Shatter(rig.ButternutSpawnT, "butternut_cage_break_fx");
        rig.PortalEnterFx = PortalFx(at, new(0, 1.2f, 9.8f), Hues.Violet);

        rig.PlayerLookAt = LookAt(at, "player_look", Player);
        rig.ButternutLookAt = LookAt(at, "butternut_look", Conclave.ButternutLabel);
        var middle = Mark(at, "middle", 0, 1, 0);
        rig.EstablishingShotVcam = Cam(at, "establishing_cam", new(0, 3.6f, -6.5f), middle, 0);
        // The look-ats follow the other character, so each shot stands behind its speaker, facing the listener, and far
        // enough to one side that the speaker's hat and cage are at the edge of the picture and not over the listener.
        rig.PlayerVcam = Cam(at, "player_cam", new(-3.6f, 1.8f, -2.1f), rig.PlayerLookAt.Transform);
        rig.ButternutVcam = Cam(at, "butternut_cam", new(3.6f, 1.8f, -2.1f), rig.ButternutLookAt.Transform);
        // The mark lies on the ground, so lookUp is the full height of the aim: 1.6 m, the height
        // at which Portal centres its ring.
        rig.PortalVcam = Cam(at, "portal_cam", new(0, 2.4f, -3.8f), Mark(at, "portal", 0, 10.2f, 0), lookUp: 1.6f);
        rig.CagePlayerVcam = Cam(at, "cage_player_cam", new(-2.6f, 2.2f, -2.4f), rig.PlayerSpawnT, lookUp: 1);
        rig.CageButternutVcam = Cam(at, "cage_butternut_cam", new(2.6f, 2.2f, -2.4f), rig.ButternutSpawnT, lookUp: 1);
        return rig;
    }

    /// <summary>
    /// The alignment transform belongs to the caller and is only passed on as the target of a
    /// camera. Passage has to run before TwoShots, because that call reads the ButternutLookAt
    /// which Passage puts on the rig.
    /// </summary>
    public static WccConclaveKitchenLevelRig Kitchen(WccConclaveKitchenLevelRig rig, Transform alignment)
    {
        var at = rig.Transform;
        var statics = at.Child("statics");
        statics.Model("floor", m => m.At(0, -0.32f, 4).Ground(new(40, 40), 1.5f, Color.White.Shaded(0.3f)));
        // The far wall is made of pieces to leave an opening. The side pieces end at x = ±1.5, the
        // sill rises to 1.2 m and the wooden lintel starts at 3.4 m, so the gap is 3 m wide and
        // 2.2 m high.
        statics.Model(
            "walls",
            m =>
                m.Block(new(-6.5f, 2, 3), new(0.4f, 4, 20), Hues.Bone.Shaded(0.2f))
                    .Block(new(6.5f, 2, 3), new(0.4f, 4, 20), Hues.Bone.Shaded(0.2f))
                    .Block(new(-4, 1.8f, 12), new(5, 3.6f, 0.4f), Hues.Bone.Shaded(0.25f))
                    .Block(new(4, 1.8f, 12), new(5, 3.6f, 0.4f), Hues.Bone.Shaded(0.25f))
                    .Block(new(0, 0.6f, 12), new(3, 1.2f, 0.4f), Hues.Bone.Shaded(0.25f))
                    .Block(new(0, 3.5f, 11.9f), new(3.2f, 0.2f, 0.3f), Hues.Wood)
        );
        statics.Model(
            "counter",
            m =>
                m.Block(new(-5, 0.5f, 4), new(1.6f, 1, 9), Hues.Wood)
                    .Block(new(-5, 1.05f, 4), new(1.8f, 0.1f, 9.2f), Hues.Stone.Paled(0.3f))
                    .Blob(new(-5, 1.4f, 1.5f), new Vector3(0.5f, 0.35f, 0.5f), Hues.Iron)
                    .Blob(new(-5, 1.8f, 1.5f), new Vector3(0.35f, 0.1f, 0.35f), Hues.Slime.Glowing(0.3f))
                    .Block(new(3.4f, 0.5f, 3.2f), new(1.6f, 1, 1.6f), Hues.Wood)
                    .Block(new(3.4f, 1.05f, 3.2f), new(1.8f, 0.1f, 1.8f), Hues.Stone.Paled(0.3f))
        );
        var pumpkin = Mark(at, "pumpkin", 3.4f, 3.2f, 200);
        // Mark puts everything on the ground, so the pumpkin is raised by hand to the top of its
        // counter: a slab centred at 1.05 m and 0.1 m thick ends at 1.1 m. The mesh below and the
        // pumpkin camera both use this mark, so the lift must come before them.
        pumpkin.LocalPosition += new Vector3(0, 1.1f, 0);
        // The position is taken from a mark under the area but used under statics, which matches
        // only while statics sits at the area's origin. The face is modelled on the +z side and
        // the yaw of 200 turns it to about (-0.34, -0.94) in x and z, back towards the camera and
        // the middle of the room. The same 200 is written on the mark.
        statics.Model(
            "pumpkin",
            m =>
                m.At(pumpkin.LocalPosition, new(0, 200, 0))
                    .Group(face =>
                        face.Blob(new(0, 0.42f, 0), new Vector3(0.62f, 0.45f, 0.58f), Hues.Ember)
                            .Rod(new(0, 0.82f, 0), new(0.06f, 1.08f, 0), 0.06f, 0.04f, 5, Hues.Pine)
                            .Mirrored(eye =>
                                eye.Triangle(
                                    new(0.12f, 0.62f, 0.54f),
                                    new(0.3f, 0.62f, 0.5f),
                                    new(0.21f, 0.48f, 0.54f),
                                    Hues.Gold.Glowing()
                                )
                            )
                            .Block(new(0, 0.3f, 0.55f), new(0.36f, 0.07f, 0.05f), Hues.Gold.Glowing())
                    )
        );
        foreach (var (x, z, yaw) in new[] { (-2.5f, 6f, 40f), (1.8f, 8.2f, 300f), (-1.2f, 9.4f, 170f) })
            statics.Model(
                "dead_cook",
                m =>
                    m.At(new(x, 0.2f, z), new(0, yaw, 0))
                        .Group(cook =>
                            cook.Blob(new(0, 0, 0), new Vector3(0.38f, 0.22f, 0.8f), Hues.Blood.Paled(0.1f))
                                .Blob(new(0, 0.05f, 0.85f), 0.24f, Hues.Blood.Shaded(0.1f))
                                .Column(0.2f, 0.14f, 0.3f, 8, Color.White)
                        )
            );
        // The portal's x of 4 is repeated in the call to Passage, which places the marks, the
        // burst and the shot by it, and its z of 8.6 is repeated inside Passage. Change them
        // together or the characters will walk to a spot with no portal.
        statics.Model("portal", m => Portal(m, new(4, 0, 8.6f), Hues.Slime));
        // Find looks the model up by the name given on the line before, and the null-forgiving
        // mark means a changed name shows up only as a failure at run time. The portal is also a
        // child of statics, so it appears in KitchenStatics too.
        rig.PortalGo = statics.Find("portal")!.SceneObject;
        rig.KitchenStatics = [.. Children(statics)];

        Passage(rig, alignment, portalX: 4, Hues.Slime);
        rig.LookAtPlayer = LookAt(at, "player_look", Player);
        (rig.ButternutVcam, rig.PlayerVcam) = TwoShots(at, rig.ButternutLookAt, rig.LookAtPlayer, z: 1.5f);
        rig.PumpkinVcam = Cam(at, "pumpkin_cam", new(-0.6f, 1.7f, -2.6f), pumpkin, lookUp: 0.3f);
        return rig;
    }

    /// <summary>
    /// Laid out like the kitchen but with the portal on the other side, at x = -4, and the ducks on
    /// the right. As there, Passage must come before TwoShots, which reads the look-at it sets, and
    /// the portal's x is written both in the model and in the call.
    /// </summary>
    public static WccConclaveDiscoLevelRig Disco(WccConclaveDiscoLevelRig rig, Transform alignment)
    {
        var at = rig.Transform;
        var statics = at.Child("statics");
        statics.Model("floor", m => m.At(0, -0.32f, 4).Ground(new(40, 40), 2, Hues.Ink.Paled(0.1f)));
        var tiles = new[] { Hues.Pink, Hues.Violet, Hues.Sea, Hues.Gold };
        statics.Model(
            "dance_floor",
            m =>
            {
                // Tiles of 1.12 m on a 1.2 m pitch leave gaps of 0.08 m. Adding 8 keeps the index
                // from going negative, since % keeps the sign in C#: at x = -3, z = 0 the sum is 5
                // and the index 1, where -3 % 4 would give -3 and throw. As 8 is a multiple of the
                // four colours, it does not shift the pattern.
                for (var x = -3; x <= 3; x++)
                for (var z = 0; z <= 6; z++)
                    m.Block(
                        new(x * 1.2f, -0.02f, z * 1.2f),
                        new(1.12f, 0.06f, 1.12f),
                        tiles[(x + z + 8) % tiles.Length].Shaded(0.25f).Glowing(0.35f)
                    );
            }
        );
        statics.Model(
            "disco_ball",
            m =>
                m.Rod(new(0, 7, 4), new(0, 5.6f, 4), 0.03f, 0.03f, 4, Hues.Iron)
                    .At(0, 5.1f, 4)
                    .Ball(0.55f, 8, 6, Color.White.Shaded(0.1f).Glowing(0.3f))
        );
        statics.Model(
            "dj_booth",
            m =>
                m.Block(new(0, 0.6f, 10), new(3.6f, 1.2f, 1), Hues.Plum.Shaded(0.3f))
                    .Block(new(0, 1.25f, 10), new(3.4f, 0.08f, 0.8f), Hues.Pink.Glowing(0.6f))
                    .At(-0.9f, 1.3f, 10)
                    .Disc(0.35f, 12, Hues.Ink)
                    .At(0.9f, 1.3f, 10)
                    .Disc(0.35f, 12, Hues.Ink)
        );
        foreach (
            var (x, z, yaw, size) in new[] { (2.4f, 5.6f, 200f, 1f), (3.3f, 6.6f, 215f, 1.3f), (1.6f, 7f, 190f, 0.8f) }
        )
            statics.Model("duck", m => Duck(m, new(x, 0, z), yaw, size));
        statics.Model("portal", m => Portal(m, new(-4, 0, 8.6f), Hues.Pink));
        rig.PortalGo = statics.Find("portal")!.SceneObject;
        rig.DiscoStatics = [.. Children(statics)];

        Passage(rig, alignment, portalX: -4, Hues.Pink);
        rig.PlayerLookAt = LookAt(at, "player_look", Player);
        (rig.ButternutVcam, rig.PlayerVcam) = TwoShots(at, rig.ButternutLookAt, rig.PlayerLookAt, z: 1.5f);
        // The mark is set by hand near the middle of the three ducks, so it needs moving if they
        // are moved.
        rig.DuckVcam = Cam(at, "duck_cam", new(-0.4f, 1.7f, -2.2f), Mark(at, "ducks", 2.3f, 6.2f, 0), lookUp: 0.5f);
        return rig;
    }

    /// <summary>
    /// Scenery is split into three groups: statics, gourdon and crumbling. Each has its own parent
    /// and its own list on the rig, so a model added under the wrong parent ends up in the wrong
    /// list.
    /// </summary>
    public static WccConclaveChapelLevelRig Chapel(WccConclaveChapelLevelRig rig, Transform alignment)
    {
        var at = rig.Transform;
        var statics = at.Child("statics");
        statics.Terrain(64, 4, Hues.Bone.Shaded(0.45f));
        foreach (var side in new[] { -1, 1 })
        {
            // Rows stand at z = -4, -1, 2, 5 and 8. The builder captures z, and a for loop has one
            // z for all its turns, so this relies on Model running the builder before it returns;
            // run later, every pew would be built at z = 11. The pillar loop below relies on the
            // same thing.
            for (var z = -4; z <= 10; z += 3)
                statics.Model(
                    "pew",
                    m =>
                        m.Block(new(side * 6.6f, 0.4f, z), new(3, 0.15f, 0.7f), Hues.Bone)
                            .Block(new(side * 6.6f, 0.8f, z + 0.32f), new(3, 0.7f, 0.1f), Hues.Bone.Shaded(0.15f))
                );
            for (var z = -2; z <= 14; z += 4)
                statics.Model(
                    "pillar",
                    m =>
                        m.At(side * 9, 0, z)
                            .Column(0.55f, 0.5f, 7, 8, Hues.Bone.Paled(0.2f))
                            .At(side * 9, 7, z)
                            .Column(0.7f, 0.7f, 0.3f, 8, Hues.Gold)
                );
        }
        statics.Model(
            "altar",
            m =>
                m.Block(new(0, 0.4f, 9), new(5, 0.8f, 2), Color.White.Shaded(0.1f))
                    .Block(new(0, 0.85f, 9), new(5.2f, 0.1f, 2.2f), Hues.Gold)
        );
        rig.ChapelStatics = [.. Children(statics)];

        var gourdon = at.Child("gourdon");
        // The eyes are at z = 9.55, on the near side of a body centred at z = 11, so the gourd
        // faces back down the chapel towards the marks. Mirrored makes the second eye from the one
        // given at x = 0.45.
        gourdon.Model(
            "gourd",
            m =>
                m.Blob(new(0, 2.4f, 11), new Vector3(1.6f, 1.4f, 1.5f), Hues.Sand.Glowing(0.2f))
                    .Blob(new(0, 4.2f, 11), new Vector3(0.9f, 1.2f, 0.9f), Hues.Sand.Paled(0.1f).Glowing(0.2f))
                    .Rod(new(0, 5.2f, 11), new(0.3f, 6, 11), 0.15f, 0.1f, 5, Hues.Pine)
                    .Mirrored(eye => eye.Blob(new(0.45f, 2.8f, 9.55f), 0.16f, Hues.Slime.Glowing()))
        );
        gourdon.Model(
            "ritual_pipes",
            m =>
            {
                // The glowing tube repeats the iron pipe's three points 0.25 m higher, so it lies
                // along the top of the pipe. Move a point in one list and the same point in the
                // other must move with it.
                foreach (var side in new[] { -1, 1 })
                    m.Tube(
                            [new(side * 9, 3.5f, -2), new(side * 7, 3.5f, 6), new(side * 2, 3, 11)],
                            0.2f,
                            0.2f,
                            8,
                            Hues.Iron
                        )
                        .Tube(
                            [new(side * 9, 3.75f, -2), new(side * 7, 3.75f, 6), new(side * 2, 3.25f, 11)],
                            0.06f,
                            0.06f,
                            4,
                            Hues.Slime.Glowing(0.8f)
                        );
            }
        );
        rig.GourdonGos = [.. Children(gourdon)];
        rig.GourdonZapFx =
        [
            LevelScenery.Burst(Point(at, "zap_left", -5, 3.2f, 6), "zap_fx", Zap),
            LevelScenery.Burst(Point(at, "zap_gourd", 0, 3, 10), "zap_fx", Zap),
            LevelScenery.Burst(Point(at, "zap_right", 5, 3.2f, 6), "zap_fx", Zap),
        ];

        // The rubble lies around z = 8 to 12, the same ground as the gourd, so the two groups
        // overlap if both are shown together.
        var crumbling = at.Child("crumbling");
        crumbling.Model(
            "rubble",
            m =>
            {
                foreach (var (x, z, r, seed) in new[] { (-4f, 8f, 0.8f, 1), (3.5f, 10f, 1.1f, 2), (-1f, 12f, 0.9f, 3) })
                    m.At(x, 0.3f, z).Rock(r, seed, Hues.Bone.Shaded(0.2f));
                // A tilt of 80 degrees leaves the fallen pillar 10 degrees off flat, so its 6 m
                // length climbs only about 1 m.
                m.At(new(0, 0.6f, 11), new(0, 0, 80)).Column(0.55f, 0.5f, 6, 8, Hues.Bone.Paled(0.2f));
                m.Blob(new(-1.5f, 0.8f, 10.5f), new Vector3(1.2f, 0.8f, 1.1f), Hues.Sand.Shaded(0.2f));
                m.Blob(new(1.8f, 0.5f, 11.5f), new Vector3(0.9f, 0.5f, 0.8f), Hues.Sand.Shaded(0.25f));
            }
        );
        rig.CrumblingGos = [.. Children(crumbling)];
        // The list is rebuilt from itself with the dust added at the end, so the three zaps keep
        // indices 0 to 2 and the dust takes 3. The first assignment must stay ahead of this one,
        // as spreading a null list throws. Unlike the zaps, the dust is made with Lasting and not
        // Burst.
        rig.GourdonZapFx =
        [
            .. rig.GourdonZapFx,
            LevelScenery.Lasting(
                Point(at, "ceiling", 0, 9, 5),
                "falling_dust",
                fx => fx.In(Hues.Bone.Shaded(0.2f)).Rise(Mote.Dot, 50, -2, 0.05f, 8).But(e => e.Living((3f, 4f)))
            ),
        ];

        rig.PlayerSpawnT = Mark(at, "player_spawn", 0, -4.5f, 0);
        rig.ButternutSpawnT = Mark(at, "butternut_spawn", 1.5f, -4.5f, 0);
        rig.PlayerConvo0T = Mark(at, "player_convo", -1.2f, -4.5f, 90);
        rig.ButternutConvo0T = Mark(at, "butternut_convo", 1.2f, -4.5f, 270);
        // Butternut's three effects are attached to the area itself and given no position here, so
        // they start at its origin and not at any of the marks.
        rig.ButternutPortallingFx = LevelScenery.Lasting(
            at,
            "butternut_portalling_fx",
            fx => fx.In(Hues.Sea).Ripple(Mote.Ring, 1.6f, 0.8f).In(Hues.Ice).Rise(Mote.Twinkle, 20, 1.4f, 0.18f, 0.6f)
        );
        rig.ButternutPortalSadFx = LevelScenery.Burst(
            at,
            "butternut_portal_sad_fx",
            fx => fx.In(Hues.Sea).Flash(2.4f, 0.4f).Wave(Mote.Ring, 2.6f, 0.6f).In(Hues.Ice).Burst(Mote.Drop, 14, 1.4f)
        );
        rig.ButternutDissapearFx = LevelScenery.Burst(
            at,
            "butternut_vanish_fx",
            fx => fx.In(Hues.Sea).Flash(3, 0.5f).Close(Mote.Ring, 2.4f).In(Color.White).Burst(Mote.Star, 18, 1.6f)
        );

        rig.PlayerLookAt = LookAt(at, "player_look", Player);
        rig.ButternutLookAt = LookAt(at, "butternut_look", Conclave.ButternutLabel);
        rig.PontiffLookAt = LookAt(at, "pontiff_look", Conclave.PontiffLabel);
        rig.ChanterLookAt = LookAt(at, "chanter_look", Conclave.ChanterLabel);
        rig.CultistLookAt = LookAt(at, "cultist_look", Conclave.CultistLabel);
        var cultists = Mark(at, "cultists", 0, 3.8f, 0);
        rig.EstablishingShotVcam = Cam(at, "establishing_cam", new(0, 3.2f, -3.5f), cultists, 0, lookUp: 1.4f);
        rig.WccVcam = Cam(at, "wcc_cam", new(0.4f, 1.9f, -2.4f), cultists, lookUp: 1.3f);
        // The only shot here aimed outside the area's own marks and look-ats: its target is the
        // transform handed in by the caller.
        rig.GrandAlignmentVcam = Cam(at, "grand_alignment_cam", new(0, 1.7f, -9.5f), alignment);
        rig.AllPawnsVcam = Cam(at, "all_pawns_cam", new(-3.8f, 4.2f, -10), Mark(at, "board", 0, 0, 0), lookUp: 1);
        // On the board both face the foe, so their shots look back at them from the foe's side.
        rig.ButternutVcam = Cam(at, "butternut_cam", new(0.9f, 1.8f, 0.5f), rig.ButternutLookAt.Transform);
        rig.PlayerVcam = Cam(at, "player_cam", new(0.6f, 1.8f, 0.5f), rig.PlayerLookAt.Transform);
        return rig;
    }

    /// <summary>
    /// What the kitchen and the disco share, set on the area's rig under the names both give it: marks at the portals,
    /// Butternut's look-at, the establishing shot, the alignment's shot, the portal's shot and its burst.
    /// </summary>
    private static void Passage(LevelRig rig, Transform alignment, float portalX, Color hue)
    {
        // The rig comes in as the base type, so its fields are set by name through Put. The
        // compiler cannot check these strings: renaming a field on either the kitchen's or the
        // disco's rig means changing the name here and on the other rig.
        var at = rig.Transform;
        Put(rig, Mark(at, "player_spawn", -1.2f, -2, 0), "PlayerSpawnT");
        Put(rig, Mark(at, "butternut_spawn", 1.2f, -2, 0), "ButternutSpawnT");
        // Both conversation marks are at z = 1.5, the value the kitchen and the disco pass to
        // TwoShots afterwards.
        Put(rig, Mark(at, "player_convo", -1.2f, 1.5f, 90), "PlayerConvo0T");
        Put(rig, Mark(at, "butternut_convo", 1.2f, 1.5f, 270), "ButternutConvo0T");
        // The two walk to marks 0.6 m either side of the portal's centre and 1 m in front of it.
        // With portalX = 4 the player goes to x = 3.4 and Butternut to 4.6.
        Put(rig, Mark(at, "player_portal", portalX - 0.6f, 7.6f, 0), "PlayerGoToPortalT");
        Put(rig, Mark(at, "butternut_portal", portalX + 0.6f, 7.6f, 0), "ButternutGoToPortalT");
        Put(rig, PortalFx(at, new(portalX, 1.2f, 8.3f), hue), "PortalEnterFx");
        Put(rig, LookAt(at, "butternut_look", Conclave.ButternutLabel), "ButternutLookAt");
        Put(
            rig,
            Cam(at, "establishing_cam", new(0, 3.4f, -7.5f), Mark(at, "middle", 0, 2.5f, 0), 0),
            "EstablishingShotVcam"
        );
        Put(rig, Cam(at, "grand_alignment_cam", new(0, 1.5f, -3.5f), alignment), "GrandAlignmentVcam");
        var portal = Mark(at, "portal", portalX, 8.6f, 0);
        // The camera moves only 0.3 of the way towards the portal's side, to x = 1.2 for a portal
        // at 4 and -1.2 for one at -4, so it sees the portal at a slant and works for either side.
        Put(rig, Cam(at, "portal_cam", new(portalX * 0.3f, 3.4f, -2.8f), portal, lookUp: 1.4f), "PortalVcam");
    }

    /// <summary>Each speaker over the other's shoulder, for two who stand at ±1.2 m on the line z: Butternut's shot, then the player's.</summary>
    private static (VirtualCamera, VirtualCamera) TwoShots(
        Transform at,
        PawnAtLabelCamTarget butternut,
        PawnAtLabelCamTarget player,
        float z
    ) =>
        (
            Cam(at, "butternut_cam", new(-3.6f, 1.8f, z - 0.9f), butternut.Transform),
            Cam(at, "player_cam", new(3.6f, 1.8f, z - 0.9f), player.Transform)
        );

    /// <summary>
    /// Yields direct children only, and does so lazily. The callers spread it into a list at once,
    /// so the list holds what exists at that moment, and a model added to the parent afterwards is
    /// left out.
    /// </summary>
    private static IEnumerable<SceneObject> Children(Transform parent)
    {
        foreach (var child in parent.Children)
            yield return child.SceneObject;
    }

    /// <summary>
    /// Marks lie at height 0 in the area's own space and turn only about the vertical. Yaw 0 faces
    /// +z and 90 faces +x, so a player at x = -1.2 with yaw 90 and Butternut at x = 1.2 with yaw
    /// 270 face each other.
    /// </summary>
    private static Transform Mark(Transform at, string name, float x, float z, float yaw)
    {
        var mark = at.Child(name);
        (mark.LocalPosition, mark.LocalEuler) = (new(x, 0, z), new(0, yaw, 0));
        return mark;
    }

    private static Transform Point(Transform at, string name, float x, float y, float z)
    {
        var point = at.Child(name);
        point.LocalPosition = new(x, y, z);
        return point;
    }

    /// <summary>
    /// The position is in the area's space, and the area's name is put before the camera's, so that
    /// a name such as player_cam can be used in several areas. lookUp raises the aim above the
    /// target. The establishing shots pass a blend of 0, where the others keep the half second.
    /// </summary>
    private static VirtualCamera Cam(
        Transform at,
        string name,
        Vector3 position,
        Transform lookAt,
        float blend = 0.5f,
        float lookUp = 0.25f
    ) =>
        at.Child<VirtualCamera>(
            $"{at.SceneObject.Name}_{name}",
            cam =>
            {
                cam.Transform.LocalPosition = position;
                (cam.LookAt, cam.LookOffset, cam.BlendTime, cam.Lag) = (lookAt, new(0, lookUp, 0), blend, 0.3f);
            }
        );

    private static ParticleEmitter Puff(Transform at, string name, Color hue) =>
        LevelScenery.Burst(
            at,
            name,
            fx => fx.At(1).In(hue).Flash(2.2f, 0.4f).Wave(Mote.Ring, 2.4f, 0.5f).In(Color.White).Puff(12, 0.9f)
        );

    private static ParticleEmitter Shatter(Transform at, string name) =>
        LevelScenery.Burst(
            at,
            name,
            fx => fx.At(1).In(Hues.Violet).Flash(2, 0.3f).In(Hues.Iron.Paled(0.3f)).Sparks(20, 1.8f)
        );

    private static ParticleEmitter PortalFx(Transform at, Vector3 position, Color hue)
    {
        var fx = LevelScenery.Burst(
            at,
            "portal_enter_fx",
            fx => fx.In(hue).Flash(3.2f, 0.5f).Close(Mote.Ring, 2.6f).In(Color.White).Burst(Mote.Twinkle, 20, 1.6f)
        );
        // The burst is created at the parent's origin, so it is moved to the portal afterwards.
        fx.Transform.LocalPosition = position;
        return fx;
    }

    private static void Zap(Effect fx) =>
        fx.In(Hues.Slime)
            .Flash(2.6f, 0.3f)
            .In(Hues.Gold)
            .Burst(Mote.Bolt, 10, 1.8f, 0.4f)
            .In(Color.White)
            .Sparks(16, 2);

    /// <summary>A ring of light standing on its edge, in a stone frame.</summary>
    private static void Portal(MeshBuilder m, Vector3 at, Color hue) =>
        m.At(at + new Vector3(0, 1.6f, 0), new(90, 0, 0))
            .Ring(1.5f, 0.22f, 16, Hues.Stone.Paled(0.1f))
            .At(at + new Vector3(0, 1.6f, -0.02f), new(-90, 0, 0))
            .Disc(1.35f, 16, hue.Glowing(0.7f))
            .At(at + new Vector3(0, 1.6f, 0.02f), new(90, 0, 0))
            .Disc(1.35f, 16, hue.Glowing(0.7f));

    /// <summary>Iron bars round a mark, under a glowing lid.</summary>
    private static Transform Cage(Transform at, Transform mark, Color glow)
    {
        var cage = at.Child($"{mark.Name}_cage");
        // The cage hangs from the area and takes only the mark's position, so its bars stay square
        // to the area whatever the mark's yaw, and moving the mark later does not move the cage.
        cage.LocalPosition = mark.LocalPosition;
        cage.Model("bars", m => m.CageBars(glow));
        return cage;
    }

    /// <summary>A robed figure that only stands and watches.</summary>
    private static void Robed(Transform parent, float x, float z, Color robe) =>
        parent.Model(
            "robed",
            m =>
                m.At(new(x, 0, z), new(0, 180, 0))
                    .Group(body =>
                        body.Lathe([new(0.4f, 0), new(0.3f, 1.1f), new(0.22f, 1.4f), new(0.05f, 1.5f)], 8, robe)
                            .Blob(new(0, 1.66f, 0), new Vector3(0.27f, 0.3f, 0.28f), robe.Shaded(0.15f))
                            .Blob(new(0, 1.64f, 0.14f), new Vector3(0.17f, 0.2f, 0.14f), Hues.Ink)
                    )
        );

    /// <summary>A duck that has seen things: round body, round head, a beak, and a stare.</summary>
    private static void Duck(MeshBuilder m, Vector3 at, float yaw, float size) =>
        m.At(at, new(0, yaw, 0), new Vector3(size))
            .Group(duck =>
                duck.Blob(new(0, 0.32f, 0), new Vector3(0.36f, 0.28f, 0.46f), Hues.Gold.Paled(0.1f))
                    .Blob(new(0, 0.74f, 0.22f), 0.2f, Hues.Gold.Paled(0.15f))
                    .Blob(new(0, 0.7f, 0.45f), new Vector3(0.1f, 0.05f, 0.12f), Hues.Ember)
                    .Mirrored(eye => eye.Blob(new(0.1f, 0.8f, 0.36f), 0.04f, Hues.Ink))
            );
}
