using Vexar.Core.Encounter;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Gets about the game's own map as a player does: waits for it, reads its pop-ups, turns it and taps pins.</summary>
internal sealed partial class MapTrip(ScenarioRun run)
{
    public static readonly Target GotIt = Target.Mentioning("Got It");

    private const float HurriedMeters = 80;

    private const float NearMeters = 15;

    /// <summary>A little longer than a pop-up takes to slide into place.</summary>
    private const float PopUpSlideTime = 0.5f;
    public static readonly Target PinPanel = Target.With<MapLowerPinInfoViewController>();

    public MapFlow Flow => run.Game.Get<MapFlow>();

    /// <summary>The map that the map's world holds, once one is laid out.</summary>
    public Option<MapMasterController> MapO => run.Game.Get<IMapWorld>().MapO;
    public MapMasterController Map => MapO.Val;
    public IPinChassisRegistry Pins => run.Game.Get<IPinChassisRegistry>();

    public static IEnumerable<PinChassis> Chassis() => Scenes.FindAll<PinChassis>().Where(pin => pin.IsValid);

    /// <summary>Waits until the map is loaded and its avatar has fallen in, reading what pops up on the way.</summary>
    public void WaitForMap()
    {
        // The tiles and the server's calls are outside work that each frame waits for, and the rest loads in slices of
        // each frame's work, so the map takes the same frames on any machine and seed; 120 s is headroom.
        run.WaitUntil(() => Flow.IsOpen && Flow.HasAllLoadCompleted, 120, "the map to load");
        // The avatar falls in once the loading screen has gone over the interface's eases and each caution shown on the
        // way is answered, which this loop does as it comes: six rounds, 3 s, at most on the seeds tried, and the check
        // below fails by name.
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
        // The pushes are held to the frame, so the pins come in the same frames every run; but which of them the server
        // puts within reach is the seed's, and no constant of the game bounds how soon a kind comes near.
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

    /// <summary>
    /// The nearest pin on the map that passes the test. Once those near the start are played, the player walks on ahead
    /// until the map shows another.
    /// </summary>
    public PinChassis FindOrExplore(Func<PinChassis, bool> which, string what)
    {
        // Which kinds the server spawns near the player is the seed's draw, and no constant of the game bounds how far
        // one must walk to see a kind: each walk on is 8 s hurried, some 400 m, past which the map shows new pins;
        // three walks were the most that the seeds tried needed.
        const int Walks = 12;
        for (var walk = 0; walk <= Walks; walk++)
        {
            if (walk > 0)
            {
                ReadMailShown();
                run.Trace($"none in sight: walking on for {what}");
                run.Player.HoldKey(Key.W, 8, Key.Shift);
            }
            for (var frames = run.Host.FramesIn(walk == 0 ? 60 : 10); frames > 0; frames--)
            {
                if (Chassis().Where(which).MinBy(pin => pin.DistanceFromPlayerInMeters) is { } found)
                    return found;
                run.Step();
            }
        }
        throw new ScenarioFailure($"Walked in vain for {what}.");
    }

    /// <summary>Walks with W, A, S and D until the pin is within reach, with Shift while it is far. W walks the way the camera looks.</summary>
    // Hurried, the keys carry the player some 50 m a second, 20 at a walk, and the map shows no pin much farther off
    // than the 450 m that the server spawns them in: 180 s leaves room for the mails and the steering on the way.
    public void WalkTo(PinInstanceId id, float mostSeconds = 180) =>
        run.Expect(
            TryWalkTo(id, mostSeconds),
            $"the pin within reach after the walk, not {(Pins.TryGetChassis(id).HasValOut(out var left) ? $"{left.DistanceFromPlayerInMeters:F0} m off" : "gone")}"
        );

    /// <summary>Walks as <see cref="WalkTo"/> does, and answers whether the pin was reached: it may go meanwhile.</summary>
    public bool TryWalkTo(PinInstanceId id, float mostSeconds = 180)
    {
        const float Stride = 0.2f;
        for (var strides = (int)(mostSeconds / Stride); strides > 0 && !IsNear(id); strides--)
        {
            if (!Pins.TryGetChassis(id).HasValOut(out var pin))
                return false;
            // A mail of a level won may open on the way, and holds the avatar still: steered by it, the walk would run
            // off the way it pointed.
            if (ReadMailShown())
                continue;
            run.Player.HoldKey(KeyTowards(pin), Stride, IsFar(pin) ? Key.Shift : Key.None);
        }
        return IsNear(id);
    }

    /// <summary>Where the player is on the globe.</summary>
    public Coordinate Location => run.Game.Get<IDeviceLocation>().Location;

    /// <summary>
    /// Walks back to a place, hurrying while it is far, until the player stands near it. The player keeps to a key
    /// while it leads nearer, and tries the next when it leads away.
    /// </summary>
    // As for the walk to a pin: the places walked back to are near, and the keys' pace covers kilometres in 180 s.
    public void WalkBackTo(Coordinate place, float mostSeconds = 180)
    {
        const float Stride = 0.2f;
        Key[] keys = [Key.W, Key.D, Key.S, Key.A];
        var (key, distance) = (0, MetresTo(place));
        for (var strides = (int)(mostSeconds / Stride); strides > 0 && distance > NearMeters; strides--)
        {
            run.Player.HoldKey(keys[key], Stride, distance > HurriedMeters ? Key.Shift : Key.None);
            var next = MetresTo(place);
            if (next >= distance)
                key = (key + 1) % keys.Length;
            distance = next;
        }
        run.Expect(distance <= NearMeters, $"the player back within {NearMeters} m, not {distance:F0} m");
    }

    private float MetresTo(Coordinate place) => Location.DistanceOnGlobe(place) * 1000;

    // Far off, a player hurries; near the pin, walking keeps from running past it.
    private static bool IsFar(PinChassis pin) => pin.DistanceFromPlayerInMeters > HurriedMeters;

    private bool IsNear(PinInstanceId id) =>
        Pins.TryGetChassis(id).HasValOut(out var pin) && pin.IsInRange && pin.CanInteract;

    /// <summary>
    /// The key that steps most nearly towards the pin, as the camera looks, wherever on the screen or off it the pin is.
    /// The way is reckoned from the avatar, which stands well ahead of the camera: from the camera, a pin between the
    /// two would seem ahead while the avatar has passed it.
    /// </summary>
    internal static Key KeyTowards(PinChassis pin) => KeyTowards(pin.Position);

    private static Key KeyTowards(Vector3 place)
    {
        var camera = Camera.Main!.Transform;
        var avatar = Scenes.FindAll<PlayerPinChassis>().FirstOrDefault(chassis => chassis.IsValid);
        var way = place.SubtractToFlat(avatar?.Position ?? camera.Position);
        var (ahead, sideways) = (Vector3.Dot(way, camera.Forward.Flat()), Vector3.Dot(way, camera.Right.Flat()));
        return MathF.Abs(sideways) > MathF.Abs(ahead) ? (sideways > 0 ? Key.D : Key.A)
            : ahead > 0 ? Key.W
            : Key.S;
    }

    /// <summary>Drags the map round until the pin is well inside the screen, and taps it.</summary>
    public void Tap(PinChassis pin)
    {
        var name = pin.DebugName;
        run.Expect(TryTap(pin), $"{name} still on the map to be tapped");
    }

    /// <summary>
    /// Taps the pin as <see cref="Tap"/> does, and answers whether it could: a pin lasts a while only, and may go
    /// meanwhile, when the map lends the chassis that showed it to another pin.
    /// </summary>
    public bool TryTap(PinChassis pin)
    {
        var id = pin.PinInstanceId;
        var inReach = IsNear(id);
        for (var tries = 1; ; tries++)
        {
            if (
                !TryTurnTowards(id)
                || !TryWaitUntilStill(id)
                || !TryComeInSight(id)
                || !Pins.TryGetChassis(id).HasValOut(out var current)
            )
                return false;
            pin = current;
            var aim = VisibleAim(pin);
            run.Player.PressInWorld(aim);
            run.Step(2);
            run.Trace(
                $"aimed at {aim}, viewport {Camera.Main!.WorldToViewport(aim)}, selected {Map.UserControl.Selection}, selection allowed {Map.UserControl.AllowPinSelection}"
            );
            if (Map.UserControl.Selection.HasValOut(out var selected) && selected.PinInstanceId == id)
            {
                if (!inReach || IsNear(id))
                {
                    if (tries > 1)
                        run.Trace($"{pin.DebugName} tapped at the try {tries}");
                    break;
                }
                // The steps aside have taken the player out of the pin's reach: back up to it, and tap it again.
                // A step aside is 1.5 s at a walk, some 30 m, which the keys walk back in seconds.
                if (!TryWalkTo(id, 30))
                {
                    if (!Pins.TryGetChassis(id).HasVal)
                        return false;
                    run.Expect(false, $"{pin.DebugName} within reach again");
                }
                continue;
            }
            // What stands in front of the pin is where the server put the pins, the seed's, so no constant bounds this:
            // each miss parts them one step further, and past five the tap fails by name. Four were needed twice in some
            // three hundred taps.
            run.Expect(
                tries < 5,
                $"the tap to select {pin.DebugName}. The screen reads: {string.Join(" | ", Sight.Texts)}"
            );
            if (
                Map.UserControl.Selection.HasValOut(out var other)
                && other.IsValid
                && other.DistanceFromPlayerInMeters + NearMeters < pin.DistanceFromPlayerInMeters
            )
                // Another pin stands on this side of this one, nearer the player, where no step aside clears it from a
                // view that looks past the avatar: walking on towards this one leaves it behind, and keeps this one in
                // reach.
                run.Player.HoldKey(KeyTowards(pin), 1);
            else if (Map.UserControl.Selection.HasValOut(out other) && other.IsValid)
            {
                // Another pin stands in the way. Stepping aside moves the nearer one across the view faster than this
                // one, the way that parts them.
                var (near, far) = (
                    Camera.Main!.WorldToViewport(other.AsTref.Position),
                    Camera.Main!.WorldToViewport(Aim(pin))
                );
                run.Player.HoldKey(near.X < far.X ? Key.D : Key.A, 1.5f);
            }
            else
                // Nothing was hit: step up to the pin, and look again.
                run.Player.HoldKey(KeyTowards(pin), 1);
        }
        run.Player.WaitFor(PinPanel);
        return true;
    }

    /// <summary>
    /// Waits until the avatar stands where the keys left the player, as a player waits before tapping, and answers false
    /// if the pin goes meanwhile. After a step the avatar walks on at its own capped pace, and the view follows it: a
    /// point aimed at while it walks is not where the pin is by the time the press lands. The turns have let the camera
    /// settle already, so a standing avatar leaves the pin still on the screen.
    /// </summary>
    private bool TryWaitUntilStill(PinInstanceId id)
    {
        // The longest way left to walk is that of a step aside, 1.5 s of the keys at a walk, which the avatar catches
        // up in 0.6 s at most on the seeds tried: 10 s are headroom, and the wait fails by name.
        run.WaitUntil(
            () =>
                !Pins.TryGetChassis(id).HasVal
                || Scenes.FindAll<PlayerPinChassis>().FirstOrDefault(chassis => chassis.IsValid)?.GetPhase()
                    is null
                        or PlayerPinChassis.Phase.Standing,
            10,
            "the avatar to stand still before the tap"
        );
        return Pins.TryGetChassis(id).HasVal;
    }

    /// <summary>
    /// Walks on towards the pin while other pins nearer the player hide all of it, as a player walks past what stands in
    /// the way, and answers false if it goes meanwhile.
    /// </summary>
    private bool TryComeInSight(PinInstanceId id)
    {
        // The pins tapped lie within sight, 150 m, which strides of 0.3 s at a walk, some 6 m each, cover in 25 (14 were
        // the most needed on the seeds tried); past that, or once the player stands by the pin, the tap is tried as it
        // is, and its own checks fail by name.
        for (var strides = 0; strides < 25; strides++)
        {
            if (!Pins.TryGetChassis(id).HasValOut(out var pin))
                return false;
            if (pin.DistanceFromPlayerInMeters <= NearMeters || TryVisibleAim(pin) is not null)
                break;
            run.Player.HoldKey(KeyTowards(pin), 0.3f);
            if (!TryTurnTowards(id) || !TryWaitUntilStill(id))
                return false;
        }
        return Pins.TryGetChassis(id).HasVal;
    }

    /// <summary>
    /// Turns and steps until the pin is well inside the screen, and answers false if it goes meanwhile: its chassis is
    /// then lent to another pin, which must not be followed instead.
    /// </summary>
    private bool TryTurnTowards(PinInstanceId id)
    {
        PinChassis? pin;
        for (var turns = 0; ; turns++)
        {
            if (!Pins.TryGetChassis(id).HasValOut(out pin))
            {
                run.Trace(
                    $"the pin {id} went while the player turned to it: {run.Game.Get<IPinDataRegistry>().GetPinState(id)}"
                );
                return false;
            }
            // A drag turns the view by at most some 21°, so a dozen turns bring any bearing round; the rest are for the
            // steps towards a pin ahead that the world's curve hides, 22 turns in all at most on the seeds tried, and
            // the check below fails by name.
            if (turns == 40 || OnScreen(Aim(pin), 0.25f))
                break;
            // The camera swings round the avatar, so the way to turn is read from the avatar, not from the camera: a
            // pin beside the camera or just behind it lies far round, and one beside the avatar lies a quarter round.
            var bearing = BearingFromAvatar(Aim(pin));
            if (MathF.Abs(bearing) < AheadDegrees)
            {
                // The pin lies ahead, yet out of sight. The world curves away: a pin well ahead is drawn below the
                // view, and rises as the avatar nears it. One that the interface covers comes out from under it as the
                // avatar walks on.
                run.Player.HoldKey(KeyTowards(pin), 0.3f);
                run.StepFor(1);
                continue;
            }
            // A drag to the left brings what lies to the right into view, and the other way round. Across the middle
            // of the view a fifth of the screen turns the camera about this far; nearer the pin a shorter drag keeps
            // from swinging past it.
            var share = Math.Clamp(MathF.Abs(bearing) / DegreesPerFifth * 0.2f * 0.8f, 0.02f, 0.25f);
            if (bearing > 0)
                Turn(0.5f + share, 0.5f);
            else
                Turn(0.5f, 0.5f + share);
        }
        run.Expect(
            OnScreen(Aim(pin), 0.1f),
            $"{pin.DebugName} on the screen, not at {Camera.Main!.WorldToViewport(Aim(pin))} of the view, {BearingFromAvatar(Aim(pin)):F0}° round from ahead"
        );
        return true;
    }

    private const float AheadDegrees = 8;

    private const float DegreesPerFifth = 17;

    /// <summary>How far round from straight ahead of the avatar the place lies, as the camera looks: to the right above naught.</summary>
    private float BearingFromAvatar(Vector3 place)
    {
        var camera = Camera.Main!.Transform;
        var centre = run.Game.Get<IMapWorld>().LocalPlayerPinO.HasValOut(out var avatar)
            ? avatar.AsTref.Position
            : camera.Position;
        var way = place.SubtractToFlat(centre);
        if (way.LengthSquared() < 1)
            return 0;
        return float.RadiansToDegrees(
            MathF.Atan2(
                Vector3.Dot(way, camera.Right.Flat().Normalized),
                Vector3.Dot(way, camera.Forward.Flat().Normalized)
            )
        );
    }

    private void Turn(float from, float to)
    {
        run.Player.DragBetween(
            new(Display.Width * from, Display.Height * 0.5f),
            new(Display.Width * to, Display.Height * 0.5f)
        );
        run.StepFor(0.5f);
    }

    // A press must land on the pin's body or prop, where the curve of the world shows it.
    private Vector3 Aim(PinChassis pin)
    {
        var point = FlatAim(pin);
        var shader = run.Game.Get<ISuperOstrelShader>();
        return point + SuperOstrelHorizonSpace.GetDeltaForWorldPos(shader.Horizon, shader.HorizonOrigin, point);
    }

    /// <summary>
    /// A point where the pin shows and a press finds it. Another pin may stand on this one, its hitbox over the
    /// middle of this one's body: the player taps a part of the body that shows beside it.
    /// </summary>
    private Vector3 VisibleAim(PinChassis pin) => TryVisibleAim(pin) ?? Aim(pin);

    /// <summary>A point where a press finds the pin, or none if other pins hide all of it.</summary>
    private Vector3? TryVisibleAim(PinChassis pin)
    {
        var shader = run.Game.Get<ISuperOstrelShader>();
        float[] shares = [0.5f, 0.2f, 0.8f, 0.05f, 0.95f];
        foreach (var bounds in BodyBounds(pin))
        foreach (var y in shares)
        foreach (var x in shares)
        foreach (var z in shares)
        {
            var flat = bounds.Min + bounds.Size * new Vector3(x, y, z);
            var point = flat + SuperOstrelHorizonSpace.GetDeltaForWorldPos(shader.Horizon, shader.HorizonOrigin, flat);
            if (
                OnScreen(point, 0.1f)
                && Map.UserControl.TryCastRelevantPin(Camera.Main!.WorldToScreen(point).AsVector2())
                    .HasValOut(out var hit)
                && hit == pin
            )
                return point;
        }
        return null;
    }

    /// <summary>The boxes of the colliders by which a press finds the pin: its own, its props' and its pawns'.</summary>
    private static IEnumerable<Bounds> BodyBounds(PinChassis pin) =>
        Scenes
            .FindAll<Collider>()
            .Where(collider =>
                collider.SceneObject.IsActiveInHierarchy
                && (
                    collider.SceneObject.Get<PinCollider>() is { Pin: { } owner } && ReferenceEquals(owner, pin)
                    || collider.SceneObject.Get<PropCollider>() is { PropMaster: { } prop }
                        && prop.Context.Pin.HasValOut(out var holder)
                        && ReferenceEquals(holder, pin)
                )
            )
            .Select(collider => collider.Bounds);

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
}
