using Vexar.Core.App;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

// What the map's view shows: the camera clear of props, and the quest pins apart from each other and the avatar.
internal sealed partial class MapTrip
{
    /// <summary>
    /// Expects the picture to show the avatar and the picked pin, not a prop's inside: no scattered prop that the main
    /// camera draws comes close to the camera or stands across its line of sight to either of them.
    /// </summary>
    public void ExpectClearView(PinChassis pick, string when)
    {
        var camera = Camera.Main!;
        var eye = camera.Transform.Position;
        var drawn = new DrawList();
        drawn.Collect(camera);
        var shown = new HashSet<(Geometry, Matrix4x4)>();
        for (var i = 0; i < drawn.Count; i++)
            shown.Add((drawn[i].Geometry, drawn[i].LocalToWorld));
        var avatar = run.Game.Get<IMapWorld>().LocalPlayerPinO.Val.LookFocus.Position;
        (string Name, Vector3 At)[] sights = [("the avatar", avatar), (pick.DebugName, pick.LookFocus.Position)];
        var inTheWay = new List<string>();
        // A pin's own model is what the camera looks at, and the scattered ones lie on a layer of their own.
        foreach (
            var prop in Scenes
                .FindAll<EnvPropAnatomy>()
                .Where(prop => prop.SceneObject.Layer == Layers.WorldGeometryProps)
        )
        foreach (var renderer in prop.SceneObject.GetAllInChildren<MeshRenderer>())
        {
            if (
                renderer.SharedMesh is not { } mesh
                || !shown.Contains((mesh.Geometry, renderer.Transform.LocalToWorld))
            )
                continue;
            // One that has only begun to fade out is on its way.
            if (MapSight.IsAside(renderer))
                continue;
            foreach (var (name, at) in sights)
                if (MapSight.Blocks(renderer, renderer.Bounds, eye, at, at))
                    inTheWay.Add($"{prop.Name} at the camera or before {name}");
        }
        run.Expect(
            inTheWay.Count == 0,
            $"a clear view of the avatar and {pick.DebugName} {when}: {string.Join(", ", inTheWay)}"
        );
    }

    /// <summary>
    /// The pins made on the device for the player's quests, as the view draws them now: each where the player sees it
    /// and a tap finds it, a finger's breadth clear of the avatar's body, of the eye and of each other. Nothing is
    /// turned or walked first.
    /// </summary>
    /// <param name="when">What the view follows, for the messages.</param>
    /// <param name="newWithin">Only the pins made this many seconds ago or less, those that came with it, which may be none.</param>
    public void ExpectLocalPinsApart(string when, float newWithin = float.MaxValue)
    {
        var camera = Camera.Main!;
        var local = Chassis()
            .Where(pin =>
                pin.PinSubject is { PinModel.IsLocalPin: true } subject
                && !subject.PinModel.InstanceId.EndsWith("_ascension_root", StringComparison.Ordinal)
                && pin.TimeSincePinModelSpawn <= newWithin
            )
            .ToArray();
        // Whatever came with it, the player's quests have pins on the map.
        if (newWithin == float.MaxValue)
            run.Expect(local.Length > 0, $"pins of the player's quests on the map {when}");
        var avatar = (PlayerPinChassis)run.Game.Get<IMapWorld>().LocalPlayerPinO.Val;
        var eye = run.Player.WaitFor(Target.With<MapCharacterStatusWidget>());
        var finger = Display.Width * 0.12f;
        var (avatarMin, avatarMax) = ScreenBox(Standing(((Component)avatar.PawnAnatomy.Val).SceneObject));
        (string Name, Vector2 Min, Vector2 Max)[] taken =
        [
            ("the avatar", avatarMin, avatarMax),
            ("the eye", eye.LocalToScreen(eye.Rect.Min)!.Value, eye.LocalToScreen(eye.Rect.Max)!.Value),
        ];
        var shown = new List<(string Name, Vector2 At)>();
        foreach (var pin in local)
        {
            var aim = VisibleAim(pin);
            var at = camera.WorldToScreen(aim).AsVector2();
            // Places on the screen are told only in a failure's message, so that the run's lines, which two playings
            // must print alike, do not carry the camera's rounding.
            var where = $"{pin.DebugName} shown at {at}";
            run.Expect(OnScreen(aim, 0.05f), $"{pin.DebugName} in view and clear of the interface {when}: {where}");
            // Not only a part of it to tap: the middle of its body stands clear of the sides, so that all of it shows.
            var middle = camera.WorldToViewport(Aim(pin)).X;
            run.Expect(
                middle is > 0.1f and < 0.9f,
                $"{pin.DebugName}'s body clear of the sides of the view {when}: its middle at {middle:F3} of the width"
            );
            run.Expect(
                Map.UserControl.TryCastRelevantPin(at).HasValOut(out var hit) && ReferenceEquals(hit, pin),
                $"a tap on {pin.DebugName} to find it {when}: {where}"
            );
            foreach (var (name, min, max) in taken)
                run.Expect(
                    Gap(min, max, at) >= finger * 0.75f,
                    $"{pin.DebugName} clear of {name} {when}: {where}, {name} over {min}-{max}"
                );
            foreach (var (name, otherAt) in shown)
                run.Expect(
                    Vector2.Distance(at, otherAt) >= finger,
                    $"{pin.DebugName} clear of {name} {when}: {where}, {name} at {otherAt}"
                );
            shown.Add((pin.DebugName, at));
        }

        static float Gap(Vector2 min, Vector2 max, Vector2 point) =>
            Vector2.Distance(point, Vector2.Clamp(point, min, max));
    }

    /// <summary>
    /// The boxes of what stands up under an object: its bodies and props, not the marks flat on the ground around them
    /// nor its effects.
    /// </summary>
    private static IEnumerable<Bounds> Standing(SceneObject root) =>
        root.GetAllInChildren<Renderer>()
            .Where(part => part.SceneObject.IsActiveInHierarchy && part is not ParticleRenderer)
            .Select(part => part.Bounds)
            .Where(box => box.Size.Y > 0.1f);

    /// <summary>The rectangle of the screen that boxes of the world cover, where the curve of the world draws them.</summary>
    private (Vector2 Min, Vector2 Max) ScreenBox(IEnumerable<Bounds> boxes)
    {
        var (shader, camera) = (run.Game.Get<ISuperOstrelShader>(), Camera.Main!);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var bounds in boxes)
        foreach (var x in (float[])[0, 1])
        foreach (var y in (float[])[0, 1])
        foreach (var z in (float[])[0, 1])
        {
            var flat = bounds.Min + bounds.Size * new Vector3(x, y, z);
            var point = flat + SuperOstrelHorizonSpace.GetDeltaForWorldPos(shader.Horizon, shader.HorizonOrigin, flat);
            var at = camera.WorldToScreen(point).AsVector2();
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return (min, max);
    }

    // The interface may lie over the map there, such as the tracked quests under the header: a press would be its.
    private static bool OnScreen(Vector3 point, float margin)
    {
        var view = Camera.Main!.WorldToViewport(point);
        return view.Z > 0
            && view.X > margin
            && view.X < 1 - margin
            && view.Y > 0.25f
            && view.Y < 0.8f
            && !IsUnderInterface(point);
    }

    private static bool IsUnderInterface(Vector3 point) =>
        HitTest.Frontmost(Camera.Main!.WorldToScreen(point).AsVector2()) is not null;
}
