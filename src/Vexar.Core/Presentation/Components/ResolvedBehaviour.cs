/*
 * Waking asks for the services and enabling sets a flag; whichever finishes second calls Bind, and
 * disabling clears the bundle.
 */
namespace Vexar.Core.Presentation;

/// <summary>A behaviour whose bindings last while it is both enabled and resolved, whichever of the two comes last.</summary>
public abstract class ResolvedBehaviour : Behaviour, IBaked
{
    [NotCopied]
    private protected CancelBundle _cancels = new();

    [NotCopied]
    private bool _isEnabled;

    [field: NotCopied]
    protected bool HasServices { get; private set; }

    public virtual void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    /// <summary>
    /// Runs again on each later enabling, so whatever it binds belongs in the cancel bundle;
    /// otherwise bindings would double up.
    /// </summary>
    protected abstract void Bind();

    protected override void OnWake() =>
        Resolve.Auto(
            this,
            () =>
            {
                HasServices = true;
                // The services may arrive while the object is disabled; the next enabling then
                // does the binding.
                if (_isEnabled)
                    Bind();
            }
        );

    protected override void OnEnable()
    {
        _isEnabled = true;
        if (HasServices)
            Bind();
    }

    protected override void OnDisable()
    {
        _isEnabled = false;
        _cancels.Clear();
    }
}
