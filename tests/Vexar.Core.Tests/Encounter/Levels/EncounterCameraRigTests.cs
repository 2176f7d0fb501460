/*
 * Checks how the encounter camera leans, how it switches between its two virtual cameras, and how
 * the pointer starts, ticks and ends a selection. The first two tests drive EncounterCameraRig
 * with hand-made cameras. The selection test uses StraightDownRig instead, which inherits the
 * pointer handling from AbstractEncounterCamRig and supplies simple rays, while SelectableThing
 * objects write their calls into one shared list so that the order across objects can be compared.
 * Pointer input is fed first and takes effect when the host steps a frame.
 */
using System.Numerics;

namespace Vexar.Core.Tests;

public sealed class EncounterCameraRigTests : IDisposable
{
    /// <summary>
    /// The small x part slants the line of sight slightly off the z axis, so a lean across it has a
    /// little z in it as well.
    /// </summary>
    private static readonly Vector3 Behind = new(0.4f, 5.8f, -8.5f);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // From an outer lane the close camera leans towards the middle of the player's turf, across its line of sight
    // only, and never by more than a lane, however far the middle seems to be.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0.9f)]
    [InlineData(3, -0.9f)]
    [InlineData(-30, 1.5f)]
    public void TheCloseCameraLeansFromAnOuterLaneTowardsTheMiddle(float playerX, float leanX)
    {
        var rig = new SceneObject("rig").Add<EncounterCameraRig>();
        rig._closeVcam = Camera("close", Behind);
        rig._farVcam = Camera("far", new(0, 16, -9));
        var (player, middle) = (new SceneObject("player").Transform, new SceneObject("middle").Transform);
        (player.Position, middle.Position) = (new(playerX, 0.7f, 0), new(0, 0, 1.5f));
        // The cases fit a lean of 0.3 of the sideways distance: 3 units give 0.9, while 30 would
        // give 9 and are held at 1.5. The middle lies 1.5 ahead, which on the slanted sight adds
        // about 0.07 to the sideways distance, and the tolerance of 0.05 on leanX takes that up.
        rig.SetTargets(player, player, middle, middle);
        _host.Step();

        var lean = rig._closeVcam.FollowOffset - Behind;
        var sight = new Vector3(-Behind.X, 0, -Behind.Z).Normalized;
        Assert.Equal(leanX, lean.X, 0.05f);
        Assert.Equal(0, Vector3.Dot(lean, sight), 0.001f);
        Assert.Equal(0, lean.Y, 0.001f);
        // The look offset shifts by the same x as the follow offset, so the camera slides sideways
        // instead of turning.
        Assert.Equal(lean.X, rig._closeVcam.LookOffset.X, 0.001f);

        VirtualCamera Camera(string name, Vector3 offset) =>
            new SceneObject(name, rig.Transform).Add<VirtualCamera>(camera => camera.FollowOffset = offset);
    }

    [Fact]
    public void TheModeTogglesBetweenItsTwoCamerasAndOnlyThose()
    {
        var rig = new SceneObject("rig").Add<EncounterCameraRig>();
        (rig._closeVcam, rig._farVcam) = (
            new SceneObject("close").Add<VirtualCamera>(),
            new SceneObject("far").Add<VirtualCamera>()
        );
        var finished = 0;

        // FromTop belongs to the far camera, so the toggle after it has to raise the close one to
        // priority 100 and drop the far one to 0.
        rig.SetCameraMode(EncounterCamMode.FromTop, true, () => finished++);
        Assert.Equal(0, finished);
        rig.ToggleCameraMode(() => finished++);
        Assert.Equal((100, 0), (rig._closeVcam.Priority, rig._farVcam.Priority));
        rig.SwitchToClose(false, () => finished++);
        rig.ToggleCameraMode(() => finished++);
        // Four callbacks were handed in and two have run, without a single frame stepped.
        Assert.Equal((0, 100, 2), (rig._closeVcam.Priority, rig._farVcam.Priority, finished));

        // FromBack has no camera in this rig: the mode stays as it was and one error is logged.
        // Assert.Single also proves that the calls before it logged none.
        rig.SetCameraMode(EncounterCamMode.FromBack, false);
        Assert.Equal(EncounterCamMode.FromTop, rig.CurrentCameraMode);
        Assert.Single(_host.Errors);
    }

