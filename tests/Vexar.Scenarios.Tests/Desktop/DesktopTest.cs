using Vexar.Basics;
using Vexar.Desktop;
using Vexar.Engine;

namespace Vexar.Scenarios.Tests;

/// <summary>
/// A test of what the desktop program keeps in its folders, in a folder of its own that goes with the test. These take
/// turns, since the game's log hears every line that the process logs.
/// </summary>
public abstract class DesktopTest : IDisposable
{
    public const string Collection = "desktop";

    protected static readonly string FailedLog = LogFile.FailedFileNameOf("vexar");
    protected static readonly string GameLogName = Path.GetFileNameWithoutExtension(LogFile.FileName);

    protected DataFolder Folder { get; } = new(Directory.CreateTempSubdirectory("vexar-desktop-").FullName);

    public void Dispose() => Directory.Delete(Folder.FullPath, recursive: true);

    /// <summary>One run of the game that logs a line, and fails if it is given a failure.</summary>
    protected void Run(string line, Exception? failure)
    {
        using var log = LogFile.ForGame(Folder, "Vexar 9.9.9");
        Log.Warning(line);
        if (failure is not null)
            log.Fail(failure);
    }

    protected string Read(string name) => File.ReadAllText(Path.Combine(Folder.FullPath, name));

    /// <summary>Every file below the folder, by its path from there, with what it holds.</summary>
    protected Dictionary<string, string> Everything() =>
        Directory
            .EnumerateFiles(Folder.FullPath, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(Folder.FullPath, path).Replace('\\', '/'), File.ReadAllText);
}
