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

    /// <summary>The pins made on the device for the player's quests, on the map now, wherever round the avatar.</summary>
    /// <param name="when">What the map shows, for the messages.</param>
    public void ExpectLocalPinsOnMap(string when)
    {
        var local = Chassis()
            .Count(pin =>
                pin.PinSubject is { PinModel.IsLocalPin: true } subject
                && !subject.PinModel.InstanceId.EndsWith("_ascension_root", StringComparison.Ordinal)
            );
        run.Expect(local > 0, $"pins of the player's quests on the map {when}");
    }

    /// <summary>
    /// The pins made on the device for the player's quests, known to the map wherever they stand, and each on it unless
    /// the map leaves it out as it leaves out any pin: a quest's pin stays where it was made, so after a walk its home
    /// tile may lie outside the built map, or the map may hold as many pins as it may, all of them more relevant.
    /// </summary>
    /// <param name="when">What the map shows, for the messages.</param>
    public void ExpectLocalPinsKnown(string when)
    {
        run.Expect(QuestPins().Any(), $"pins of the player's quests known to the map {when}");
        // The map scores its pins once a second and swaps in at most one a tick: a few seconds settle which are on it.
        for (var frames = run.Host.FramesIn(5); frames > 0 && !QuestPins().All(IsOnMapOrLeftOut); frames--)
            run.Step();
        var missing = QuestPins()
            .Where(pin => !IsOnMapOrLeftOut(pin))
            .Select(pin => $"{pin.InstanceId.StrVal} (relevance {pin.RelevanceScore:0.00})");
        run.Expect(
            !missing.Any(),
            $"each pin of the player's quests on the map {when} unless outside it or outscored on a full map, not {string.Join(", ", missing)} left off {Pins.Count()} pins"
        );
    }

    private IEnumerable<PinModelWithLocalMeta> QuestPins() =>
        run
            .Game.Get<IPinDataRegistry>()
            .KnownPins.Where(pin =>
                pin.PinModel.IsLocalPin
                && !pin.PinModel.InstanceId.EndsWith("_ascension_root", StringComparison.Ordinal)
            );

    // As the pin builder has it: a pin that scores below 0 or stands on no built tile is never admitted, and on a full
    // map a waiting pin is swapped in only for one that scores lower and has stood there long enough to count.
    private bool IsOnMapOrLeftOut(PinModelWithLocalMeta pin)
    {
        if (Pins.Contains(pin.InstanceId) || pin.RelevanceScore < 0)
            return true;
        if (pin.PositionOverride.IsNone && !((IMapMaster)Map).Extents.HasBuiltTile(pin.HomeTileId))
            return true;
        if (Pins.Count() < run.Game.Get<IConfig>().Get(Configs.MapMaxPins))
            return false;
        return run
            .Game.Get<IPinDataRegistry>()
            .KnownPins.Where(other =>
                Pins.TryGetChassis(other.InstanceId).HasValOut(out var chassis)
                && chassis.TimeSinceInstantiated > PinDataRegistrySystem.MinPinInstantiationTime
            )
            .All(other => other.RelevanceScore >= pin.RelevanceScore);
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
