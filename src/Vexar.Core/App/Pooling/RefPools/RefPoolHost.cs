namespace Vexar.Core.App;

/// <summary>Gives a scene its pools. Whoever owns the scene disposes them.</summary>
public class RefPoolHost : Behaviour, IBaked
{
    [BakeLocal]
    internal Transform _inactiveParent = null!;

    internal string _poolDebugName = "scene_pool";

    /// <summary>Set once the repository exists; the host steps nothing before.</summary>
    [NotCopied, ShowOnly]
    internal bool _isInitialized;

    /// <summary>None until the resolver has started.</summary>
    [NotCopied]
    public Option<RefPoolRepo> Pool;

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    protected override void OnWake() =>
        Resolve.Auto(
            this,
            () =>
            {
                Pool = new(new RefPoolRepo(_poolDebugName, _inactiveParent));
                _isInitialized = true;
            }
        );

    protected override void OnStep()
    {
        if (_isInitialized)
            Pool.Val.Update();
    }
}
