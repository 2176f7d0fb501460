namespace Vexar.Core.App;

/// <summary>Where pools put an instance when they lend it and when they take it back.</summary>
internal static class PoolPlacement
{
    public static void PlaceUnder(this Transform instance, Transform? parent)
    {
        instance.SetParent(parent);
        instance.LocalScale = Vector3.One;
        instance.ZeroLocalPositionRespectingAnchors();
        instance.LocalRotation = Quaternion.Identity;
    }

    public static void ParkUnder(this SceneObject instance, Transform parent)
    {
        instance.SetActive(false);
        // Holders give their loans back as their scene goes, and the parking place may have gone before them.
        if (parent.Exists() && instance.Exists())
            instance.Transform.SetParent(parent);
    }
}
