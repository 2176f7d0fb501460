namespace Vexar.Core.Ui;

/// <summary>A timed progress from 0 to 1 that any number of views come or go by.</summary>
public class Transition(string label, ILerp lerp, TransitionConfig config)
{
    public string Label => label;
    public ILerp Lerp => lerp;

    /// <summary>How many holders keep it from advancing.</summary>
    public int Delays { get; set; }
    public float ElapsedTime { get; set; }
    public TransitionState State { get; set; }
    public TransitionConfig Config { get; set; } = config;

    /// <summary>Not raised on the tick that finishes it: listeners put their last state in place in <see cref="OnFinished"/>.</summary>
    public SubEvent<float> OnTick { get; } = new();
    public SubEvent OnFinished { get; } = new();

    public void Tick(float dt)
    {
        ElapsedTime += dt;
        var p = Lerp.CalculatePercent(ElapsedTime);
        if (Lerp.IsFinished(ElapsedTime))
        {
            State = TransitionState.Finished;
            OnFinished.Invoke();
            return;
        }
        State = TransitionState.InProgress;
        OnTick.Invoke(p);
    }

    public override string ToString() =>
        $"{Label}{(Delays > 0 ? $" w ({Delays} delays)" : "")} {ElapsedTime}s l: {Lerp} ({State})";
}