    // A press starts a selection, holding over another selectable still ticks the first, empty ground ends it, and
    // disabling the rig ends a held one once, its later disabling changing nothing.
    [Fact]
    public void ASelectionStartsTicksAndEndsWithThePointerAndEndsOnceWhenTheRigIsDisabled()
    {
        // The world reports no local player pawn, so selecting has to work with an empty selector.
        SystemSet.Start(Stub.Of<IEncounterWorld>(("LocalPlayerPawnO", new Bindable<Option<IPawnChassis>>(default))));
        var heard = new List<string>();
        var (a, b) = (Selectable("a", 0, heard), Selectable("b", 5, heard));
        var rig = new SceneObject("rig").Add<StraightDownRig>();
        _host.Step();
        // Pointer and button are both set before the step, so one frame sees them together.
        void At(float x, bool down)
        {
            InputFeed.MovePointer(new(x, 0));
            InputFeed.SetButton(PointerButton.Primary, down);
            _host.Step();
        }

        // In order, the calls give start a, tick a (though the pointer is over b), end a, start b,
        // end b and start a. The button stays down from the empty ground onto b, so b starts
        // without a fresh press. The frames that start or end a selection add no tick.
        At(0, true);
        At(5, true);
        At(20, true);
        At(5, true);
        At(5, false);
        At(0, true);
        rig.Disable();
        // The rig has already ended this selection, so the event must not add a second "end a".
        a.OnSelectableGoDisabled.Invoke();
        // InputFeed is static, so the button is let go to keep it from staying down for later
        // tests.
        InputFeed.SetButton(PointerButton.Primary, false);

        Assert.Equal(["start a", "tick a", "end a", "start b", "end b", "start a", "end a"], heard);
    }

    /// <summary>
    /// Layer takes an index while the mask holds a bit, and Log2 turns one into the other: a mask
    /// of 32 would give layer 5.
    /// </summary>
    private static SelectableThing Selectable(string name, float x, List<string> heard)
    {
        // The highlight layer is the one layer of the mask that the rig casts against.
        var thing = new SceneObject(name) { Layer = BitOperations.Log2((uint)Layers.WorldUiMask) };
        thing.Transform.Position = new(x, 0, 0);
        thing.Add<BoxCollider>();
        return thing.Add<SelectableThing>(made => made.Heard = heard);
    }

    private sealed class SelectableThing : Component, IEncounterSelectable
    {
        public List<string> Heard = [];

        public SubEvent OnSelectableGoDisabled { get; } = new();

        public void HandleSelectStart(Option<IPawnChassis> selector) => Heard.Add($"start {Name}");

        public void HandleSelectTick(Option<IPawnChassis> selector)
        {
            // Ticks in a row are written once, so the expected list does not depend on how many
            // came. An empty list fails the pattern and takes the tick too.
            if (Heard is not [.., var last] || last != $"tick {Name}")
                Heard.Add($"tick {Name}");
        }

        public void HandleSelectEnd(Option<IPawnChassis> selector) => Heard.Add($"end {Name}");
    }

    // Each screen point looks straight down the z axis at the same x and y in the world.
    private sealed class StraightDownRig : AbstractEncounterCamRig
    {
        public override bool CanToggleCameraMode => false;
        public override bool IsCameraFeedActive => true;
        /// <summary>
        /// Null on purpose: selection works from the rays below, and reading a member of the camera
        /// would throw.
        /// </summary>
        public override Camera Camera => null!;
        public override Transform TargetTransform => Transform;
        public override Vector3 Position => Vector3.Zero;
        public override Quaternion Rotation => Quaternion.Identity;
        public override Vector3 Forward => Vector3.UnitZ;
        public override Vector2 FieldOfView => Vector2.Zero;

        public override Ray GetRay() => GetRayForScreenPoint(Vector2.Zero);

        /// <summary>
        /// The ray starts ten units in front of the colliders, which sit at z 0, so screen point
        /// (5, 0) hits the thing placed at x 5.
        /// </summary>
        public override Ray GetRayForScreenPoint(Vector2 screenPoint) => new(new(screenPoint, -10), Vector3.UnitZ);

        public override Ray GetRayForViewPoint(Vector2 viewPoint) => GetRayForScreenPoint(viewPoint);

        public override Vector3 WorldVectorToCameraSpace(Vector3 wsVec) => wsVec;

        public override Vector2 WorldPosToViewport(Vector3 pos) => pos.AsVector2();

        public override Vector3 ViewportPosToWorld(Vector2 pos) => new(pos, 0);

        public override Sprite? GetCameraModeSprite() => null;

        public override void SetCameraMode(EncounterCamMode mode, Action? onFinished) => onFinished?.Invoke();

        public override void ToggleCameraMode(Action? onFinished) => onFinished?.Invoke();

        public override void AddCamLayer(ICamLayer layer) { }
    }
}
