using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;

namespace Vexar.Workbench;

/// <summary>The avatar in each mask, seen close from the front, three quarters, the side and behind, hat and hair on.</summary>
internal sealed class HeadWearPage : GalleryPage
{
    private static readonly string[] Masks =
    [
        "default_player_costume_mask",
        "item_anatomy_mask_hockey_mask",
        "item_anatomy_mask_fox_mask",
        "item_anatomy_mask_tv_mask",
        "item_anatomy_mask_duck_mask",
    ];

    // Turns of the figure away from the camera: face on, three quarters, the side, and over the shoulder.
    private static readonly float[] Turns = [180, 140, 100, 30];

    public override void Draw(ScenarioRun run)
    {
        new SceneObject("Sun") { Transform = { Euler = new(42, 25, 0) } }.Add<Light>(sun => sun.Intensity = 2);
        var camera = new SceneObject("Camera").Add<Camera>(camera =>
            (camera.IsMain, camera.IsOrthographic) = (true, true)
        );
        new BattleStage(run.Host).Assets.World.Model("floor", m => m.Ground(new(60), 10, Hues.Iron));
        // Two turns to a picture, each mask a row; a row stands higher and further back than the one below it, so
        // that the heads are seen whole.
        foreach (var pair in Turns.Chunk(2))
        {
            var group = new SceneObject("heads").Transform;
            foreach (var (row, mask) in Masks.Index())
            foreach (var (column, turn) in pair.Index())
            {
                var spot = group.Child(mask).Turned(0, turn, 0);
                spot.LocalPosition = new Vector3(1.4f * (column - 0.5f), 1.5f * row, 3 * row);
                Dress(spot, mask);
            }
            camera.Transform.Euler = Vector3.Zero;
            camera.Transform.Position = new Vector3(0, 4.45f, -25);
            camera.OrthographicSize = 3.85f;
            run.Host.Step();
            run.Shot($"turned {pair[0]} and {pair[1]}");
            group.SceneObject.DestroyNow();
        }
    }

    private static void Dress(Transform spot, string mask)
    {
        var anatomy = GameAssets.Prefab<PawnAnatomyController>("pawn_anatomy_avatar").Instantiate(spot);
        foreach (var slot in CostumeSlot.Values)
        {
            var piece = slot.DefaultPropLabel.Replace("costume_root", "default_player_costume");
            if (piece == Masks[0])
                piece = mask;
            GameAssets.Prefab<InventoryItemAnatomy>(piece).Instantiate(spot).MatchSkinsToRoot(anatomy.SkinRoot!);
        }
        var animator = anatomy.EngineAnim;
        animator.Enabled = true;
        animator.SetBool(AnimParam.IsInEncounter.Name, true);
        animator.Play("encounter_idle");
        animator.Advance(0);
        animator.Enabled = false;
    }
}
