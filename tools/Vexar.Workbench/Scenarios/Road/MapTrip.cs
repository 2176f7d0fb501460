using System.Numerics;
using Vexar.Core.App;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Engine;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Gets about the game's own map as a player does: waits for it, reads its pop-ups, turns it and taps pins.</summary>
internal sealed class MapTrip(ScenarioRun run)
{
    public static readonly Target GotIt = Target.Mentioning("Got It");

    /// <summary>A little longer than a pop-up takes to slide into place.</summary>
    private const float PopUpSlideTime = 0.5f;
    public static readonly Target PinPanel = Target.With<MapLowerPinInfoViewController>();

    public MapFlow Flow => run.Game.Get<MapFlow>();
    public MapMasterController Map => Flow.Map.Val;
    public IPinChassisRegistry Pins => run.Game.Get<IPinChassisRegistry>();

    public static IEnumerable<PinChassis> Chassis() => Scenes.FindAll<PinChassis>().Where(pin => pin.IsValid);

    /// <summary>Waits until the map is loaded and its avatar has fallen in, reading what pops up on the way.</summary>
    public void WaitForMap()
    {
        run.WaitUntil(() => Flow.IsOpen && Flow.HasAllLoadCompleted, 120, "the map to load");
        for (var i = 0; i < 20 && !IsAvatarShown(); i++)
        {
            if (run.Player.Sees(GotIt))
            {
                // The pop-up slides in from the right; the picture shows it where the player reads it.
                run.StepFor(PopUpSlideTime);
                run.Shot("map-caution");
                run.Player.Press(GotIt);
            }
            run.StepFor(0.5f);
        }
        run.Expect(IsAvatarShown(), "the avatar on the map");
        run.Player.WaitUntilGone(Target.With<PopUpLoadingViewController>());
    }

    private bool IsAvatarShown() =>
        run.Game.Get<IMapWorld>().LocalPlayerPinO.HasValOut(out var pin)
        && pin.Transform.HasValOut(out var t)
        && t.SceneObject.IsActiveInHierarchy;

    /// <summary>The nearest pin within reach that passes the test, once the server's pins have stood up.</summary>
    public PinChassis NearestInReach(Func<PinChassis, bool> which, string what)
    {
        PinChassis? found = null;
        run.WaitUntil(
            () =>
                (
                    found = Chassis()
                        .Where(pin => pin.IsInRange && pin.CanInteract && which(pin))
                        .MinBy(pin => pin.DistanceFromPlayerInMeters)
                )
                    is not null,
            60,
            what
        );
        return found!;
    }

    /// <summary>Walks with W, A, S and D until the pin is within reach. W walks the way the camera looks.</summary>
    public void WalkTo(PinInstanceId id, float mostSeconds = 90)
    {
        for (var frames = run.Host.FramesIn(mostSeconds); frames > 0 && !IsNear(id); frames -= 10)
            run.Player.HoldKey(Pins.TryGetChassis(id).HasValOut(out var pin) ? KeyTowards(pin) : Key.W, 10f / 50);
        run.Expect(IsNear(id), "the pin within reach after the walk");
    }

    private bool IsNear(PinInstanceId id) =>
        Pins.TryGetChassis(id).HasValOut(out var pin) && pin.IsInRange && pin.CanInteract;

    /// <summary>The key that steps most nearly towards the pin, as the camera looks.</summary>
    internal static Key KeyTowards(PinChassis pin)
    {
        var view = Camera.Main!.WorldToViewport(pin.Position);
        var (sideways, ahead) = (view.X - 0.5f, view.Z > 0 ? view.Y - 0.2f : -1);
        return MathF.Abs(sideways) > MathF.Abs(ahead) ? (sideways > 0 ? Key.D : Key.A)
            : ahead > 0 ? Key.W
            : Key.S;
    }

    /// <summary>Drags the map round until the pin is well inside the screen, and taps it.</summary>
    public void Tap(PinChassis pin)
    {
        for (var turns = 0; turns < 18 && !OnScreen(Aim(pin), 0.25f); turns++)
        {
            run.Player.DragBetween(
                new(Display.Width * 0.7f, Display.Height * 0.5f),
                new(Display.Width * 0.5f, Display.Height * 0.5f)
            );
            run.StepFor(0.5f);
        }
        run.Expect(OnScreen(Aim(pin), 0.1f), $"{pin.DebugName} on the screen");
        run.Player.PressInWorld(Aim(pin));
        run.Step(2);
        run.Trace(
            $"aimed at {Aim(pin)}, viewport {Camera.Main!.WorldToViewport(Aim(pin))}, selected {Map.UserControl.Selection}, selection allowed {Map.UserControl.AllowPinSelection}"
        );
        run.Expect(
            Map.UserControl.Selection.HasValOut(out var selected) && selected == pin,
            $"the tap to select {pin.DebugName}"
        );
        run.Player.WaitFor(PinPanel);
    }

    // A press must land on the pin's body or prop, where the curve of the world shows it.
    private Vector3 Aim(PinChassis pin)
    {
        var point = FlatAim(pin);
        var shader = run.Game.Get<ISuperOstrelShader>();
        return point + SuperOstrelHorizonSpace.GetDeltaForWorldPos(shader.Horizon, shader.HorizonOrigin, point);
    }

    private static Vector3 FlatAim(PinChassis pin)
    {
        if (pin.Pawns.Count > 0)
            return pin.Pawns.GetAll()[0].Anatomy.CenterOfMass.Position;
        var collider = Scenes
            .FindAll<PropCollider>()
            .FirstOrDefault(prop =>
                prop.PropMaster is { } master
                && master.Context.Pin.HasValOut(out var owner)
                && ReferenceEquals(owner, pin)
                && prop.SceneObject.IsActiveInHierarchy
            );
        return collider is null ? pin.LookFocus.Position : collider.Collider.Bounds.Center;
    }

    private static bool OnScreen(Vector3 point, float margin)
    {
        var view = Camera.Main!.WorldToViewport(point);
        return view.Z > 0 && view.X > margin && view.X < 1 - margin && view.Y > 0.25f && view.Y < 0.8f;
    }
}
