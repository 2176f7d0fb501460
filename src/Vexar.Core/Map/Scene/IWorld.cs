namespace Vexar.Core.Map;

/// <summary>A place that hosts pawns, props and effects, and clears them away together.</summary>
public interface IWorld
{
    bool IsActive { get; }

    /// <summary>The parent of what is spawned here; null for the scene's root.</summary>
    Transform? ContentParent { get; }
    bool AllowPawnAction { get; }
    float WorldScale { get; }
    SubEvent OnClear { get; }

    /// <summary>The position moved onto the ground.</summary>
    Vector3 GetWorldPosWithHeight(Vector3 posWs);
    void Clear();

    /// <summary>Hands over a pooled object, to be returned when the world is cleared.</summary>
    void RegisterForClear(AssetPoolRef pooledAsset);
}
