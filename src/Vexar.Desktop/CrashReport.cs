using System.Text;
using Newtonsoft.Json.Linq;

namespace Vexar.Desktop;

/// <summary>
/// What a run that crashed leaves beside its log for the player to send: the version that ran, why and where it
/// stopped, and the last lines it logged. An exception that nothing caught writes it as the run dies; a fault in native
/// code cannot run the game's code any more, so the runtime writes the stacks of its threads and the next start makes
/// the report from those and the failed run's log. The next start also says that there is one, once.
/// </summary>
public static class CrashReport
{
    /// <summary>The report of the last crash, until a start has told the player of it.</summary>
    public const string FileName = "vexar.crash.txt";

    /// <summary>The report of the last crash that a start has told of.</summary>
    public const string ToldFileName = "vexar.crash.told.txt";

    /// <summary>Where the runtime writes the stacks of a process that dies in native code, less its own ending.</summary>
    public const string NativeStacksName = "vexar.native-crash";

    /// <summary>The ending that the runtime gives its report of a native crash.</summary>
    public const string NativeStacksEnding = ".crashreport.json";

    /// <summary>How many of the last lines of the log a report quotes.</summary>
    public const int QuotedLines = 40;

    // The crashed thread's frames are all given; the other threads' only so far, as they mostly wait.
    private const int OtherThreadFrames = 12;

    // The runtime's report of a few dozen threads runs to some hundreds of kilobytes. A file far longer is none of its,
    // and only its beginning is quoted, so that a damaged one neither fills the memory at the start nor the report.
    private const int LongestStacks = 16 << 20;
    private const int QuotedBeginning = 64 << 10;

    /// <summary>Writes the report of a run that is dying of an exception, quoting the end of its log.</summary>
    /// <param name="folder">The folder of the log.</param>
    /// <param name="header">The game and its version.</param>
    /// <param name="logFile">The running log's file in that folder.</param>
    public static void Write(DataFolder folder, string header, Exception failure, string logFile)
    {
        try
        {
            WriteReport(
                folder,
                header,
                WallClock.Source.GetLocalNow(),
                $"The game stopped on an exception that nothing caught:\n{failure}",
                logFile
            );
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot take the report still has the log, which says the same.
        }
    }

    /// <summary>
    /// Makes the report of a run that died in native code, if the runtime left its stacks, and takes the report that no
    /// start has told of yet. Called at the start, once the last run's log has been kept as failed.
    /// </summary>
    /// <param name="failedLogFile">Where the log of the last run that failed is kept in that folder.</param>
    /// <returns>The report to tell the player of, or null when the last run did not crash.</returns>
    public static string? TakeUntold(DataFolder folder, string failedLogFile)
    {
        var stacks = folder.PathOf(NativeStacksName + NativeStacksEnding);
        // Read, a pipe would hold up the start until something wrote to it.
        if (DataFolder.IsNeitherFileNorFolder(stacks))
            Log.Warning($"'{stacks}' is not a file, so it is not read. {DataFolder.SetAside(stacks)}");
        try
        {
            if (File.Exists(stacks))
            {
                // A run that died of an exception has written its own report, whose stack says more.
                if (!File.Exists(folder.PathOf(FileName)))
                    WriteReport(
                        folder,
                        FirstLine(folder.PathOf(failedLogFile)) ?? "The game",
                        new DateTimeOffset(File.GetLastWriteTimeUtc(stacks)).ToLocalTime(),
                        $"The game stopped on a fault in native code.\n{DescribeStacks(ReadStacks(stacks))}",
                        failedLogFile
                    );
                File.Delete(stacks);
            }
            var report = folder.PathOf(FileName);
            if (!File.Exists(report))
                return null;
            var told = folder.PathOf(ToldFileName);
            File.Move(report, told, overwrite: true);
            return told;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The report of the last run's crash could not be made: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The frames of each thread in the runtime's report of a native crash, the crashed thread's first, each as its
    /// library and offset or its method, for a reader with the same build. Text that is not such a report is quoted.
    /// </summary>
    public static string DescribeStacks(string runtimeReport)
    {
        JToken threads;
        try
        {
            threads = JObject.Parse(runtimeReport)["payload"]?["threads"] ?? new JArray();
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return runtimeReport;
        }
        var text = new StringBuilder();
        foreach (var thread in threads.OrderByDescending(thread => (string?)thread["crashed"] == "true"))
        {
            var crashed = (string?)thread["crashed"] == "true";
            text.Append(crashed ? "The thread that crashed" : "Thread")
                .Append($" {thread["native_thread_id"]}")
                .Append((string?)thread["is_managed"] == "true" ? " (runs .NET code)" : "")
                .Append(":\n");
            var frames = thread["stack_frames"]?.Children().ToArray() ?? [];
            foreach (var frame in frames.Take(crashed ? frames.Length : OtherThreadFrames))
                text.Append("  ").Append(DescribeFrame(frame)).Append('\n');
            if (!crashed && frames.Length > OtherThreadFrames)
                text.Append($"  and {frames.Length - OtherThreadFrames} frames more\n");
        }
        return text.ToString();
    }

    private static string DescribeFrame(JToken frame)
    {
        if ((string?)frame["method_name"] is { Length: > 0 } method)
        {
            // The runtime names the method with its class, or gives the class apart.
            var type = (string?)frame["class_name"] is { Length: > 0 } declaring ? $"{declaring}." : "";
            return $"{type}{method} (IL {frame["il_offset"]}) in {frame["filename"]}";
        }
        var module = (string?)frame["native_module"] ?? "?";
        var symbol = (string?)frame["unmanaged_name"] is { Length: > 0 } name ? $" {name}" : "";
        return $"{module}+{frame["native_image_offset"]}{symbol}";
    }

    private static void WriteReport(DataFolder folder, string header, DateTimeOffset when, string why, string logFile)
    {
        var text = new StringBuilder()
            .Append($"{header}, crashed {when:yyyy-MM-dd HH:mm:ss zzz}\n\n")
            .Append(why.TrimEnd())
            .Append($"\n\nThe last lines of its log ({logFile}):\n");
        foreach (var line in LastLines(folder.PathOf(logFile)))
            text.Append(line).Append('\n');
        // Whole or not at all, and never through a link to a file elsewhere.
        folder.Replace(FileName, Encoding.UTF8.GetBytes(text.ToString()));
    }

    private static string ReadStacks(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read);
        if (file.Length <= LongestStacks)
            return new StreamReader(file).ReadToEnd();
        var beginning = new byte[QuotedBeginning];
        file.ReadExactly(beginning);
        return $"{Encoding.UTF8.GetString(beginning)}\n(and {file.Length - QuotedBeginning} bytes more, left out)";
    }

    private static string[] LastLines(string path)
    {
        if (!File.Exists(path))
            return [];
        // The log is open for writing as a run dies; reading it beside its writer is allowed.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(file);
        var last = new Queue<string>(QuotedLines + 1);
        while (reader.ReadLine() is { } line)
        {
            last.Enqueue(line);
            if (last.Count > QuotedLines)
                last.Dequeue();
        }
        return [.. last];
    }

    private static string? FirstLine(string path)
    {
        if (!File.Exists(path))
            return null;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(file);
        return reader.ReadLine() is { } line && line.IndexOf(" on ", StringComparison.Ordinal) is var at and > 0
            ? line[..at]
            : null;
    }
}
