namespace Vexar.Core.Presentation;

/// <summary>The base of the components that an effect's chassis drives.</summary>
public abstract class FxMono : Behaviour, IFxComponent, IBaked
{
    public string Label = "";

    private bool _isCleanedUp;
    private FxPhase _currentFxPhase;
    private FxSpace _fxSpace;

    public FxPhase Phase
    {
        get => _currentFxPhase;
        protected set => _currentFxPhase = value;
    }

    public virtual bool IsCleanedUp => _isCleanedUp = Phase == FxPhase.Inert;

    /// <summary>The space given by the last play.</summary>
    protected FxSpace FxSpace => _fxSpace;

    /// <summary>
    /// The renderers that must sort with the space the effect plays in; none for a kind that owns no renderer, which
    /// only keeps the space.
    /// </summary>
    protected virtual Renderer[]? Renderers => null;

    public virtual void SetFxSpace(FxSpace space)
    {
        _fxSpace = space;
        if (Renderers is not { } renderers)
            return;
        if (space is not (FxSpace.World or FxSpace.Ui))
        {
            Log.Error($"{GetType().Name}::SetFxSpace could not handle SetFxSpace '{space}'");
            return;
        }
        foreach (var renderer in renderers)
            (renderer.SortingLayer, renderer.SortingOrder) =
                space == FxSpace.Ui ? (SortingLayer.Ui, 1) : (SortingLayer.Default, 0);
    }

    /// <summary>Called in the first late step, when the effect stands at its target.</summary>
    public virtual void RefreshForNewlyCreatedAndUpdatedForTref() { }

    public abstract void HandlePlay();

    public abstract void HandleStop();

    public abstract void HandleStopImmediate();

    public virtual void Bake() => BakeUtilities.BakeAllAttr(this, false);
}
