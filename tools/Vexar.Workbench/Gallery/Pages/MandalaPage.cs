/*
 * Stages one pawn with a mandala of two rings and two icons and photographs it in three states.
 * The pawn's Mandala is the shared model: Draw fills and shows it, has the pool bring out a
 * RadialMandala view of it, and afterwards changes only the model, so the later pictures tell
 * whether the view follows. Time is stepped before each shot to let the view catch up.
 */
using Vexar.Core.Encounter;
using Vexar.Core.Presentation;

namespace Vexar.Workbench;

/// <summary>A radial mandala over a pawn: whole, just after a hit, and minimized.</summary>
internal sealed class MandalaPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        var cameras = new CamMaster();
        var stage = new BattleStage(run.Host, cameras, new CamDofSystem(), new CamImpulsesSystem());
        var (world, resources) = (stage.Assets.World, stage.Assets.Resources);
        world.Child<Light>("sun", sun => sun.Intensity = 2).Turned(45, 70, 0);
        world.Model("floor", m => m.Ground(new(60), 3, Hues.Iron));
        cameras.SetSceneCamsActive(true);

        // The stage has no player's settings, and without them the picture is overexposed.
        cameras.Main.Camera.UsesPostProcessing = false;
        var definition = BattleStage.Dummy();
        definition.AnatomyId = new("body_imp");
        var pawn = stage.Spawn(definition, new() { BsPos = new(0, 3) });
        world.Child<VirtualCamera>("view").At(0.6f, 1.9f, 0).Turned(30, 90, 0);

        var sprite = stage.Assets.AssetRepo.Sprites.ByRef.Get(resources.Sprites.IconStatGroupMana.Id);
        // Kept in a variable because its fill is lowered later for the hit.
        var health = Ring(0, Hues.Blood, thickness: 2);
        pawn.Mandala.Add(health);
        pawn.Mandala.Add(Ring(1, Hues.Sea, thickness: 1));
        // The two icons differ only in their label, one blank and one II.
        foreach (var label in new[] { "", "II" })
            pawn.Mandala.Add(
                new MandalaIcon(
                    0,
                    false,
                    default,
                    default,
                    default,
                    0.6f,
                    1,
                    label,
                    Hues.Gold,
                    Hues.Plum,
                    sprite,
                    sprite,
                    null
                )
            );
        pawn.Mandala.Show();
        stage.Assets.Pools.GetForScene(
            resources.Prefabs.RadialMandala.Id,
            pawn.Transform.Val,
            new RadialMandala.Model(pawn, pawn.Mandala),
            null
        );
        run.Host.StepFor(4);
        run.Shot("whole");
        health.Fill.Set(0.45f);
        // A short step, against the four seconds before the first picture, catches the ring just
        // after its drop to 0.45.
        run.Host.StepFor(0.3f);
        run.Shot("hit");
        pawn.Mandala.Minimize();
        run.Host.StepFor(1);
        run.Shot("minimized");
    }

    /// <summary>
    /// One colour gives the ring three tones: paled, plain and shaded.
    /// </summary>
    private static MandalaRing Ring(int priority, Color color, float thickness) =>
        new(
            "sample",
            priority,
            true,
            "",
            default,
            "",
            0.85f,
            true,
            thickness,
            color.Paled(),
            color,
            color.Shaded(),
            Color.White,
            null,
            null
        );
}
