namespace Vexar.Core.Ui;

public sealed partial class ImpulseFeedbackBlockWidget
{
    // Interface units kept between the numbers and words of two pawns.
    private const float NeighbourClearance = 8;

    // Every block that is up. The first places those that show something, once the camera has its pose for the frame
    // and the lines their sizes.
    private static readonly List<ImpulseFeedbackBlockWidget> Up = [];

    // The blocks that show something, in the order that they began to. A block grows with distance, so at the far end
    // of the board a pawn's words are wider on the screen than its lane, and neighbours' words lay over each other:
    // there the later block gives way to the earlier ones.
    private static readonly List<ImpulseFeedbackBlockWidget> Showing = [];
    private static readonly List<BaddyThoughtCollectionWidget.ScreenBox> Placed = [];

    // A creature's thought is a plate drawn over the world's interface, and hid the words of the pawns behind it: the
    // numbers and words keep clear of the thoughts of other pawns too. Those over its own pawn rise over its lines.
    private static readonly List<(BaddyThoughtCollectionWidget.ScreenBox Box, IImpulseFeedbackBlock? Owner)> Thoughts =
    [];
    private static readonly List<BaddyThoughtCollectionWidget.ScreenBox> InTheWay = [];

    private Action? _placeAll;

    // How far the block stands from its pawn to keep clear of others, in the world and in pixels up the screen.
    private Vector3 _givenWay;
    private Vector2 _givenWayPixels;

    /// <summary>How far the block stands from the point it follows, to keep clear of the blocks of other pawns.</summary>
    internal Vector3 GivenWay => _givenWay;

