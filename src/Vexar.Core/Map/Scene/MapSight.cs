using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vexar.Core.Map;

/// <summary>
/// The map camera's lines of sight to the avatar and to the picked pin. A map prop whose shape stands at the camera or
/// across either line fades out of the picture, and back in once it stands aside, so that the view is never a tree's
/// inside or a wall of needles.
/// </summary>
public static class MapSight
{
    // A prop that comes this close to the camera fills the picture edge to edge, or is cut open by the near plane.
    private const float CameraRoom = 1.5f;

    // The lines stop short of their ends, so that the ground and the bushes at a pin's feet stay.
    private const float ShortOfTarget = 0.75f;

    // How far to either side of a line the sight keeps clear: a tree that hides half the avatar is in the way too,
    // though the line to its middle passes beside it.
    private const float SightRadius = 0.5f;

    private static bool _isFollowing;

    // When a prop that goes at once began to fade: long enough ago that every picture of the frame leaves it out. A
    // capture of the screen draws the frame a second time, and a start of one fade's length back came out a hair short
    // of it as the clock's seconds grew, which drew the prop whole over what it hides.
    private const float LongAgo = float.NegativeInfinity;

    // The frame in which the view began to follow: what is in its way from the start has not come into it, and goes
    // at once rather than be seen fading.
    private static int _firstFrame;

    // Farther than a camera moves in a frame when it glides or flies.
    private const float Jump = 3;

    // The camera's place in the last frame drawn, and whether this frame's picture follows on from it: one drawn after
    // frames that were not, or from a camera that jumped, such as one given back by a screen over the map, shows
    // nothing coming into the way, and what stands in it goes at once too.
    private static (int Frame, Vector3 At) _camera;
    private static bool _isFresh;
    private static Vector3 _avatar;
    private static Vector3 _pick;

    // The props fading out or back in, and those faded out, with the frame that last asked after each.
    private static readonly Dictionary<Renderer, Fading> _fading = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Renderer> _gone = [];

    // The shape of the prop being looked at, in the world.
    private static Vector3[] _corners = new Vector3[256];

    /// <summary>The props that stand aside now or are on their way back.</summary>
    public static int FadingCount => _fading.Count;

    /// <summary>Whether the prop's renderer is fading out of the picture or has faded.</summary>
    public static bool IsAside(Renderer renderer) => _fading.TryGetValue(renderer, out var fading) && fading.IsAside;

    /// <summary>
    /// Takes the points to keep in sight this frame; with no pin picked, the pick is the avatar. A prop that was not
    /// drawn last frame, being out of view or gone, is given back whole.
    /// </summary>
    public static void Follow(Vector3 avatar, Vector3 pick)
    {
        if (!_isFollowing)
            _firstFrame = FrameTime.Frame;
        (_isFollowing, _avatar, _pick) = (true, avatar, pick);
        if (_fading.Count == 0)
            return;
        foreach (var (renderer, fading) in _fading)
            if (fading.Seen < FrameTime.Frame - 1)
                _gone.Add(renderer);
        foreach (var renderer in _gone)
            Forget(renderer);
        _gone.Clear();
    }

    /// <summary>Lets every prop be drawn whole again, as the map goes.</summary>
    public static void Drop()
    {
        _isFollowing = false;
        foreach (var renderer in _fading.Keys)
            _gone.Add(renderer);
        foreach (var renderer in _gone)
            Forget(renderer);
        _gone.Clear();
    }

    /// <summary>
    /// Whether to leave a prop's renderer out of the picture of a perspective camera at the given place. One that comes
    /// to stand in the way is drawn fading for a while first, and is left out only once it has faded away.
    /// </summary>
    public static bool StandsAside(Renderer renderer, Bounds box, Vector3 camera)
    {
        if (!_isFollowing)
            return false;
        if (_camera.Frame != FrameTime.Frame)
        {
            _isFresh = _camera.Frame < FrameTime.Frame - 1 || Vector3.Distance(_camera.At, camera) > Jump;
            _camera = (FrameTime.Frame, camera);
        }
        var isInTheWay = Blocks(renderer, box, camera, _avatar, _pick);
        ref var fading = ref CollectionsMarshal.GetValueRefOrNullRef(_fading, renderer);
        if (Unsafe.IsNullRef(ref fading))
        {
            if (!isInTheWay)
                return false;
            // Without a block of looks to fade it by, it can only go at once.
            if (renderer.Get<InstanceBlock>() is not { } block)
                return true;
            if (_isFresh || FrameTime.Frame <= _firstFrame + 1)
            {
                _fading.Add(renderer, new(block, true, LongAgo, FrameTime.Frame));
                SightFade.PutAside(block);
                return true;
            }
            _fading.Add(renderer, new(block, true, FrameTime.Now, FrameTime.Frame));
            SightFade.Set(block, true);
            return false;
        }

        fading.Seen = FrameTime.Frame;
        if (fading.IsAside != isInTheWay)
        {
            (fading.IsAside, fading.Since) = (isInTheWay, FrameTime.Now);
            SightFade.Set(fading.Block, isInTheWay);
            return false;
        }
        if (FrameTime.Now - fading.Since < SightFade.Time)
            return false;
        if (!isInTheWay)
            _fading.Remove(renderer);
        return isInTheWay;
    }

    /// <summary>Whether a prop in this box stands at the camera or across its lines to either point.</summary>
    public static bool Blocks(Bounds box, Vector3 camera, Vector3 avatar, Vector3 pick) =>
        Touches(box, camera, avatar, pick, beside: 0);

