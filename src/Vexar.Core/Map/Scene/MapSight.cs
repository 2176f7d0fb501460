namespace Vexar.Core.Map;

/// <summary>
/// The map camera's lines of sight to the avatar and to the picked pin. The map's props stand aside from them, and
/// from the camera itself, so that the view is never a tree's inside or a wall of needles.
/// </summary>
public static class MapSight
{
    // A prop that comes this close to the camera fills the picture edge to edge, or is cut open by the near plane.
    private const float CameraRoom = 1.5f;

    // The lines stop short of their ends, so that the ground and the bushes at a pin's feet stay.
    private const float ShortOfTarget = 0.75f;

    private static bool _isFollowing;
    private static Vector3 _avatar;
    private static Vector3 _pick;

    public static bool IsFollowing => _isFollowing;

    /// <summary>Takes the points to keep in sight this frame; with no pin picked, the pick is the avatar.</summary>
    public static void Follow(Vector3 avatar, Vector3 pick) => (_isFollowing, _avatar, _pick) = (true, avatar, pick);

    /// <summary>Lets every prop be drawn again, as the map goes.</summary>
    public static void Drop() => _isFollowing = false;

    /// <summary>Whether a prop in this box hides the avatar or the picked pin from a camera at the given place.</summary>
    public static bool Blocks(Bounds box, Vector3 camera) => _isFollowing && Blocks(box, camera, _avatar, _pick);

    /// <summary>Whether a prop in this box stands at the camera or across its lines to either point.</summary>
    public static bool Blocks(Bounds box, Vector3 camera, Vector3 avatar, Vector3 pick)
    {
        var grown = box with { Size = box.Size + new Vector3(2 * CameraRoom) };
        return grown.Contains(camera)
            || box.Crosses(camera, ShortOf(camera, avatar))
            || box.Crosses(camera, ShortOf(camera, pick));
    }

    private static Vector3 ShortOf(Vector3 camera, Vector3 target)
    {
        var away = camera - target;
        var length = away.Length();
        return length <= ShortOfTarget ? camera : target + away * (ShortOfTarget / length);
    }
}