    protected override void OnEnable()
    {
        base.OnEnable();
        Up.Add(this);
        FrameLoop.Add(FramePhase.Layout, _placeAll ??= PlaceAllOnce);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_placeAll is not null)
            FrameLoop.Remove(FramePhase.Layout, _placeAll);
        Up.Remove(this);
        Showing.Remove(this);
    }

    private void CameUp()
    {
        if (!Showing.Contains(this))
            Showing.Add(this);
    }

    private void WentDown()
    {
        Showing.Remove(this);
        Transform.Position -= _givenWay;
        (_givenWay, _givenWayPixels) = (Vector3.Zero, Vector2.Zero);
    }

    // Each block hooks in, as the hooks of a host that has gone are dropped with it; only the first does the work.
    private void PlaceAllOnce()
    {
        if (Up is not [var first, ..] || first != this || Camera.Main is not { } camera || camera.IsOrthographic)
            return;
        var gap = NeighbourClearance * Display.Width / Display.ReferenceWidth;
        var highest = BaddyThoughtCollectionWidget.HighestTop(camera);
        Placed.Clear();
        Thoughts.Clear();
        // By index: walked through its read-only face, the list made an enumerator every frame.
        var shown = BaddyThoughtCollectionWidget.Shown;
        for (var i = 0; i < shown.Count; i++)
            if (shown[i] is { IsLive: true } stack && stack.BoxOnScreen(camera, out var box))
                Thoughts.Add((box, stack.Owner.HasValOut(out var owner) ? owner.ImpulseFeedback : null));
        for (var i = Showing.Count - 1; i >= 0; i--)
            if (Showing[i] is not { IsLive: true, HasM: true })
                Showing.RemoveAt(i);
        foreach (var block in Showing)
            block.GiveWay(camera, gap, highest);
    }

    private void GiveWay(Camera camera, float gap, float highest)
    {
        Transform.Position -= _givenWay;
        _givenWay = Vector3.Zero;
        if (!BoxOnScreen(camera, out var box))
        {
            _givenWayPixels = Vector2.Zero;
            return;
        }
        InTheWay.Clear();
        foreach (var (thought, owner) in Thoughts)
            if (owner is not ImpulseFeedbackBlock { Widget: var widget } || widget != this)
                InTheWay.Add(thought);
        InTheWay.AddRange(Placed);
        var shift = ClearShift(box, InTheWay, gap, highest, _givenWayPixels);
        var distance = Vector3.Dot(Transform.Position - camera.Transform.Position, camera.Transform.Forward);
        var across = 2 * distance * MathF.Tan(camera.FieldOfView * Maths.DegreesToRadians / 2) * camera.Aspect;
        if (across > 0)
        {
            var perPixel = across / camera.PixelWidth;
            _givenWay = perPixel * (shift.X * camera.Transform.Right + shift.Y * camera.Transform.Up);
            _givenWayPixels = shift;
            Transform.Position += _givenWay;
        }
        Placed.Add(
            new(
                box.Left + _givenWayPixels.X,
                box.Right + _givenWayPixels.X,
                box.Bottom + _givenWayPixels.Y,
                box.Top + _givenWayPixels.Y
            )
        );
    }

    /// <summary>
    /// How far across and up the screen a block's box moves to be clear of those placed before it: not at all when it
    /// is clear where its pawn stands; else just beside, over or under one of them, clear of them all and under the
    /// highest row. Of those it takes the place nearest to where it stood in the last frame, so that a block among
    /// others does not hop between places while the pawns move a little. It goes no further than half its width to a
    /// side or its height up or down where it can, and never more than twice that, so that its words stay by their
    /// pawn: in a crowd too thick for that they stay over it.
    /// </summary>
    internal static Vector2 ClearShift(
        BaddyThoughtCollectionWidget.ScreenBox box,
        IReadOnlyList<BaddyThoughtCollectionWidget.ScreenBox> placed,
        float gap,
        float highest,
        Vector2 last
    )
    {
        if (IsClear(Vector2.Zero))
            return Vector2.Zero;
        var (reach, best, bestDistance) = (Vector2.Zero, Vector2.Zero, float.PositiveInfinity);
        // A step beside or over a neighbour first; where that finds no room, two.
        for (var steps = 1; steps <= 2 && !float.IsFinite(bestDistance); steps++)
        {
            reach = steps * new Vector2((box.Right - box.Left) / 2, box.Top - box.Bottom + gap);
            if (last != Vector2.Zero)
                Consider(last);
            // By position: a foreach over the list's interface would allocate its enumerator in every frame.
            for (var i = 0; i < placed.Count; i++)
            {
                var other = placed[i];
                Consider(new(other.Right + gap - box.Left, 0));
                Consider(new(other.Left - gap - box.Right, 0));
                Consider(new(0, other.Top + gap - box.Bottom));
                Consider(new(0, other.Bottom - gap - box.Top));
            }
        }
        return best;

        void Consider(Vector2 shift)
        {
            var distance = Vector2.Distance(shift, last);
            if (
                distance < bestDistance
                && MathF.Abs(shift.X) <= reach.X
                && MathF.Abs(shift.Y) <= reach.Y
                && (shift.Y <= 0 || box.Top + shift.Y <= highest)
                && IsClear(shift)
            )
                (best, bestDistance) = (shift, distance);
        }

        bool IsClear(Vector2 shift)
        {
            for (var i = 0; i < placed.Count; i++)
            {
                var other = placed[i];
                if (
                    box.Left + shift.X < other.Right + gap
                    && other.Left < box.Right + shift.X + gap
                    && box.Bottom + shift.Y < other.Top + gap
                    && other.Bottom < box.Top + shift.Y + gap
                )
                    return false;
            }
            return true;
        }
    }

    // The pixels that the block's lines cover, from the foot of the screen up; false while it shows none.
    private bool BoxOnScreen(Camera camera, out BaddyThoughtCollectionWidget.ScreenBox box)
    {
        box = new(float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var widget in _contentByHash.Values)
            if (widget.SceneObject.IsActiveInHierarchy)
                widget.CoverOnScreen(camera, ref box);
        return box.Top > box.Bottom && box.Right > box.Left;
    }
}
