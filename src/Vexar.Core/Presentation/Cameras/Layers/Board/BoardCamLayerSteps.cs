namespace Vexar.Core.Presentation;

/// <summary>The work that the board's views share: the side of the board, the smoothing and the final blend.</summary>
internal static class BoardCamLayerSteps
{
    /// <summary>The side of the board the local pawn stands on; the middle lane keeps the side last seen.</summary>
    internal static float LaneSide(IEncounterCamInfo info, float lastLaneSign) =>
        info.LocalPawnBs.Lane switch
        {
            > 0 => 1,
            < 0 => -1,
            _ => lastLaneSign,
        };

    /// <summary>An offset whose sideways part points to the given side of the board.</summary>
    internal static Vector3 Mirrored(Vector3 offset, float side) => offset with { X = offset.X * side };

    /// <summary>The smoothed home and look-at point, each a share of the way to its mark.</summary>
    internal static void Approach(ref Vector3 home, ref Vector3 lookAt, Vector3 homeT, Vector3 lookT, float k)
    {
        home = Vector3.Mix(home, homeT, k);
        lookAt = Vector3.Mix(lookAt, lookT, k);
    }

    /// <summary>The pose blended by the layer's weight towards the one that stands at home and looks at the point.</summary>
    internal static void Blend(
        ref Vector3 pos,
        ref Quaternion rot,
        Vector3 home,
        Vector3 lookAt,
        Vector3 wobble,
        float scale
    )
    {
        pos = Vector3.Mix(pos, home + wobble, scale);
        rot = Quaternion.Mix(rot, Quaternion.Facing(lookAt - home), scale);
    }
}
