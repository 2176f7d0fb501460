using System.Numerics;
using Vexar.Core.App;
using Vexar.Core.Encounter;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Gets about the game's own map as a player does: waits for it, reads its pop-ups, turns it and taps pins.</summary>
internal sealed class MapTrip(ScenarioRun run)
{
    public static readonly Target GotIt = Target.Mentioning("Got It");

    private const float HurriedMeters = 80;

    private const float NearMeters = 15;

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

    /// <summary>
    /// A mail comes once the map has stood idle 5 s and then 3 s: it is waited for, read, and left by its button.
    /// </summary>
    public void ReadMail()
    {
        // The mailbox is looked in on the mail clock's idle time, then a second for the mail to open.
        run.StepFor(MailCheckClock.FirstCheckDelay + MailCheckClock.VexarEventFrequency + 1);
        // A mail read leads to the next without a wait, and a scenario's claims leave a few at most; one not read
        // after five rounds shows in what the scenario checks next.
        for (var mails = 0; mails < 5 && Flow.Update_IsBusyDoingStuff(); mails++)
        {
            if (!ReadMailShown())
                run.StepFor(1);
        }
    }

    /// <summary>
    /// Reads the mail that has opened over the map, if one has, and answers whether it did. While a mail is celebrated
    /// the avatar stands still, though the keys still carry the player's location on: a walk must read it first.
    /// </summary>
    private bool ReadMailShown()
    {
        if (!Flow.Update_IsBusyDoingStuff() || !run.Player.Sees("Return to Map"))
            return false;
        // Not a wait: the cheer is looked at every tenth of a second through the second that its jumps are in.
        for (var step = 0; step < 10; step++)
        {
            run.StepFor(0.1f);
            CheeringBetweenTitleAndCard(run);
        }
        run.Shot("mail");
        run.Trace($"mail: {string.Join(" | ", Sight.Texts)}");
        run.Player.Press("Return to Map");
        run.StepFor(2);
        return true;
    }

    /// <summary>
    /// The avatar cheers between the title and the card, whole: even at the top of its jump its hat keeps below the
    /// title, and its feet stand above the card rather than behind it.
    /// </summary>
    internal static void CheeringBetweenTitleAndCard(ScenarioRun run)
    {
        var view = Scenes.FindAll<EncounterExitWithRewardsViewController>().FirstOrDefault(view => view.IsLive);
        var banner = view
            ?.GetAllInChildren<Image>()
            .FirstOrDefault(image => image.IsLive && image.UiTransform.Name == "banner");
        var card = view?.GetAllInChildren<OutcomeCard>().FirstOrDefault(card => card.IsLive);
        // While the camera still flies from the map to the orbit, the frame is not yet the celebration's.
        if (
            banner is null
            || card is null
            || Camera.Main?.SceneObject.Get<CameraBrain>() is not { IsBlending: false }
            || !Scenes.FindAll<OrbitTrefVcamRig>().Any(rig => rig.IsLive)
            || !run.Game.Get<IMapWorld>().LocalPlayerPinO.HasValOut(out var pin)
        )
            return;
        var body = Scenes
            .FindAll<PawnAnatomyController>()
            .FirstOrDefault(body =>
                body.IsLive && Vector3.Distance(body.Transform.Position, pin.AsTref.Position) < 0.01f
            );
        var drawn = body?.SceneObject.GetAllInChildren<Renderer>().Where(drawn => drawn.IsLive).ToList() ?? [];
        if (drawn.Count == 0)
            return;
        var top = drawn.MaxBy(part => part.Bounds.Max.Y)!;
        var head = Camera.Main!.WorldToScreen(top.Bounds.Center with { Y = top.Bounds.Max.Y }).AsVector2();
        run.Expect(
            banner.UiTransform.ScreenToLocal(head) is { } at && at.Y < banner.UiTransform.Rect.Bottom,
            $"the cheering avatar's top at {head}, under the title"
        );
        var low = drawn.MinBy(part => part.Bounds.Min.Y)!;
        var feet = Camera.Main.WorldToScreen(low.Bounds.Center with { Y = low.Bounds.Min.Y }).AsVector2();
        var panel = card._panelInput.UiTransform;
        run.Expect(
            panel.ScreenToLocal(feet) is { } stand && stand.Y > panel.Rect.Top,
            $"the cheering avatar's feet at {feet}, above the rewards card"
        );

        // Nor does a creature or a pin close by stand, drawn, between the camera and the avatar's feet, middle or hat.
        var eye = Camera.Main.Transform.Position;
        var (hits, mask) = (new RayHit[8], Layers.Mask("map_pins", "encounter_pawn_geometry"));
        foreach (var height in (ReadOnlySpan<float>)[0.3f, 1, 1.8f])
        {
            var along = pin.AsTref.Position + Vector3.Up * height - eye;
            var count = Physics.CastRay(new Ray(eye, Vector3.Normalize(along)), hits, along.Length(), mask);
            foreach (var hit in hits.AsSpan(0, count))
            {
                var figure =
                    hit.Collider.GetInParents<PawnChassis>()?.SceneObject
                    ?? hit.Collider.GetInParents<PinChassis>()?.SceneObject;
                run.Expect(
                    figure is null
                        || figure.Transform.IsWithin(pin.Transform.Val)
                        || !figure.GetAllInChildren<Renderer>().Any(part => part.IsLive && part.Enabled),
                    $"the cheering avatar in sight, with {figure?.Name} drawn before it"
                );
            }
        }
    }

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

    /// <summary>
    /// The pins made on the device for the player's quests, as the view draws them now: each where the player sees it
    /// and a tap finds it, a finger's breadth clear of the avatar's body, of the eye and of each other. Nothing is
    /// turned or walked first.
    /// </summary>
    /// <param name="when">What the view follows, for the messages.</param>
    /// <param name="newWithin">Only the pins made this many seconds ago or less, those that came with it, which may be none.</param>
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
            var box = renderer.Bounds;
            if (box.ClosestPoint(eye) is var near && Vector3.Distance(near, eye) < 1)
                inTheWay.Add($"{prop.Name} at the camera");
            foreach (var (name, at) in sights)
                if (box.Crosses(eye, at + Vector3.Normalize(eye - at)))
                    inTheWay.Add($"{prop.Name} before {name}");
        }
        run.Expect(
            inTheWay.Count == 0,
            $"a clear view of the avatar and {pick.DebugName} {when}: {string.Join(", ", inTheWay)}"
        );
    }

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