    // Whether the box stands at the camera, or within the given distance of either line.
    private static bool Touches(Bounds box, Vector3 camera, Vector3 avatar, Vector3 pick, float beside)
    {
        var grown = box with { Size = box.Size + new Vector3(2 * CameraRoom) };
        var wide = box with { Size = box.Size + new Vector3(2 * beside) };
        return grown.Contains(camera)
            || wide.Crosses(camera, ShortOf(camera, avatar))
            || wide.Crosses(camera, ShortOf(camera, pick));
    }

    /// <summary>
    /// Whether the prop's own shape, not only its box, stands at the camera or across its lines to either point: the
    /// box of a clump of trees is mostly air, and a far pin's line crosses many boxes whose trees stand well beside it.
    /// </summary>
    public static bool Blocks(Renderer renderer, Bounds box, Vector3 camera, Vector3 avatar, Vector3 pick)
    {
        // A shape may keep the sight's reach from a line that passes its box by, so the box is first met that much
        // wider.
        if (!Touches(box, camera, avatar, pick, beside: SightRadius))
            return false;
        // Only a plain mesh is drawn where its transform puts it; the box has to do for anything else.
        if (renderer.GetType() != typeof(MeshRenderer) || ((MeshRenderer)renderer).SharedMesh is not { } mesh)
            return Blocks(box, camera, avatar, pick);
        var (toAvatar, toPick) = (ShortOf(camera, avatar), ShortOf(camera, pick));
        var vertices = mesh.Vertices;
        if (_corners.Length < vertices.Length)
            _corners = new Vector3[Math.Max(vertices.Length, 2 * _corners.Length)];
        var toWorld = renderer.Transform.LocalToWorld;
        for (var i = 0; i < vertices.Length; i++)
            _corners[i] = Vector3.Transform(vertices[i], toWorld);
        for (var part = 0; part < mesh.SubMeshCount; part++)
        {
            var triangles = mesh.GetTriangles(part);
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                var (a, b, c) = (_corners[triangles[i]], _corners[triangles[i + 1]], _corners[triangles[i + 2]]);
                if (
                    Near(camera, toAvatar, a, b, c)
                    || Near(camera, toPick, a, b, c)
                    || Vector3.DistanceSquared(camera, ClosestOnTriangle(camera, a, b, c)) < CameraRoom * CameraRoom
                )
                    return true;
            }
        }
        return false;
    }

    private static void Forget(Renderer renderer)
    {
        if (_fading.Remove(renderer, out var fading) && !fading.Block.IsDestroyed)
            SightFade.Restore(fading.Block);
    }

    private static Vector3 ShortOf(Vector3 camera, Vector3 target)
    {
        var away = camera - target;
        var length = away.Length();
        return length <= ShortOfTarget ? camera : target + away * (ShortOfTarget / length);
    }

    // Whether the segment passes through the triangle or within the sight's radius of it: through it, or near one of
    // its edges, or with its far end near its face. The near end is the camera's, which has room of its own.
    private static bool Near(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        const float Reach = SightRadius * SightRadius;
        return Crosses(from, to, a, b, c)
            || SegmentsDistanceSquared(from, to, a, b) < Reach
            || SegmentsDistanceSquared(from, to, b, c) < Reach
            || SegmentsDistanceSquared(from, to, c, a) < Reach
            || Vector3.DistanceSquared(to, ClosestOnTriangle(to, a, b, c)) < Reach;
    }

    // The least distance between two segments, squared, by the nearest points of their lines held to the segments.
    private static float SegmentsDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var (d1, d2, r) = (q1 - p1, q2 - p2, p1 - p2);
        var (a, e, f) = (Vector3.Dot(d1, d1), Vector3.Dot(d2, d2), Vector3.Dot(d2, r));
        float s,
            t;
        if (a <= 1e-9f && e <= 1e-9f)
            return Vector3.DistanceSquared(p1, p2);
        if (a <= 1e-9f)
            (s, t) = (0, Math.Clamp(f / e, 0, 1));
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-9f)
                (s, t) = (Math.Clamp(-c / a, 0, 1), 0);
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                s = denominator > 1e-9f ? Math.Clamp((b * f - c * e) / denominator, 0, 1) : 0;
                t = (b * s + f) / e;
                if (t < 0)
                    (s, t) = (Math.Clamp(-c / a, 0, 1), 0);
                else if (t > 1)
                    (s, t) = (Math.Clamp((b - c) / a, 0, 1), 1);
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    // Whether the segment passes through the triangle, from either side.
    private static bool Crosses(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        var along = to - from;
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(along, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var inverse = 1 / determinant;
        var s = from - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u is < 0 or > 1)
            return false;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(along, q) * inverse;
        if (v < 0 || u + v > 1)
            return false;
        var t = Vector3.Dot(ac, q) * inverse;
        return t is >= 0 and <= 1;
    }

    // The point of the triangle nearest to p, found by which of its corners, edges or face p lies against.
    private static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac, ap) = (b - a, c - a, p - a);
        var (d1, d2) = (Vector3.Dot(ab, ap), Vector3.Dot(ac, ap));
        if (d1 <= 0 && d2 <= 0)
            return a;
        var bp = p - b;
        var (d3, d4) = (Vector3.Dot(ab, bp), Vector3.Dot(ac, bp));
        if (d3 >= 0 && d4 <= d3)
            return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        var (d5, d6) = (Vector3.Dot(ab, cp), Vector3.Dot(ac, cp));
        if (d6 >= 0 && d5 <= d6)
            return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
            return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        var denominator = 1 / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }

    private record struct Fading(InstanceBlock Block, bool IsAside, float Since, int Seen);
}
