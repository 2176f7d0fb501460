namespace Vexar.Assets;

/// <summary>The scene objects that the pools need.</summary>
public static class PoolObjects
{
    /// <summary>The mount and the interface's pools, for the object under which the main scene's services hang.</summary>
    public static void AddMainPools(this Transform services)
    {
        services.Child<PoolMount>("pool_mount", mount => mount._t = mount.Transform.Child("idle").Inactive());
        services.AddPoolHost("ui_pool");
    }

    /// <summary>The pools of the map or of a level.</summary>
    public static RefPoolHost AddPoolHost(this Transform parent, string name = "scene_pool") =>
        parent.Child<RefPoolHost>(name, host => (host._poolDebugName, host._inactiveParent) = (name, host.Transform));
}
