/*
 * Fixes the conventions of the maths that the scene rests on: handedness, the order of Euler
 * angles, aiming, and how transforms compose under parents. Expected values are worked out by hand
 * from simple axes and compared through AssertNear, which allows a small absolute distance. Tests
 * that build scene objects create a HeadlessHost first; the pure quaternion tests need none.
 */
namespace Vexar.Engine.Tests;

public sealed class SpaceTests
{
    [Fact]
    public void SpaceIsLeftHandedAndEulerAnglesApplyZThenXThenY()
    {
        // A positive yaw turns forward to the right, a positive pitch tips it down, and a positive
        // roll leans up to the left.
        AssertNear(Vector3.Right, Quaternion.FromEuler(0f, 90f, 0f) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.FromEuler(90f, 0f, 0f) * Vector3.Forward);
        AssertNear(Vector3.Left, Quaternion.FromEuler(0f, 0f, 90f) * Vector3.Up);

        var point = new Vector3(1f, 2f, 3f);
        var (x, y, z) = (
            Quaternion.About(Vector3.Right, 20f),
            Quaternion.About(Vector3.Up, 50f),
            Quaternion.About(Vector3.Forward, 70f)
        );
        // Products apply from right to left, so z acts on the point first and y last.
        AssertNear(y * (x * (z * point)), Quaternion.FromEuler(20f, 50f, 70f) * point);
        AssertNear(y * (x * point), y * x * point);
    }

    /// <summary>
    /// Angles read back from 0 up to 360, so -30 becomes 330 and 400 becomes 40. A pitch of 120 is
    /// read as the equal turn 60, 180, 180. Straight down or up, yaw and roll share an axis, so
    /// roll reads 0 and yaw takes it in: 50 - 20 = 30 at 90, and 50 + 20 = 70 at -90.
    /// </summary>
    [Theory]
    [InlineData(20, 50, 70, 20, 50, 70)]
    [InlineData(-30, -90, 400, 330, 270, 40)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    [InlineData(0, 180, 0, 0, 180, 0)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(90, 50, 20, 90, 30, 0)]
    [InlineData(-90, 50, 20, 270, 70, 0)]
    public void EulerAnglesReadBackWithinOneTurn(float x, float y, float z, float readX, float readY, float readZ) =>
        AssertNear(new(readX, readY, readZ), Quaternion.FromEuler(x, y, z).Euler);

    [Fact]
    public void AimingRotationsReachTheirTargetEvenWhenItIsOppositeOrOverhead()
    {
        Vector3[] directions = [Vector3.Forward, Vector3.Back, Vector3.Up, Vector3.Down, new(1f, 2f, -3f)];
        foreach (var to in directions)
        {
            AssertNear(to.Normalized, Quaternion.Facing(to) * Vector3.Forward);
            // A level right-hand side means that facing adds no roll, even straight up or down.
            Assert.Equal(0f, (Quaternion.Facing(to) * Vector3.Right).Y, 1e-5f);
            foreach (var from in directions)
                AssertNear(to.Normalized, Quaternion.Between(from, to) * from.Normalized);
        }
        Assert.Equal(Quaternion.Identity, Quaternion.Facing(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quaternion.Mix(default, default, 0.5f));
        // A default rotation carries no weight in a mix, so the result is the full 90 degrees and
        // not 45.
        AssertNear(Vector3.Right, Quaternion.Mix(default, Quaternion.FromEuler(0f, 90f, 0f), 0.5f) * Vector3.Forward);
        // A vector too short to have a usable direction normalizes to zero instead of being blown
        // up to length 1.
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f, 0f, 0f).Normalized);
    }

    [Fact]
    public void TransformsComposeAndFollowTheirParents()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject().Transform;
        var child = new SceneObject("Child", new SceneObject("Between", parent).Transform).Transform;
        child.LocalPosition = Vector3.Forward;
        var version = child.PlacementVersion;

        (parent.Position, parent.Euler, parent.LocalScale) = (new(10f, 0f, 0f), new(0f, 90f, 0f), new(1f, 1f, 2f));

        // The version must change for a move two levels up, since the child's own local values
        // stay the same.
        Assert.NotEqual(version, child.PlacementVersion);
        // The local z of 1 is stretched to 2 by the parent's scale, turned onto +X and added to
        // 10.
        AssertNear(new(12f, 0f, 0f), child.Position);
        // Directions ignore scale, while vectors take it in.
        AssertNear(Vector3.Right, child.DirectionToWorld(Vector3.Forward));
        AssertNear(Vector3.Right * 2f, child.VectorToWorld(Vector3.Forward));
        AssertNear(new(1f, 2f, 3f), child.PointToLocal(child.PointToWorld(new(1f, 2f, 3f))));

        parent.LocalScale = new(1f, 0f, 1f);
        child.Position = new(15f, 4f, 0f);
        // The parent's Y scale of 0 cannot be undone, so the height of 4 is lost and reads 0
        // rather than infinity. The offset of 5 on X turns back into local z.
        AssertNear(new(0f, 0f, 5f), child.LocalPosition);
    }

    [Fact]
    public void ReparentingKeepsThePlaceInTheWorldAndRefusesLoops()
    {
        using var host = new HeadlessHost();
        // The parent's scale is uniform because an uneven one would shear a child turned against
        // it, and no world scale could then be kept exactly.
        var (parent, child) = (new SceneObject().Transform, new SceneObject().Transform);
        (parent.Position, parent.Euler, parent.LocalScale) = (Vector3.One, new(10f, 20f, 30f), new(4f));
        (child.Position, child.Euler, child.LocalScale) = (new(3f, 2f, 1f), new(0f, 45f, 0f), new(1f, 2f, -3f));

        child.SetParent(parent);

        AssertNear(new(3f, 2f, 1f), child.Position);
        AssertNear(new(0f, 45f, 0f), child.Euler);
        AssertNear(new(1f, 2f, -3f), child.WorldScale);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    /// <summary>
    /// Euler angles pass through here as plain numbers, so 360 where 0 is expected fails.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, but got {actual}.");
}
