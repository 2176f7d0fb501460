/*
 * Checks components that tie one object to another or to a stored value: following a moving
 * target, copying a camera or layout sizes, giving back a saved pose and holding a rotation. The
 * tests build a small scene, change the source, then run the host's frames or call the component
 * directly, and compare what came out. The order matters in several of them, because a target or
 * parent changes after the call that started the link.
 */
namespace Vexar.Core.Tests;

public sealed class FollowAndMatchTests : PresentationTest
{
    [Fact]
    public void AFollowerChasesALiveTargetAndOnlyItsLastMoveCallsBack()
    {
        var follower = new SceneObject().Add<TrefFollower>();
        var target = new SceneObject().Transform;
        List<string> finished = [];
        // The second Follow replaces this one while it is still running, so an abandoned move must
        // drop its callback and leave "kept" alone in the list.
        follower.Follow(target.GetTref(), OneSecond, () => finished.Add("replaced"), AnimProtocol.Do);
        follower.Follow(target.GetTref(), OneSecond, () => finished.Add("kept"), AnimProtocol.Do);

        // The target jumps after both calls, so a follower that had taken its place at the call
        // would stay at zero. Half of the second brings it to 4 of 8.
        target.Position = new(8, 0, 0);
        Host.StepFor(0.5f);
        AssertNear(new(4, 0, 0), follower.Transform.Position);

        Host.StepFor(2);
        AssertNear(target.Position, follower.Transform.Position);
        Assert.Equal(["kept"], finished);
    }

    [Theory]
    [InlineData(90, 10, 10)]
    [InlineData(5, 10, 5)]
    [InlineData(90, 0, 0)]
    // Within a hair of the goal it lands on it, whatever its limit.
    [InlineData(0.1f, 0.01f, 0.1f)]
    public void ATurnTowardAGoalStepsByItsLimitAndLandsWithinAHair(float goal, float limit, float expected)
    {
        var turned = Quaternion.RotateTowards(Quaternion.Identity, Quaternion.FromEuler(new(0, goal, 0)), limit);
        Assert.Equal(expected, turned.Euler.Y, 3);
    }

    // A camera that copies another takes its height alone, its place, or its place moved by the target's own origin.
    [Theory]
    [InlineData(PosMatchMode.None, 1, 1, 1)]
    [InlineData(PosMatchMode.WorldYOnly, 1, 5, 1)]
    [InlineData(PosMatchMode.WorldPos, 4, 5, 6)]
    [InlineData(PosMatchMode.WorldPosRelative, 14, 5, 6)]
    public void ACameraMatcherFollowsItsTargetAsItsModeSays(PosMatchMode mode, float x, float y, float z)
    {
        // The planes 2 and 90 are expected in each mode, None included, since the mode governs the
        // place alone.
        var target = new SceneObject("target").Add<Camera>(camera => (camera.NearPlane, camera.FarPlane) = (2, 90));
        target.Transform.Position = new(4, 5, 6);
        var origin = new SceneObject("origin").Transform;
        // WorldPosRelative adds this origin to the target's place: 4 + 10 gives the expected 14.
        origin.Position = new(10, 0, 0);
        var copy = new SceneObject("copy");
        copy.Transform.Position = Vector3.One;
        var camera = copy.Add<Camera>();
        var matcher = copy.Add<CameraMatcher>(m =>
            (m.MatchPos, m.TargetRelativeReference, m.LocalRelativeReference) = (
                mode,
                origin,
                new SceneObject("local").Transform
            )
        );
        matcher.SetTarget(target);
        Host.Step();
        Assert.Equal((new Vector3(x, y, z), 2f, 90f), (copy.Transform.Position, camera.NearPlane, camera.FarPlane));
    }

    // The rectangle's copy wins over the group's; a size neither copied nor kept is unset.
    [Fact]
    public void ALayoutMatcherCopiesTheSizesItsFlagsNameAndUnsetsTheRest()
    {
        var group = UiTransform.Create("group");
        group.SizeDelta = new(300, 200);
        var stack = group.SceneObject.Add<StackLayout>();
        var element = UiTransform
            .Create("element")
            .SceneObject.Add<LayoutSize>(size => (size.MinWidth, size.FlexibleWidth, size.PreferredWidth) = (7, 8, 9));
        var matcher = new SceneObject("matcher").Add<LayoutElementMatcher>(m =>
            (m._elementToChange, m._ref, m._mode) = (
                element,
                stack,
                LayoutElementMatcher.Mode.PreferredEqualsRect
                    | LayoutElementMatcher.Mode.Preferred
                    | LayoutElementMatcher.Mode.DoNotResetFlexible
            )
        );
        // The preferred width goes from 9 to the rectangle's 300. Both minimums read -1, the unset
        // value, because no flag names them, while the flexible width of 8 survives through
        // DoNotResetFlexible.
        matcher.Refresh();
        Assert.Equal(
            (-1f, -1f, 8f, 300f, 200f),
            (
                element.MinWidth,
                element.MinHeight,
                element.FlexibleWidth,
                element.PreferredWidth,
                element.PreferredHeight
            )
        );
    }

    [Fact]
    public void APoseKeeperGivesEachSavedPartBackOnce()
    {
        var keeper = Baked<TransformPlaySaver>(author: k =>
        {
            // With loading on waking turned off, the saved place is still there for the first
            // LoadValues below.
            k._loadOnAwake = false;
            k.Transform.LocalPosition = new(1, 2, 3);
        });
        keeper.Transform.LocalPosition = Vector3.Zero;
        keeper.LoadValues();
        Assert.Equal(new Vector3(1, 2, 3), keeper.Transform.LocalPosition);
        keeper.Transform.LocalPosition = new(9, 9, 9);
        // The first load used up the saved position, so this one finds none and leaves the 9s in
        // place.
        keeper.LoadValues();
        Assert.Equal((new Vector3(9, 9, 9), false), (keeper.Transform.LocalPosition, keeper.HasSavedPosition));
    }

    [Fact]
    public void AnAuthoredRotationHoldsFromTheEnableAndASetReplacesIt()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Euler = new(0, 90, 0);
        var keeper = new SceneObject("keeper", parent.Transform).Add<MaintainRotationBehaviour>(k =>
            k._targetEuler = new(0, 0, 45)
        );
        Host.Step();
        AssertNear(new(0, 0, 45), keeper.Transform.Euler);

        keeper.Set(Quaternion.FromEuler(new(0, 30, 0)));
        // Turning the parent after the set shows that the rotation is held in world space; held
        // locally, it would come out at 180 + 30 = 210 degrees.
        parent.Transform.Euler = new(0, 180, 0);
        Host.Step();
        AssertNear(new(0, 30, 0), keeper.Transform.Euler);
    }
}
