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
}
