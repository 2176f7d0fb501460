namespace Vexar.Core.Ui;

/// <summary>The side of a view that its pool and its transitor deal with.</summary>
public abstract class PooledViewBehaviour : Behaviour, ICanEnd, IBaked
{
    [ResolveSelf]
    private ViewTransitor _transitor = null!;

    public ViewTransitor Transitor => _transitor;

    /// <summary>The identity of the current opening; empty while parked.</summary>
    [ShowOnly]
    public Option<PoolId> Id;

    /// <summary>
    /// The instance's identity within its pool, which the pool writes from the engine's identity when it makes the
    /// copy. A copy starts with its template's stored value until then.
    /// </summary>
    [ShowOnly]
    public new int InstanceId;

    /// <summary>How many ids this instance has drawn, counted from the smallest value.</summary>
    [ShowOnly]
    public int PoolRequestIndex = int.MinValue;

    /// <summary>The canvas the view is shown on; none while parked.</summary>
    [ShowOnly]
    public PooledCanvasBehaviour? CurrentCanvas;

    public PoolId DoFreshId()
    {
        var id = new PoolId(0, InstanceId, PoolRequestIndex++);
        Id = id.Some();
        return id;
    }

    protected override void OnWake()
    {
        Resolve.Auto(this);
        if (_transitor is null)
            Log.Error($"{Name} _transitor is null");
    }

    public virtual void HandleIntroFinished() { }

    public virtual void HandleOutroFinished() { }

    public abstract void End();

    public virtual void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
}
