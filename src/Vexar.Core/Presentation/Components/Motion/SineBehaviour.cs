namespace Vexar.Core.Presentation;

/// <summary>Animates something by a wave in real time, which the game's time scale does not slow.</summary>
public abstract class SineBehaviour : Behaviour
{
    public float Frequency = 1;
    public float FrequencyOffset;

    /// <summary>Replaces the offset by a random one of at most its size, so that copies do not move in step.</summary>
    public bool RandomizeFrequencyOffset;

    protected float Wave => MathF.Sin((FrameTime.UnscaledNow + FrequencyOffset) * Frequency);

    public void RollNewFrequencyOffset() => FrequencyOffset = Rand.Range(-FrequencyOffset, FrequencyOffset);

    public abstract void Tick();

    protected override void OnEnable()
    {
        if (RandomizeFrequencyOffset)
            RollNewFrequencyOffset();
    }

    protected sealed override void OnStep() => Tick();
}
