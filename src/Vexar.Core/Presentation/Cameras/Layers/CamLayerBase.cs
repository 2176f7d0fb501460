namespace Vexar.Core.Presentation;

/// <summary>The name, band and weight that every layer has.</summary>
public abstract class CamLayerBase(string label, int layer, float initialScale) : ICamLayer, IDisposable
{
    private bool _isFinished;

    public virtual string Label => label;
    public virtual int Priority => layer;
    public virtual bool IsFinished => _isFinished;
    public virtual LerpHandler<float> LayerScaleLerp => field ??= MakeScaleLerp(initialScale);
    public virtual float LayerScale => LayerScaleLerp.Current;

    public virtual void Tick(float tickScale, ref Vector3 pos, ref Quaternion rot, ref float fov)
    {
        Preamble(tickScale);
        Apply(tickScale, ref pos, ref rot);
    }

    public virtual void End() => _isFinished = true;

    /// <summary>For the owner that drops the layer. A layer holds nothing of its own to let go of.</summary>
    public virtual void Dispose() { }

    public override string ToString() => $"{GetType().Name} ({LayerScale})";

    /// <summary>The handler of the layer's weight; a kind that must hear each change of it makes its own.</summary>
    protected virtual LerpHandler<float> MakeScaleLerp(float initialScale) => new(Maths.Mix, initialScale);

    /// <summary>Whether the kind moves its weight on at a point of its own in the tick, rather than first.</summary>
    protected virtual bool AdvancesScaleItself => false;

    /// <summary>What every tick of the kind starts with: the weight moves on, unless the kind does that itself.</summary>
    protected virtual void Preamble(float tickScale)
    {
        if (!AdvancesScaleItself)
            LayerScaleLerp.Tick(tickScale);
    }

    protected abstract void Apply(float tickScale, ref Vector3 pos, ref Quaternion rot);
}
