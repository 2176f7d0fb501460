using System.Numerics;

namespace Vexar.Core.Tests;

/// <summary>The camera layers: what every kind is, and the ones that need no fight at work.</summary>
public sealed class CameraLayerTests
{
    private static readonly ITref Far = new StaticTref(new Vector3(10, 0, 0));

    // Every kind stands on its own, and a kind made from it may take over each of the layer's operations.
    [Theory]
    [InlineData(typeof(GyroCamLayer))]
    [InlineData(typeof(LocalOffsetCamLayer))]
    [InlineData(typeof(ScreenshakeCamLayer))]
    [InlineData(typeof(ShotHomeCamLayer))]
    [InlineData(typeof(ShotHomeWithLookAtCamLayer))]
    [InlineData(typeof(ShotLookAtCamLayer))]
    [InlineData(typeof(BoardCloseCamLayer))]
    [InlineData(typeof(BoardFromBackCamLayer))]
    [InlineData(typeof(BoardFromTopCamLayer))]
    [InlineData(typeof(BoardOutcomeCamLayer))]
    [InlineData(typeof(HexAimCamLayer))]
    public void EachKindStandsAloneAndLetsItsOperationsBeTakenOver(Type kind)
    {
        Assert.Equal(typeof(object), kind.BaseType);
        Assert.True(typeof(IDisposable).IsAssignableFrom(kind));
        string[] operations =
        [
            "get_Label",
            "get_IsFinished",
            "get_LayerScaleLerp",
            "get_LayerScale",
            "get_Priority",
            "Tick",
            "End",
            "Dispose",
        ];
        foreach (var name in operations)
        {
            var method = kind.GetMethod(name)!;
            Assert.True(method.IsVirtual && !method.IsFinal && method.DeclaringType == kind, $"{kind.Name}.{name}");
        }
        // The gyro keeps the plain text form of any object.
        Assert.Equal(kind != typeof(GyroCamLayer), kind.GetMethod("ToString")!.DeclaringType == kind);
    }

    // A shot whose lifetime runs out still moves the camera in that tick; one with no weight counts its time but
    // neither moves it nor finishes.
    [Fact]
    public void AShotMovesInTheTickItsLifetimeRunsOutAndWaitsAtNoWeight()
    {
        var shot = new ShotHomeCamLayer("shot", CamLayer.TempShot, null!, 1, 1f.Some(), Far);
        var (pos, rot, fov) = (Vector3.Zero, Quaternion.Identity, 60f);
        shot.Tick(0.5f, ref pos, ref rot, ref fov);
        Assert.False(shot.IsFinished);
        pos = Vector3.Zero;
        shot.Tick(0.5f, ref pos, ref rot, ref fov);
        Assert.True(shot.IsFinished);
        Assert.Equal(new Vector3(10, 0, 0), pos);

        var idle = new ShotHomeCamLayer("idle", CamLayer.TempShot, null!, 0, 1f.Some(), Far);
        pos = Vector3.Zero;
        idle.Tick(2, ref pos, ref rot, ref fov);
        Assert.Equal((Vector3.Zero, 2f, false), (pos, idle.ElapsedTime, idle.IsFinished));
    }

    // A local offset moves the camera along the camera's own axes for as long as it is held: its lifetime is carried,
    // and only an end finishes it.
    [Fact]
    public void ALocalOffsetOutlivesItsLifetimeUntilItIsEnded()
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject().Add<Camera>();
        cam.Transform.LocalScale = new Vector3(3, 3, 3);
        var offset = new LocalOffsetCamLayer("offset", CamLayer.CoreAdditive, cam, 1, 1f.Some(), new(0, 0, 2));
        var (pos, rot, fov) = (Vector3.Zero, Quaternion.Identity, 60f);

        offset.Tick(5, ref pos, ref rot, ref fov);
        Assert.Equal((new Vector3(0, 0, 6), 5f, false), (pos, offset.ElapsedTime, offset.IsFinished));

        offset.End();
        Assert.True(offset.IsFinished);
    }
}
