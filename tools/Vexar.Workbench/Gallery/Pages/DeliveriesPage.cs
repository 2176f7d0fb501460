/*
 * Launches one delivery per row of a table onto a battle board, all from the same player, and
 * takes a single picture while they are under way. The table gives each kind its place and size,
 * and the loop turns that into an origin and a delivery request. The deliveries are all started
 * before time is stepped, so they are the same age in the picture.
 */
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Presentation;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>The visible delivery bodies, one to a lane.</summary>
internal sealed class DeliveriesPage : GalleryPage
{
    /// <summary>
    /// The column is not listed, because it follows from the order: entry 0 gets column -2 and
    /// entry 4 column 2. Moving an entry therefore moves its lane and changes its crystal style.
    /// </summary>
    private static readonly (string Kind, int Row, float Height, float Size)[] Lanes =
    [
        ("plain_beam", -4, 0.6f, 7),
        ("straight_shot", -4, 0.6f, 0.6f),
        ("plain_field", 2, 0, 2),
        ("plain_swing", -3, 0.6f, 1),
        ("plain_patch", -1, 0, 1),
    ];

    public override void Draw(ScenarioRun run)
    {
        var stage = new BattleStage(run.Host);
        new SceneObject("Sun") { Transform = { Euler = new(48, 130, 0) } }.Add<Light>(sun => sun.Intensity = 2);
        var camera = new SceneObject("Camera")
        {
            Transform = { Position = new(-12, 9, 0), Euler = new(39, 90, 0) },
        }.Add<Camera>();
        (camera.IsMain, camera.FieldOfView) = (true, 45);
        stage.Level.Transform.Model("floor", m => m.Ground(new(40), 4, Hues.Plum));

        // The shared hit context; each lane copies it and changes only the origin.
        var cast = EncounterHitContext.FromAndTo(stage.SpawnPlayer(), ImpulseCause.Rule) with
        {
            ChunkId = stage.Chunk.Id,
        };
        var crystals = stage.Content.GetAll<ManaCrystal>().ToArray();
        foreach (var (i, (kind, row, height, size)) in Lanes.Index())
        {
            var origin = new StaticTref(
                stage.Chunk.ToWs(new(i - 2, row)).WithHeight(height),
                stage.Chunk.RowFaceToWsRot(BoardRowFace.Positive)
            );
            stage.DeliveryFactory.Do(
                new(
                    stage.Content.Get(ContentShorthand.IdOf<DeliveryDefinition>(kind)),
                    cast with
                    {
                        OriginTref = origin,
                    },
                    []
                )
                {
                    // The five lanes use crystals 2 to 6, so the content must hold at least seven,
                    // and one more for each lane added.
                    Style = crystals[i + 2].Style,
                    Scale = size,
                    ScalingMode = ScalingMode.Override,
                    ShotFxsId = kind == "straight_shot" ? new("default_locus_fxs") : default,
                    Pierce = DeliveryPierceConfig.Infinite,
                }
            );
        }
        run.Host.StepFor(0.4f);
        run.Shot("deliveries");
    }
}
