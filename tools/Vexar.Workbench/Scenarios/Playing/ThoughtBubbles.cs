using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>Whether the thoughts over the enemies' heads can be read: whole, on the screen and clear of each other.</summary>
public static class ThoughtBubbles
{
    /// <summary>What is wrong with the open bubbles as they are drawn, one line for each fault.</summary>
    public static List<string> Faults()
    {
        var faults = new List<string>();
        if (Camera.Main is not { } camera)
            return faults;
        var open = new List<(string Text, Box Box)>();
        foreach (var stack in Scenes.FindAll<BaddyThoughtCollectionWidget>())
        {
            // A creature that the camera has turned from takes its thoughts with it.
            if (!stack.Owner.HasValOut(out var owner) || !IsInView(camera, owner.Anatomy.Top.Position))
                continue;
            foreach (var thought in stack.GetAllInChildren<BaddyThoughtWidget>())
            {
                if (!thought.IsValid || !thought.SceneObject.IsActiveInHierarchy)
                    continue;
                // A bubble that is opening or closing shows only what of its plate its rectangle holds so far: that
                // is what is judged, and a bubble that shows nothing yet is judged once it does.
                var box = BoxOf(thought._bubble, camera).Within(BoxOf((UiTransform)thought.Transform, camera));
                if (box.IsEmpty)
                    continue;
                var text = thought._text.Tmp.PlainText;
                if (thought._text.Tmp.IsOverflowing)
                    faults.Add($"\"{text}\" does not fit its bubble");
                if (box.Left < 0 || box.Bottom < 0 || box.Right > camera.PixelWidth || box.Top > camera.PixelHeight)
                    faults.Add($"\"{text}\" runs off the screen at {box}");
                foreach (var (other, seen) in open)
                    if (box.Overlaps(seen))
                        faults.Add($"\"{text}\" at {box} overlaps \"{other}\" at {seen}");
                open.Add((text, box));
            }
        }
        return faults;
    }

    /// <summary>The labels of the creatures that have a thought up over their heads.</summary>
    public static List<string> Thinkers() =>
        [
            .. Scenes
                .FindAll<BaddyThoughtCollectionWidget>()
                .Where(stack => stack.GetAllInChildren<BaddyThoughtWidget>().Any(thought => thought.IsValid))
                .Select(stack => stack.Owner.HasValOut(out var owner) ? owner.LocalLabel : "nobody"),
        ];

    private static bool IsInView(Camera camera, Vector3 point) =>
        camera.WorldToViewport(point) is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 };

    private static Box BoxOf(UiTransform bubble, Camera camera)
    {
        var rect = bubble.Rect;
        var (low, high) = (
            camera.WorldToScreen(bubble.PointToWorld(new(rect.Left, rect.Bottom, 0))),
            camera.WorldToScreen(bubble.PointToWorld(new(rect.Right, rect.Top, 0)))
        );
        return new(
            MathF.Min(low.X, high.X),
            MathF.Max(low.X, high.X),
            MathF.Min(low.Y, high.Y),
            MathF.Max(low.Y, high.Y)
        );
    }

    private readonly record struct Box(float Left, float Right, float Bottom, float Top)
    {
        public bool Overlaps(Box other) =>
            Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

        public bool IsEmpty => Right - Left < 1 || Top - Bottom < 1;

        public Box Within(Box other) =>
            new(
                MathF.Max(Left, other.Left),
                MathF.Min(Right, other.Right),
                MathF.Max(Bottom, other.Bottom),
                MathF.Min(Top, other.Top)
            );

        public override string ToString() => $"({Left:0}..{Right:0}, {Bottom:0}..{Top:0})";
    }
}
