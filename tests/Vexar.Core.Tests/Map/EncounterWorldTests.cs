/*
 * Checks that an encounter world takes its floor and its placing of points and rotations from a
 * level, and returns to a placeholder board when cleared. The one test walks a world through three
 * stages: empty, set to a level, cleared. Each stage builds on the state left by the one before,
 * so the steps cannot be reordered.
 */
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
        level.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var player = Stub.Of<IPawnChassis>();
        // Set drops this pawn, and that change is what the pawn watcher below hears.
        world.SetLocalPlayerPawn(new(player));
        Assert.True(world.TryGetChunk(default).IsNone);
        // Those who follow the player's pawn hear of it before those who follow the level.
        List<string> heard = [];
        world.LocalPlayerPawnO.Bind(_ => heard.Add("pawn"), BindProtocol.CallOnChange);
        world.LevelO.Bind(_ => heard.Add("level"), BindProtocol.CallOnChange);
        var clears = 0;
        world.OnClear.Subscribe(() => clears++);

        world.Set(default!, level, default);

        Assert.Equal(["pawn", "level"], heard);
        Assert.True(world.TryGetChunk(default).HasVal);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        Assert.Equal(level.Transform.Rotation * turn, world.TransformRotation(turn));

        // On an upward plane y + D = 0, so a floor at 2.5 gives D = -2.5.
        Assert.Equal((2.5f, -2.5f), (world.Floor, world.FloorPlane.D));
        Assert.True(world.LocalPlayerPawnO.Now.IsNone);
        // Scaling by 2 gives (2, 0, 0), the quarter turn about Y gives (0, 0, -2), and the level's
        // position carries it to (10, 2.5, -2). The turn leaves float error, hence the rounding.
        var placed = world.TransformPosition(new(1, 0, 0));
        Assert.Equal(
            new Vector3(10, 2.5f, -2),
            placed with
            {
                X = MathF.Round(placed.X, 4),
                Z = MathF.Round(placed.Z, 4),
            }
        );
        // Set emptied the pawn, so one is put back to show that Clear keeps it.
        world.SetLocalPlayerPawn(new(player));

        world.Clear();

        Assert.False(world.IsActive);
        Assert.Equal(1, clears);
        Assert.True(world.TryGetChunk(default).IsNone);
        Assert.NotSame(placeholder, world.BoardSpace);
        Assert.Equal(BoardChunkId.Invalid, world.BoardSpace.DefaultChunkId);
        Assert.Same(player, world.LocalPlayerPawnO.Now.Val);
        Assert.Equal(new Vector3(1, 0, 0), world.TransformPosition(new(1, 0, 0)));
    }
}
