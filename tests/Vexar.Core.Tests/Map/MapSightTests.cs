namespace Vexar.Core.Tests;

public sealed class MapSightTests
{
    // The dolly's usual pose: 16 behind the avatar and 5 up, looking down at its chest.
    private static readonly Vector3 Camera = new(0, 5, -16);
    private static readonly Vector3 Avatar = new(0, 1, 0);
    private static readonly Vector3 Stall = new(30, 1, 30);

    // A clump of pines is some 9 wide and 5 high, standing on the ground.
    private static Bounds Clump(float x, float z, float width = 9) => new(new(x, 2.5f, z), new(width, 5, width));

    [Theory]
    [InlineData(0, -8, true)] // halfway along the line to the avatar
    [InlineData(0, -16, true)] // the camera stands in it
    [InlineData(6, -16, true)] // beside the camera, near enough to fill the picture
    [InlineData(15, 15, true)] // across the line to the picked stall
    [InlineData(-12, -8, false)] // off to the side
    [InlineData(0, 6, false)] // behind the avatar
    [InlineData(34, 34, false)] // behind the stall
    public void APropStandsAsideFromTheCameraAndItsLinesOfSight(float x, float z, bool blocks) =>
        Assert.Equal(blocks, MapSight.Blocks(Clump(x, z), Camera, Avatar, Stall));

    [Fact]
    public void WhatTheCameraLooksOverStays()
    {
        // A low bush between the two is under the line; one at the avatar's feet, which the line stops short of,
        // stays too.
        var bush = new Bounds(new(0, 0.4f, -8), new(2, 0.8f, 2));
        var atTheFeet = new Bounds(new(0, 0.3f, 0.2f), new(1, 0.6f, 1));

        Assert.False(MapSight.Blocks(bush, Camera, Avatar, Avatar));
        Assert.False(MapSight.Blocks(atTheFeet, Camera, Avatar, Avatar));
    }

    // Two trunks 8 apart in one mesh, as a clump's trees are: the box spans the gap between them, the shape does not.
    [Theory]
    [InlineData(0, -8, false)] // the line to the avatar runs through the gap
    [InlineData(4, -8, true)] // one trunk stands on it
    [InlineData(3.2f, -8, true)] // or 0.3 beside it, hiding half the avatar
    [InlineData(2.8f, -8, false)] // but 0.7 beside it leaves the avatar whole
    [InlineData(0, -16, false)] // the camera stands in the gap, 4 from each trunk
    [InlineData(2.5f, -16, true)] // and 1.5 from a trunk, which would fill the picture
    [InlineData(15, 7, false)] // a far pick's line crosses the box between the trunks
    public void OnlyTheShapeOfAPropStandsInTheWay(float x, float z, bool blocks)
    {
        using var host = new HeadlessHost();
        var trunks = Trunks(new(x, 0, z));
        Assert.True(MapSight.Blocks(trunks.Bounds, Camera, Avatar, Stall));
        Assert.Equal(blocks, MapSight.Blocks(trunks, trunks.Bounds, Camera, Avatar, Stall));
    }

