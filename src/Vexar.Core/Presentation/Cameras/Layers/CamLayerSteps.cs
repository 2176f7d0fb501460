namespace Vexar.Core.Presentation;

/// <summary>The work that the layers' ticks share.</summary>
internal static class CamLayerSteps
{
    /// <summary>The handler of a layer's weight: a clamped blend of two weights.</summary>
    internal static LerpHandler<float> NewScaleLerp(float initialScale) => new(Maths.Mix, initialScale);

    /// <summary>
    /// The start of a timed layer's tick: the time counts, the weight moves on, and a layer with no weight stops here.
    /// A weighted layer whose lifetime is spent is finished, and is still applied this tick.
    /// </summary>
    internal static bool OpenTimedTick(
        float tickScale,
        ref float elapsedTime,
        LerpHandler<float> scale,
        Option<float> lifeTime,
        ref bool isFinished
    )
    {
        if (!OpenWeighedTick(tickScale, ref elapsedTime, scale))
            return false;
        if (lifeTime.HasValOut(out var limit) && elapsedTime >= limit)
            isFinished = true;
        return true;
    }

    /// <summary>
    /// The start of a timed layer's tick, for a kind that its lifetime never finishes: the time counts, the weight
    /// moves on, and a layer with no weight stops here.
    /// </summary>
    internal static bool OpenWeighedTick(float tickScale, ref float elapsedTime, LerpHandler<float> scale)
    {
        elapsedTime += tickScale;
        scale.Tick(tickScale);
        return scale.Current > 0;
    }
}
