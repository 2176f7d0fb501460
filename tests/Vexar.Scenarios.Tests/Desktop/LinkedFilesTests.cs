/*
 * Puts a symbolic link where the game writes one of its files, lets the game write, and checks
 * that the file outside the data folder still holds its own text. Each name in Writers runs the
 * test once and picks its case in the switch, so a new writer needs an entry and a case of the
 * same spelling.
 */
using Vexar.Desktop;

namespace Vexar.Scenarios.Tests;

/// <summary>
/// A link that stands in the data folder where the game keeps a file of its own: whatever the game writes there must
/// not reach the file that the link leads to, which may be anything of the player's.
/// </summary>
[Collection(DesktopTest.Collection)]
public sealed class LinkedFilesTests : DesktopTest
{
    private const string Theirs = "the player's own, not the game's";

    public static TheoryData<string> Writers =>
        ["lock", "note to the running copy", "failed run's log", "crash report"];

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_link_in_place_of_a_file_of_the_game_s_is_never_written_through(string writer)
    {
        if (OperatingSystem.IsWindows())
            return;
        var elsewhere = Directory.CreateTempSubdirectory("vexar-elsewhere-");
        try
        {
            var target = Path.Combine(elsewhere.FullName, "kept.txt");
            File.WriteAllText(target, Theirs);
            void LinkAt(string name) => File.CreateSymbolicLink(Folder.PathOf(name), target);

            switch (writer)
            {
                case "lock":
                    LinkAt("vexar.lock");
                    new DataFolderLock(Folder.FullPath).Dispose();
                    break;
                case "note to the running copy":
                    LinkAt("vexar.forward");
                    Assert.True(WindowSummons.Send(Folder.FullPath));
                    break;
                case "failed run's log":
                    // The failed log does not exist yet when this run ends, so the link can take
                    // its name; the start two lines below is what puts the failed log there.
                    Run("this run broke", new InvalidOperationException("no display"));
                    LinkAt(FailedLog);
                    using (LogFile.ForGame(Folder, "Vexar 9.9.9")) { }
                    // Reading would follow a link, so this text here and the unchanged target
                    // below together show that the link was replaced.
                    Assert.Contains("no display", Read(FailedLog));
                    break;
                case "crash report":
                    LinkAt(CrashReport.FileName);
                    CrashReport.Write(
                        Folder,
                        "Vexar 9.9.9",
                        new InvalidOperationException("the map fell"),
                        "vexar.log"
                    );
                    Assert.Contains("the map fell", Read(CrashReport.FileName));
                    break;
            }

            Assert.Equal(Theirs, File.ReadAllText(target));
        }
        finally
        {
            // This folder lies outside the test's own, so the base class does not delete it.
            elsewhere.Delete(recursive: true);
        }
    }
}
