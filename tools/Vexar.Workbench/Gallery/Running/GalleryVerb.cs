/*
 * Draws the chosen gallery pages into a folder and lays their pictures on contact sheets. A single
 * page is played in this process; for several, the command starts itself once for each page, and
 * each child then takes the single-page path. Parent and child share nothing but the folder and
 * the exit code, so the parent reads the finished pictures back from the files.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Vexar.Workbench;

/// <summary>The <c>gallery</c> command.</summary>
internal sealed class GalleryVerb : IVerb
{
    private readonly SortedDictionary<string, GalleryPage> _pages = Discovery.All<GalleryPage>("Page");
    private readonly Argument<DirectoryInfo> _folder = new("folder") { Description = "Where the pictures go." };
    private readonly Argument<string[]> _names = new("pages") { Description = "The pages to draw; all if none." };

    public Command CreateCommand()
    {
        _names.AcceptOnlyFromAmong([.. _pages.Keys]);
        var command = new Command("gallery", "Draws sample pictures to PNG files and contact sheets.")
        {
            _folder,
            _names,
        };
        command.SetAction(arguments =>
            Draw(
                arguments.GetRequiredValue(_folder),
                arguments.GetValue(_names) is [_, ..] names ? names : [.. _pages.Keys]
            )
        );
        return command;
    }

    private int Draw(DirectoryInfo folder, string[] names)
    {
        List<FileInfo> pictures = [];
        var passed = true;
        foreach (var name in names)
        {
            // Making the album deletes the page's earlier pictures, so it must come before the
            // drawing. Its Files property lists the folder anew on each call and so finds what a
            // child process wrote.
            var album = new Album(folder, name);
            // The &= still evaluates its right side when passed is already false, so one failed
            // page does not keep the others from being drawn.
            passed &= names.Length == 1 ? DrawHere(name, album) : DrawApart(name, folder);
            pictures.AddRange(album.Files);
        }
        // The name depends on the count, so that a child's sheet for its one page does not
        // overwrite the parent's sheet of all the pages.
        ContactSheet.Write(folder, pictures, names is [var only] ? $"{only}-sheet" : "contact-sheet");
        return passed ? 0 : 1;
    }

    private bool DrawHere(string name, Album album)
    {
        using var run = new ScenarioRun(seed: 1, TextWriter.Null);
        run.OpenWindow(drawInterval: 0);
        // Connected before Play, so each shot is saved as it is taken and those from before a
        // failure remain in the folder.
        run.ShotTaken += album.Add;
        try
        {
            run.Play(_pages[name].Draw);
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{name} failed: {failure}");
            return false;
        }
        Console.WriteLine($"{name}: {album.Files.Length} pictures");
        return true;
    }

    /// <summary>A page may start the game, whose state is process-wide, so each of several gets a process.</summary>
    private static bool DrawApart(string name, DirectoryInfo folder)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // Exactly one name is passed on, which sends the child to DrawHere; with more it would
        // start processes in turn.
        using var process = Process.Start(
            dotnet,
            [typeof(GalleryVerb).Assembly.Location, "gallery", folder.FullName, name]
        );
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
