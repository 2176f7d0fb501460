/*
 * Finds the body classes by reflection and poses them in contact sheets: all together, each one in
 * its six poses, then the avatar's casts and emotes. The local Show lays out one sheet: it strikes
 * every pose, measures the widest figure, fits the grid and the camera to it, adds the captions,
 * takes the picture and destroys the lot. Light, floor and cameras are made once and shared by the
 * sheets, so each sheet must be gone before the next is built.
 */
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>All bodies together, each in six poses, and the avatar in every cast and emote.</summary>
internal sealed class BodiesPage : GalleryPage
{
    private static readonly (string State, float Time)[] Poses =
    [
        ("encounter_idle", 0),
        ("base_move", 0.1f),
        ("Attack PrimeLoop", 0),
        ("Attack PrimeOutro", 0.15f),
        ("react_hit_heavy", 0.12f),
        ("die", 0.69f),
    ];

    /// <summary>
    /// Captions by animator state. Each state in Poses needs an entry here, or the lookup in Draw
    /// throws.
    /// </summary>
    private static readonly Dictionary<string, string> PoseNames = new()
    {
        ["encounter_idle"] = "idle",
        ["base_move"] = "walk",
        ["Attack PrimeLoop"] = "attack, held",
        ["Attack PrimeOutro"] = "attack, released",
        ["react_hit_heavy"] = "heavy hit",
        ["die"] = "death",
    };

