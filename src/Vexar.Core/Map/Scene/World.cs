namespace Vexar.Core.Map;

/// <summary>A world of the main scene. It lives as long as the game, and is filled and cleared again and again.</summary>
public abstract class World : Behaviour, IWorld
{
    private readonly List<AssetPoolRef> _registeredPooledAssets = [];

    public abstract bool IsActive { get; }
    public virtual Transform? ContentParent => null;
    public virtual bool AllowPawnAction => true;
    public float WorldScale => 1;
    public SubEvent OnClear { get; } = new();

    public virtual Vector3 GetWorldPosWithHeight(Vector3 posWs) => posWs;

    public void RegisterForClear(AssetPoolRef pooledAsset) => _registeredPooledAssets.Add(pooledAsset);

    public virtual void Clear()
    {
        // By position, because an object that is being returned may register another.
        for (var i = 0; i < _registeredPooledAssets.Count; i++)
            _registeredPooledAssets[i].Dispose();
        _registeredPooledAssets.Clear();
        OnClear.Invoke();
    }
}
