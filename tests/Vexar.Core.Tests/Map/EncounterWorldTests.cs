namespace Vexar.Core.Tests;

public sealed class EncounterWorldTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ALevelSetsTheFloorAndPlacesThingsByItsRootUntilTheWorldIsClearedToAFreshPlaceholder()
    {
        var world = new SceneObject("world").Add<EncounterWorld>();
        var placeholder = world.BoardSpace;
        var level = new SceneObject("level").Add<LevelAnatomy>();
        (level.Transform.Position, level.Transform.LocalScale) = (new(10, 2.5f, 0), new(2));
        level._boardspace = level.SceneObject.Add<LevelBoardSpace>();
        level._boardspace._allChunks = [level.Transform.Child<LevelBoardChunk>("board")];
        var player = Stub.Of<IPawnChassis>();
        world.SetLocalPlayerPawn(new(player));

        world.Set(default!, level, default);

        Assert.Equal((2.5f, -2.5f), (world.Floor, world.FloorPlane.D));
        Assert.True(world.LocalPlayerPawnO.Now.IsNone);
        Assert.Equal(new Vector3(12, 2.5f, 0), world.TransformPosition(new(1, 0, 0)));
        world.SetLocalPlayerPawn(new(player));

        world.Clear();

        Assert.False(world.IsActive);
        Assert.NotSame(placeholder, world.BoardSpace);
        Assert.Equal(BoardChunkId.Invalid, world.BoardSpace.DefaultChunkId);
        Assert.Same(player, world.LocalPlayerPawnO.Now.Val);
        Assert.Equal(new Vector3(1, 0, 0), world.TransformPosition(new(1, 0, 0)));
    }
}
