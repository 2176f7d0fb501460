/*
 * Keeps a reward's icon at scale zero until the model's delay has run out, then starts its scale
 * animation once. Set restarts the clock and the flag, so each new model waits out its own delay
 * in OnStep.
 */
namespace Vexar.Core.Ui;

/// <summary>A reward's icon that pops in once its delay has passed.</summary>
public class RewardIconDisplay : MControllerBehaviour<RewardIconDisplay.Model>
{
    internal Image _image = null!;
    internal TransformScaleLerper _scaleLerper = null!;

    [NotCopied]
    public float ElapsedTime;

    [NotCopied]
    public bool HasAppeared;

    public override void Set(Model m)
    {
        base.Set(m);
        (HasAppeared, ElapsedTime) = (false, 0);
        _image.Sprite = m.Icon;
        _scaleLerper.Set(0);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || HasAppeared)
            return;
        ElapsedTime += FrameTime.Delta;
        // A delay of zero or less passes on the first step after Set.
        if (ElapsedTime < M.Delay)
            return;
        HasAppeared = true;
        _scaleLerper.Set(0, 3, Timing.ShortEase);
    }

    public readonly struct Model : IFlowModel
    {
        public Model(Sprite icon, float delay)
        {
            (Icon, Delay) = (icon, delay);
        }

        public readonly Sprite Icon;
        public readonly float Delay;
    }
}
