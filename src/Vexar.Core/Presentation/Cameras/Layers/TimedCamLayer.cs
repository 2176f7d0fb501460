namespace Vexar.Core.Presentation;

/// <summary>A layer that does nothing at no weight, and ends in the first weighted tick after its lifetime.</summary>
public abstract class TimedCamLayer(string label, int layer, float initialScale, Option<float> lifeTime)
    : CamLayerBase(label, layer, initialScale)
{
    public Option<float> LifeTime => lifeTime;
    public float ElapsedTime { get; private set; }

    /// <summary>Whether the layer has been applied once; the shake and the shots set it.</summary>
    protected bool _hasInitializedShot;

    // The time counts before the weight moves on.
    protected sealed override void Preamble(float tickScale)
    {
        ElapsedTime += tickScale;
        base.Preamble(tickScale);
    }

    protected sealed override void Apply(float tickScale, ref Vector3 pos, ref Quaternion rot)
    {
        if (LayerScale <= 0)
            return;
        if (LifeTime.HasValOut(out var limit) && ElapsedTime >= limit)
            End();
        Pose(ref pos, ref rot);
    }

    protected abstract void Pose(ref Vector3 pos, ref Quaternion rot);
}
