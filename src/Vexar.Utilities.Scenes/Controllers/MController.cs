namespace Vexar.Utilities;

/// <summary>A plain object that is driven by one model at a time.</summary>
public abstract class MController<T> : ICanEndWithOnFinished, ICanEnd, ICanSetModel<T>
    where T : struct, IFlowModel
{
    protected MController() => Resolve.Auto(this);

    protected T M;

    protected bool HasM { get; private set; }

    protected bool NoM { get; private set; } = true;

    /// <summary>Takes a model. One that is already held is replaced without being disposed.</summary>
    public virtual void Set(T m)
    {
        M = m;
        HasM = true;
        NoM = false;
    }

    /// <summary>Releases what the model bound. It runs on every end, also when no model is held.</summary>
    protected virtual void DisposeM() { }

    public virtual void End(Action? onFinished)
    {
        DropModel();
        if (onFinished is null)
            Log.Info($"null on finished for {GetType().Name}, this is being obsoleted use End()");
        else
            onFinished();
    }

    public virtual void End() => DropModel();

    private void DropModel()
    {
        DisposeM();
        M = default;
        HasM = false;
        NoM = true;
    }
}
