/*
 * Spawns a pawn for each mana crystal of the content on a battle stage, lets a second pass and
 * takes one picture.
 */
using Vexar.Core.Encounter;

namespace Vexar.Workbench;

/// <summary>Every kind of mana crystal, as it waits on the board.</summary>
internal sealed class ManaPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        var stage = new BattleStage(run.Host);
        new SceneObject("Sun") { Transform = { Euler = new(48, 130, 0) } }.Add<Light>(sun => sun.Intensity = 2);
        var camera = new SceneObject("Camera")
        {
            Transform = { Position = new(-14, 12, 0), Euler = new(39, 90, 0) },
        }.Add<Camera>();
        (camera.IsMain, camera.FieldOfView) = (true, 38);
        stage.Level.Transform.Model("floor", m => m.Ground(new(40), 4, Hues.Plum));

        // Three crystals to a row, two units apart both ways: the fifth, with i at 4, lands at (0,
        // 2) on the board.
        foreach (var (i, crystal) in stage.Content.GetAll<ManaCrystal>().Index())
            stage.Spawn(
                stage.Content.Get(crystal.PawnDef),
                new() { Team = EncounterTeam.Neutral, BsPos = new(2 * (i % 3) - 2, 4 - 2 * (i / 3)) }
            );
        run.Host.StepFor(1);
        run.Shot("mana");
    }
}
