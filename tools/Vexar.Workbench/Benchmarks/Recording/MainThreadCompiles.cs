using System.Diagnostics.Tracing;
using System.Reflection;
using System.Runtime.InteropServices;
using Vexar.Core.App;

namespace Vexar.Workbench;

/// <summary>
/// Listens to the runtime's compiler while it lives, and keeps the class of each method that it compiles on the thread
/// that made it: what a stretch of frames had to compile for itself.
/// </summary>
internal sealed class MainThreadCompiles : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Compiler = (EventKeywords)0x10;

    private readonly object _gate = new();
    private readonly HashSet<string> _classNames = [];
    private readonly long _thread = gettid();
    private readonly List<(
        DateTime At,
        string Owner,
        string Name,
        string Signature,
        Type[]? TypeArguments
    )>? _methodsMet;
    private int _methods;

    /// <summary>Given <paramref name="keepsMethods"/>, it keeps each method met too, with when it was met.</summary>
    public MainThreadCompiles(bool keepsMethods = false) => _methodsMet = keepsMethods ? [] : null;

    /// <summary>Each method met, with when its compiling began, if it keeps them.</summary>
    public List<(DateTime At, string Owner, string Name, string Signature, Type[]? TypeArguments)> MethodsMet()
    {
        Thread.Sleep(TimeSpan.FromSeconds(2));
        lock (_gate)
            return [.. _methodsMet ?? []];
    }

    public int Methods
    {
        get
        {
            lock (_gate)
                return _methods;
        }
    }

    /// <summary>
    /// The classes met, and those named in <paramref name="alsoKept"/>, of the classes that <paramref name="isWanted"/>
    /// keeps, by their full names.
    /// </summary>
    public HashSet<string> Classes(Predicate<Type> isWanted, IEnumerable<string> alsoKept)
    {
        // The runtime hands its events over on a thread of its own, a moment after they happen.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        string[] names;
        lock (_gate)
            names = [.. _classNames, .. alsoKept];
        var known = AppDomain
            .CurrentDomain.GetAssemblies()
            .SelectMany(Loadable)
            .Where(type => isWanted(type))
            .Select(type => type.FullName)
            .OfType<string>()
            .ToHashSet(StringComparer.Ordinal);
        return [.. names.Where(known.Contains)];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeEvents)
            EnableEvents(source, EventLevel.Verbose, Compiler);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventName is not { } name || !name.StartsWith("MethodJittingStarted"))
            return;
        if (written.OSThreadId != _thread || written.PayloadNames is not { } names)
            return;
        var at = names.IndexOf("MethodNamespace");
        if (at < 0 || written.Payload?[at] is not string owner)
            return;
        // A class filled in with type arguments is named with them in brackets.
        var bracket = owner.IndexOf('[');
        lock (_gate)
        {
            _methods++;
            _classNames.Add(bracket < 0 ? owner : owner[..bracket]);
            if (_methodsMet is not null)
            {
                var signature = Payload(written, "MethodSignature");
                _methodsMet.Add(
                    (
                        written.TimeStamp,
                        owner,
                        Payload(written, "MethodName"),
                        signature,
                        signature.Contains("generic", StringComparison.Ordinal)
                            ? OwnTypeArguments(written, owner)
                            : null
                    )
                );
            }
        }
    }

    // Which methods the main thread meets first varies a little from run to run, and what the list already names is not
    // met again, so the list is added to, of the lines that still name a method. The start-up thread compiles them in
    // the order of the first frame that met each, so that it has each ready as soon as it can.
    public static void AddToList(FileInfo list, IEnumerable<(string? Line, int Frame)> met)
    {
        string[] before = list.Exists ? File.ReadAllLines(list.FullName) : [];
        var firstFrames = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in before.Where(line => !line.StartsWith('#')))
            if (line.LastIndexOf('\t') is > 0 and var tab && int.TryParse(line[(tab + 1)..], out var frame))
                firstFrames[line[..tab]] = frame;
        // The workbench's own methods are the timed start's, which the game never runs.
        foreach (var (line, frame) in met)
            if (line is not null && !line.StartsWith(OwnNamespace, StringComparison.Ordinal))
                firstFrames[line] = Math.Min(frame, firstFrames.GetValueOrDefault(line, int.MaxValue));
        // Kept are the lines whose methods compile alone: code shared by all classes is reported over the runtime's
        // stand-in, and one over a class whose constraints the stand-in does not meet names a method that cannot be.
        var lines = firstFrames
            .Where(listed => LoginCode.Compile(listed.Key))
            .OrderBy(listed => listed.Value)
            .Select(listed => $"{listed.Key}\t{listed.Value}");
        File.WriteAllLines(list.FullName, [.. before.TakeWhile(line => line.StartsWith('#')), .. lines]);
    }

    private static readonly string OwnNamespace = $"{typeof(MainThreadCompiles).Namespace}.";

    // The runtime names a method's own type arguments only by where their classes lie in memory, but its event carries
    // the method's handle, which reflection reads them from while the process lives.
    private static Type[]? OwnTypeArguments(EventWrittenEventArgs written, string owner)
    {
        if (written.PayloadNames!.IndexOf("MethodID") is not (>= 0 and var at) || written.Payload?[at] is not ulong id)
            return null;
        try
        {
            var handle = RuntimeMethodHandle.FromIntPtr((nint)id);
            var method = LoginCode.ClassNamed(owner) is { IsGenericType: true } type
                ? MethodBase.GetMethodFromHandle(handle, type.TypeHandle)
                : MethodBase.GetMethodFromHandle(handle);
            return method is { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static string Payload(EventWrittenEventArgs written, string name) =>
        written.PayloadNames!.IndexOf(name) is var at and >= 0 ? written.Payload?[at] as string ?? "" : "";

    private static IEnumerable<Type> Loadable(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    [DllImport("libc")]
    private static extern int gettid();
}