    public override void Draw(ScenarioRun run)
    {
        new SceneObject("Sun") { Transform = { Euler = new(42, 25, 0) } }.Add<Light>(sun => sun.Intensity = 2);
        var camera = new SceneObject("Camera").Add<Camera>(camera =>
            (camera.IsMain, camera.IsOrthographic) = (true, true)
        );
        new BattleStage(run.Host).Assets.World.Model("floor", m => m.Ground(new(120), 10, Hues.Iron));
        // A new body class turns up by itself, provided it has a public constructor without
        // parameters.
        Body[] bodies =
        [
            .. typeof(Body)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Body)) && !type.IsAbstract)
                .Select(Activator.CreateInstance)
                .Cast<Body>(),
        ];
        // Throws unless exactly one avatar body exists; the last two sheets are made from it.
        var avatar = bodies.OfType<AvatarBody>().Single();
        var captionCamera = PlainWidgets.AddCamera();

        Show("all", 3, bodies.Select(body => (body, Poses[0], Words(body.AssetName).Replace("body ", ""))));
        foreach (var body in bodies)
            Show(body.AssetName.ToSnakeCase(), 2, Poses.Select(pose => (body, pose, PoseNames[pose.State])));
        // Each hex animation gives two neighbouring figures, the cast and the kept-up loop, so a
        // row of four holds two animations.
        Show(
            "casts",
            4,
            Enum.GetValues<HexAnimationType>()
                .SelectMany(type => new[] { (type, "PrimeLoop", "cast"), (type, "MaintainLoop", "kept up") })
                .Select(cast =>
                    ((Body)avatar, ($"{cast.type} {cast.Item2}", 0f), $"{Words(cast.type.ToString())}, {cast.Item3}")
                )
        );
        Show(
            "emotes",
            4,
            Enum.GetValues<EmoteAnimationType>()
                .Select(type => ((Body)avatar, ($"{type} EmoteLoop", 0.2f), Words(type.ToString())))
        );

        void Show(
            string name,
            int columns,
            IEnumerable<(Body Body, (string State, float Time) Pose, string Caption)> models
        )
        {
            var group = new SceneObject(name).Transform;
            var all = models.ToArray();
            // Rounds up, so that a part-filled last row counts: six poses in two columns give 7 /
            // 2 = 3 rows, and seven would give 4.
            var rows = (all.Length + columns - 1) / columns;
            var spots = all.Select(model =>
                {
                    // The figures are turned before they are measured, since the width wanted is
                    // the one across the picture. They all stand at the same spot until the grid
                    // is known.
                    var spot = group.Child("spot").Turned(0, 155, 0);
                    Strike(model.Body, spot, model.Pose.State, model.Pose.Time);
                    return spot;
                })
                .ToArray();

            // A big body is given room, so that a wide pose does not reach into its neighbour or off the picture.
            var spread = MathF.Max(1, spots.Max(WidthOf) / 3);
            camera.Transform.Euler = new(24, 0, 0);
            // Backs off 25 units along the view from a point one unit above the middle of the
            // floor, so that point is at the centre of the picture whatever the angle.
            camera.Transform.Position = Vector3.UnitY - camera.Transform.Forward * 25;
            // Grows with the spacing, so the grid keeps filling the picture: two columns give 5,
            // and a widest figure of 6 doubles the spread and makes it 10.
            camera.OrthographicSize = spread * columns * 2.5f;
            var captions = PlainWidgets.AddCanvas($"{name} captions", captionCamera, 10);
            foreach (var (i, spot) in spots.Index())
            {
                // Centres the grid on the origin. With two columns, three rows and a spread of 1,
                // figure 0 stands at (-1.3, 0, 7) and figure 3 at (1.3, 0, 0); i / columns is a
                // whole-number division and gives the row.
                spot.LocalPosition =
                    spread
                    * new Vector3(2.6f * (i % columns - (columns - 1) / 2f), 0, 7 * ((rows - 1) / 2f - i / columns));
                // The camera and the spot must both be in their final places by now, as the
                // caption is pinned to where the feet appear.
                Caption(captions, all[i].Caption, camera.WorldToViewport(spot.Position).AsVector2());
            }
            run.Host.Step();
            run.Shot(name);
            // Destroyed at once, so that these figures are not in the next sheet's picture.
            group.SceneObject.DestroyNow();
            captions.SceneObject.DestroyNow();
        }
    }

    /// <summary>Writes what a figure shows just below its feet.</summary>
    private static void Caption(UiTransform captions, string text, Vector2 feet)
    {
        var label = captions.Label(text, 24, Alignment.Center).Colored(Theme.Faint).At(Alignment.Center, 240, 30);
        // Both anchors sit on the same point, given as a fraction of the canvas, and the offset
        // then drops the label 24 units below it.
        var rect = (UiTransform)label.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (feet, feet, new(0, -24));
    }

    private static float WidthOf(Transform figure)
    {
        var renderers = figure.SceneObject.GetAllInChildren<Renderer>();
        // Aggregate throws on an empty list, so a figure that draws nothing counts as 0 wide and
        // the lower limit of 1 in Show takes over.
        return renderers.Length == 0
            ? 0
            : renderers.Select(renderer => renderer.Bounds).Aggregate((all, one) => all.Including(one)).Size.X;
    }

    private static string Words(string name) => name.ToSnakeCase().Replace('_', ' ');

    /// <summary>
    /// Puts a body on its spot and freezes it in a state, moved on by the given time.
    /// </summary>
    private static void Strike(Body body, Transform spot, string state, float time)
    {
        var anatomy = GameAssets.Prefab<PawnAnatomyController>(body.AssetName).Instantiate(spot);
        if (body is AvatarBody)
        {
            // The avatar's costume comes as separate prefabs, so a default piece is added for each
            // slot and its skins are bound to the avatar's own skeleton root to follow the pose.
            foreach (var slot in CostumeSlot.Values)
                GameAssets
                    .Prefab<InventoryItemAnatomy>(
                        slot.DefaultPropLabel.Replace("costume_root", "default_player_costume")
                    )
                    .Instantiate(spot)
                    .MatchSkinsToRoot(anatomy.SkinRoot!);
        }
        var animator = anatomy.EngineAnim;
        animator.Enabled = true;
        animator.SetBool(AnimParam.IsInEncounter.Name, true);
        // Set from the state's name: true for "MaintainLoop", false for "PrimeLoop".
        animator.SetBool(AnimParam.IsMaintaining.Name, state.Contains("Maintain"));
        animator.Play(state);
        animator.Advance(time);
        // Stopped, so that the step before the picture does not carry the pose further.
        animator.Enabled = false;
    }
}