    // A lone trunk whose box the line to the avatar passes by is still in the way when its side comes within the
    // sight's half a metre of the line.
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.7f, false)]
    public void AShapeBesideTheLineIsInTheWayWithinTheSightsReach(float beside, bool blocks)
    {
        using var host = new HeadlessHost();
        var trunk = Squares(new(beside, 0, -8), 0);
        Assert.False(MapSight.Blocks(trunk.Bounds, Camera, Avatar, Avatar));
        Assert.Equal(blocks, MapSight.Blocks(trunk, trunk.Bounds, Camera, Avatar, Avatar));
    }

    // A prop that comes into the way fades over a fraction of a second before it is left out, and one that stands
    // aside again fades back in, rather than vanishing and popping back. One that is in the way as the view begins, as
    // it comes back from a screen over the map, has not come into it, and is left out from the first frame.
    [Fact]
    public void APropInTheWayFadesOutAndBackIn()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject().Add<Camera>();
        camera.Transform.Position = Camera;
        camera.Transform.Rotation = Quaternion.Facing(Avatar - Camera);
        var trunks = Trunks(new(4, 0, -8));
        var looks = trunks.SceneObject.Add<ZazInstanceBlock>(block => block.Renderer = trunks);
        var list = new DrawList();
        host.Step();
        try
        {
            var shown = new List<(float Alpha, bool IsDrawn)>();
            void Frames(Vector3 avatar, int count)
            {
                for (var i = 0; i < count; i++)
                {
                    MapSight.Follow(avatar, avatar);
                    host.Step();
                    list.Collect(camera);
                    shown.Add((SightFade.Shown(looks), list.Count > 0));
                }
            }

            // The avatar stands off to the left, and the line to it passes the trunks by.
            var aside = new Vector3(-6, 1, 0);
            Frames(aside, 3);
            Assert.All(shown, frame => Assert.Equal((1f, true), frame));

            shown.Clear();
            Frames(Avatar, host.FramesIn(SightFade.Time) + 2);
            Assert.True(shown[0].IsDrawn && shown[1] is { Alpha: > 0.8f and < 1, IsDrawn: true }, $"{shown[1]}");
            Assert.Contains(shown, frame => frame is { Alpha: > 0.3f and < 0.7f, IsDrawn: true });
            Assert.True(shown[^1] is { Alpha: 0, IsDrawn: false }, $"at the end {shown[^1]}");

            shown.Clear();
            Frames(aside, host.FramesIn(SightFade.Time) + 2);
            Assert.True(shown[0] is { Alpha: < 0.2f, IsDrawn: true }, $"first frame back {shown[0]}");
            Assert.True(shown[^1] is { Alpha: 1, IsDrawn: true }, $"back at the end {shown[^1]}");
            Assert.Equal(0, MapSight.FadingCount);

            // A minute on, where the clock's seconds no longer add up exactly, and a second picture of the same
            // frame, as a capture of the screen draws, leaves it out as the first did.
            MapSight.Drop();
            host.StepFor(60);
            shown.Clear();
            Frames(Avatar, 1);
            list.Collect(camera);
            Assert.Equal(0, list.Count);
            Frames(Avatar, 1);
            Assert.True(!shown[0].IsDrawn && shown[1] is { Alpha: 0, IsDrawn: false }, $"{shown[0]}, {shown[1]}");

            // Nor is one that a camera jumping back to its place finds in its way.
            Frames(aside, host.FramesIn(SightFade.Time) + 2);
            camera.Transform.Position = Camera + new Vector3(0, 0, -20);
            Frames(aside, 3);
            shown.Clear();
            camera.Transform.Position = Camera;
            Frames(Avatar, 1);
            Assert.False(shown[0].IsDrawn, $"after the jump {shown[0]}");
        }
        finally
        {
            MapSight.Drop();
        }
    }

    // Two upright squares, 1 wide and 5 high, 4 either side of the place, facing along z.
    private static MeshRenderer Trunks(Vector3 at) => Squares(at, -4.5f, 3.5f);

    // Upright squares, 1 wide and 5 high, facing along z, each from its left edge's distance from the place.
    private static MeshRenderer Squares(Vector3 at, params float[] lefts)
    {
        var renderer = new SceneObject().Add<MeshRenderer>(drawn => drawn.SharedMaterial = Materials.Prop);
        renderer.Transform.Position = at;
        renderer.OwnMesh.SetVertices(
            lefts
                .SelectMany(left =>
                    new Vector3[] { new(left, 0, 0), new(left, 5, 0), new(left + 1, 5, 0), new(left + 1, 0, 0) }
                )
                .ToArray()
        );
        renderer.OwnMesh.SetTriangles(
            Enumerable
                .Range(0, lefts.Length)
                .SelectMany(i => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => 4 * i + corner))
                .ToArray()
        );
        return renderer;
    }
}
