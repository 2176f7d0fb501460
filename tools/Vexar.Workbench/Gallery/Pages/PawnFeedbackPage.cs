using Vexar.Core.App;
using Vexar.Core.Encounter;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>A practice dummy under the numbers and words of a few hits.</summary>
internal sealed class PawnFeedbackPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        var stage = new BattleStage(run.Host);
        var pawn = stage.SpawnBaddy();
        pawn.Anatomy.PropScale.SetScaleToRelativeOne();
        stage.Assets.World.Model("floor", m => m.Ground(new(60), 4, Hues.Plum));
        stage.Assets.World.Child<Light>("sun", sun => sun.Intensity = 2).Turned(48, 60, 0);
        stage.Assets.World.Child<Camera>("camera", camera => camera.IsMain = true).At(-3, 2, 0).Turned(5, 90, 0);

        // Marked as the health rule marks them: a hit with a broken heart, a heal with a whole one.
        var sprites = stage.Assets.Resources.Sprites;
        var scary = ImpulseFeedbackStyle.DefaultScary with { Icon = sprites.EncounterDamageIcon.Id.SomeIfValid() };
        var happy = ImpulseFeedbackStyle.DefaultHappy with { Icon = sprites.IconStatHealth.Id.SomeIfValid() };
        IImpulseFeedback[] hits =
        [
            new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 12, 1, scary),
            new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 7, 1, scary),
            new ImpulseFeedbackInt(ImpulseFeedbackKeys.Heal, 4, 1, happy),
            new ImpulseFeedbackString(new("poise"), "Poise Broken", 1, ImpulseFeedbackStyle.DefaultNeutral),
        ];
        foreach (var hit in hits)
            pawn.ImpulseFeedback.Do(hit, pawn.AsTref);
        run.Host.StepFor(0.5f);
        run.Shot("pawn-feedback");
    }
}
