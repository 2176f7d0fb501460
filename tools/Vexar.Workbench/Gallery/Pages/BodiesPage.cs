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

    public override void Draw(ScenarioRun run)
    {
        new SceneObject("Sun") { Transform = { Euler = new(42, 25, 0) } }.Add<Light>(sun => sun.Intensity = 2);
        var camera = new SceneObject("Camera").Add<Camera>(camera =>
            (camera.IsMain, camera.IsOrthographic) = (true, true)
        );
        new BattleStage(run.Host).Assets.World.Model("floor", m => m.Ground(new(120), 10, Hues.Iron));
        Body[] bodies =
        [
            .. typeof(Body)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Body)))
                .Select(Activator.CreateInstance)
                .Cast<Body>(),
        ];
        var avatar = bodies.OfType<AvatarBody>().Single();

        Show("all", 3, bodies.Select(body => (body, Poses[0])));
        foreach (var body in bodies)
            Show(body.AssetName.ToSnakeCase(), 2, Poses.Select(pose => (body, pose)));
        Show(
            "casts",
            4,
            Enum.GetValues<HexAnimationType>()
                .SelectMany(type => new[] { $"{type} PrimeLoop", $"{type} MaintainLoop" })
                .Select(state => ((Body)avatar, (state, 0f)))
        );
        Show(
            "emotes",
            4,
            Enum.GetValues<EmoteAnimationType>().Select(type => ((Body)avatar, ($"{type} EmoteLoop", 0.2f)))
        );

        void Show(string name, int columns, IEnumerable<(Body Body, (string State, float Time) Pose)> models)
        {
            var group = new SceneObject(name).Transform;
            var all = models.ToArray();
            var rows = (all.Length + columns - 1) / columns;
            foreach (var (i, (body, pose)) in all.Index())
            {
                var spot = group
                    .Child("spot")
                    .At(2.6f * (i % columns - (columns - 1) / 2f), 0, 7 * ((rows - 1) / 2f - i / columns));
                Strike(body, spot.Turned(0, 155, 0), pose.State, pose.Time);
            }
            camera.Transform.Euler = new(24, 0, 0);
            camera.Transform.Position = Vector3.UnitY - camera.Transform.Forward * 25;
            camera.OrthographicSize = columns * 2.5f;
            run.Host.Step();
            run.Shot(name);
            group.SceneObject.DestroyNow();
        }
    }

    private static void Strike(Body body, Transform spot, string state, float time)
    {
        var anatomy = GameAssets.Prefab<PawnAnatomyController>(body.AssetName).Instantiate(spot);
        if (body is AvatarBody)
        {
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
        animator.SetBool(AnimParam.IsMaintaining.Name, state.Contains("Maintain"));
        animator.Play(state);
        animator.Advance(time);
        animator.Enabled = false;
    }
}
