using Vexar.Core.App;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>Whether the interface's effects lie over a text, where the player would read it.</summary>
public static class EffectsOver
{
    private const float FaintestAlpha = 0.2f;

    /// <summary>The effects whose motes have their middle on the text, one entry for each mote.</summary>
    public static IEnumerable<string> Covering(UiTransform text)
    {
        if (text.LocalToScreen(text.Rect.Min) is not { } min || text.LocalToScreen(text.Rect.Max) is not { } max)
            return [];
        var canvas = text.Canvas!;
        var (covering, ui) = (new List<string>(), Layers.Ui3d);
        foreach (var emitter in Scenes.FindAll<ParticleEmitter>())
        {
            if (!emitter.SceneObject.IsActiveInHierarchy || emitter.Count == 0 || emitter.SceneObject.Layer != ui)
                continue;
            foreach (var mote in emitter.Particles)
            {
                if (mote.Color.A < FaintestAlpha)
                    continue;
                var world = emitter.UsesWorldSpace ? mote.Position : emitter.Transform.PointToWorld(mote.Position);
                var at = canvas.WorldToScreen(world);
                if (at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y)
                    covering.Add($"{emitter.Transform.HierarchyPath} at {at}");
            }
        }
        return covering;
    }

    /// <summary>
    /// The victory screen counts up the gold and the gems with a puff at each step: the puffs stay by the coins, and the
    /// amounts can be read all the while.
    /// </summary>
    public static void ExpectAmountsClear(ScenarioRun run)
    {
        var view = Scenes.FindAll<EncounterExitWithRewardsViewController>().Single(view => view.Id.HasVal);
        var (gold, gems) = (
            (UiTransform)((Component)view._goldCurrencyWidget._quantityText).Transform,
            (UiTransform)((Component)view._gemCurrencyWidget._quantityText).Transform
        );
        var (worst, worstText) = (0, "");
        // The items come in on the interface's eases, each amount counts up in ten short blinks whatever its size, and
        // the experience bar fills in 5 s at most; the check after the loop fails by name.
        for (var frames = run.Host.FramesIn(12); frames > 0; frames--)
        {
            run.Step();
            foreach (var text in new[] { gold, gems })
            {
                // Each step of the count the amount swells and settles: it is read as it stands between them.
                if (Vector3.Distance(text.LocalScale, Vector3.One) > 0.02f)
                    continue;
                var covering = Covering(text).ToList();
                if (covering.Count > 0 && worst == 0)
                    run.Shot("victory-covered");
                if (covering.Count > worst)
                    (worst, worstText) = (
                        covering.Count,
                        $"{text.Get<Label>()?.PlainText}\" from {string.Join(", ", covering.Take(4))}"
                    );
            }
            if (view.CurrentPhase == EncounterExitWithRewardsViewController.Phase.Done && worst == 0)
                break;
        }
        run.ExpectEqual(EncounterExitWithRewardsViewController.Phase.Done, view.CurrentPhase, "the rewards counted");
        run.Expect(worst == 0, $"no effect over the amounts, yet {worst} motes covered \"{worstText}");
        run.StepFor(1);
    }
}
