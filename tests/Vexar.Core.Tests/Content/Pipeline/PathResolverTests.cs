namespace Vexar.Core.Tests;

public sealed class PathResolverTests : IDisposable
{
    private readonly ScratchDataFolder _scratch = new("vexar-path");

    public void Dispose() => _scratch.Dispose();

    // The game's resolver asks for the folder once, at its start, so that the workers that write the cache need not;
    // asked before that, it refuses rather than put the files at the root. The editor's asks every time.
    [Fact]
    public void The_game_s_resolver_keeps_the_folder_it_found_at_its_start_and_the_editor_s_follows_the_folder()
    {
        var game = new PlayModePathResolver();
        var editor = new EditorPathResolver();
        Assert.Throws<InvalidOperationException>(game.GetPersistentDataPath);
        game.Initialize();
        editor.Initialize();
        var found = GameFolders.Current.Cache.FullPath;
        var moved = Directory.CreateTempSubdirectory("vexar-path-moved");
        try
        {
            DataFolder.Use(moved.FullName);

            Assert.Equal(found, game.GetPersistentDataPath());
            Assert.Equal(GameFolders.Current.Cache.FullPath, editor.GetPersistentDataPath());
            Assert.NotEqual(found, editor.GetPersistentDataPath());
        }
        finally
        {
            moved.Delete(recursive: true);
        }
    }
}
