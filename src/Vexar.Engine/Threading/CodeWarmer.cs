using System.Buffers.Binary;
using System.Diagnostics;
using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Vexar.Engine;

/// <summary>
/// Compiles the methods of whole assemblies on a few threads of low priority, once in a process. Without it, the first use
/// of a path, such as the first cast of a battle, compiles hundreds of methods inside one frame. Compiling runs no
/// static constructor, so the order in which the game sets itself up is unchanged.
/// </summary>
/// <remarks>
/// Generic code is compiled for each set of type arguments that holds a value type, and once for all reference types,
/// so beside each method it also compiles the generic classes and methods that the method calls, creates or inherits
/// from with their arguments filled in, and then what those call in turn, into the libraries too.
/// </remarks>
public static partial class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    // Set while no walk is running.
    private static readonly ManualResetEventSlim Finished = new(initialState: true);
    private static readonly List<Thread> Threads = [];
    private static readonly HashSet<string> Started = [];
    private static int _running;

    [ThreadStatic]
    private static bool _isWarming;

    /// <summary>Whether it has compiled all it will, or was never started.</summary>
    public static bool IsDone => Finished.IsSet;

    /// <summary>Whether this thread is one of its own, which run beside the frames at their own pace.</summary>
    public static bool IsWarming => _isWarming;

    /// <summary>How many methods its walks compiled, when they are done.</summary>
    public static int Compiled { get; private set; }

    /// <summary>
    /// Waits, at most so long, for it to finish, giving it the priority of the caller meanwhile. It is for a loading
    /// screen, behind which a frame may take long.
    /// </summary>
    /// <returns>Whether it is done.</returns>
    public static bool WaitUntilDone(TimeSpan most)
    {
        if (IsDone)
            return true;
        SetPriority(ThreadPriority.Normal);
        var isDone = Finished.Wait(most);
        if (!isDone)
            SetPriority(ThreadPriority.Lowest);
        return isDone;
    }

    public static void Start(params Assembly[] assemblies) => Start("all", _ => true, assemblies);

    /// <summary>
    /// Whether the assembly's file carries its code compiled ahead beside its own, as a build compiled for players
    /// does: most of what a walk would compile is then in place already, and the runtime takes it from the file.
    /// </summary>
    public static bool IsCompiledAhead(Assembly assembly) => AheadFlags(assembly) is not null;

    /// <inheritdoc cref="IsCompiledAhead(Assembly)"/>
    /// <param name="path">The assembly's file.</param>
    public static bool IsCompiledAhead(string path) => AheadFlags(path) is not null;

    /// <summary>
    /// Whether the assembly's code compiled ahead lies in one image with the rest of the program's, .NET's among it,
    /// as the player's build has it. Such an image holds the generic code of one assembly filled in with another's
    /// types, such as .NET's lists of the game's values, which an assembly compiled by itself leaves to be compiled at
    /// its first call.
    /// </summary>
    public static bool IsCompiledInOneImage(Assembly assembly) => ((AheadFlags(assembly) ?? 0) & InOneImage) != 0;

    /// <inheritdoc cref="IsCompiledInOneImage(Assembly)"/>
    /// <param name="path">The assembly's file.</param>
    public static bool IsCompiledInOneImage(string path) => ((AheadFlags(path) ?? 0) & InOneImage) != 0;

    // The flag of the header of code compiled ahead that marks an assembly whose code lies in a shared image.
    private const uint InOneImage = 0x20;

    // The header's signature, "RTR".
    private const uint AheadSignature = 0x00525452;

    // The flags of the header of the code that the assembly's file carries compiled ahead, if it carries any.
    private static uint? AheadFlags(Assembly assembly) =>
        // Loaded from memory, or from inside a single file, it has no file of its own to say.
        assembly.IsDynamic || assembly.Location is not [_, ..] path
            ? null
            : AheadFlags(path);

    private static uint? AheadFlags(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            var headers = new PEHeaders(file);
            if (headers.CorHeader is not { ManagedNativeHeaderDirectory: { Size: >= 12 } ahead })
                return null;
            // Only the header is read, not the whole image, which a program's largest assembly makes some 20 MB.
            var at = ahead.RelativeVirtualAddress;
            var section = headers.SectionHeaders.FirstOrDefault(section =>
                at >= section.VirtualAddress && at < section.VirtualAddress + section.SizeOfRawData
            );
            if (section.SizeOfRawData == 0)
                return 0;
            file.Position = section.PointerToRawData + at - section.VirtualAddress;
            Span<byte> header = stackalloc byte[12];
            file.ReadExactly(header);
            // The signature, the major and minor versions, then the flags.
            return BinaryPrimitives.ReadUInt32LittleEndian(header) == AheadSignature
                ? BinaryPrimitives.ReadUInt32LittleEndian(header[8..])
                : 0;
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Compiles, of the given assemblies, the code of the classes that it starts from and what that calls. Each walk
    /// runs once in a process, beside any other that is still running.
    /// </summary>
    /// <param name="name">Names the walk, which a second start of the same name leaves as it is.</param>
    /// <param name="startsFrom">
    /// Says of a class whether the walk starts from all its methods. The others are compiled only as far as the code of
    /// those calls them.
    /// </param>
    public static void Start(string name, Predicate<Type> startsFrom, params Assembly[] assemblies) =>
        Start(name, startsFrom, keepsToThem: false, assemblies);

    /// <inheritdoc cref="Start(string, Predicate{Type}, Assembly[])"/>
    /// <param name="keepsToThem">
    /// Whether, of the given assemblies' code, it compiles only the classes that it starts from, leaving what those call
    /// of the others to be compiled when called: for a list of the classes that a stretch of play was seen to need.
    /// </param>
    public static void Start(string name, Predicate<Type> startsFrom, bool keepsToThem, params Assembly[] assemblies)
    {
        lock (Threads)
        {
            if (!Started.Add(name))
                return;
            _running++;
            Finished.Reset();
        }
        // On a busy machine one thread of low priority is left too little to be done before the first fight.
        var helpers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) - 1;
        var walk = new Walk(assemblies, startsFrom, keepsToThem);
        var started = Stopwatch.GetTimestamp();
        var first = NewThread($"Code warmer ({name})", () => walk.Run(() => StartHelpers(walk, helpers)));
        lock (Threads)
            Threads.Add(first);
        first.StartAside();

        void StartHelpers(Walk walk, int count)
        {
            lock (Threads)
                for (var i = 1; i <= count; i++)
                {
                    var helper = NewThread($"Code warmer ({name}) {i}", walk.Drain);
                    walk.Join();
                    Threads.Add(helper);
                    helper.Start();
                }
        }

        Thread NewThread(string name, Action work) =>
            new(() =>
            {
                _isWarming = true;
                try
                {
                    work();
                }
                finally
                {
                    if (walk.Leave())
                    {
                        Log.Info(
                            $"Compiled {walk.Compiled} methods ahead ({name}) in {Stopwatch.GetElapsedTime(started).TotalSeconds:F1} s"
                        );
                        lock (Threads)
                        {
                            Compiled += walk.Compiled;
                            if (--_running == 0)
                                Finished.Set();
                        }
                    }
                }
            })
            {
                IsBackground = true,
                Priority = ThreadPriority.Lowest,
                Name = name,
            };
    }

    /// <summary>Compiles one method ahead, with its classes' and its own type arguments in that order.</summary>
    internal static void Compile(MethodBase method, Type[] arguments)
    {
        // A virtual method, such as one that implements an interface, is only compiled ahead once its entry point has
        // been asked for; otherwise its first call compiles it on the caller's thread.
        _ = method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. arguments.Select(type => type.TypeHandle)]);
    }

    /// <summary>
    /// The comparer that the runtime picks by reflection for <c>EqualityComparer&lt;T&gt;.Default</c> or
    /// <c>Comparer&lt;T&gt;.Default</c> over a value type, out of the walk's sight; null for any other class.
    /// </summary>
    internal static Type? DefaultComparer(Type? type)
    {
        if (type is not { IsGenericType: true } || type.GetGenericArguments() is not [{ IsValueType: true } value])
            return null;
        var definition = type.GetGenericTypeDefinition();
        var isEquality = definition == typeof(EqualityComparer<>);
        if (!isEquality && definition != typeof(Comparer<>))
            return null;
        var compares = (isEquality ? typeof(IEquatable<>) : typeof(IComparable<>)).MakeGenericType(value);
        var (kind, argument) =
            Nullable.GetUnderlyingType(value) is { } inner ? ("Nullable", inner)
            : value.IsEnum ? ("Enum", value)
            : value.IsAssignableTo(compares) ? ("Generic", value)
            : ("Object", value);
        var name = $"System.Collections.Generic.{kind}{(isEquality ? "EqualityComparer" : "Comparer")}`1";
        try
        {
            return definition.Assembly.GetType(name)?.MakeGenericType(argument);
        }
        catch (ArgumentException)
        {
            // A constraint that the argument does not meet.
            return null;
        }
    }

    /// <summary>
    /// What a call to a generic method of an interface runs in the given classes, with the call's type arguments: the walk
    /// cannot see through the interface, and each value type that fills the method in compiles code of its own.
    /// </summary>
    internal static IEnumerable<MethodInfo> Implementations(MethodInfo called, IEnumerable<Type> classes)
    {
        if (called is not { IsAbstract: true, IsGenericMethod: true, DeclaringType: { IsInterface: true } face })
            yield break;
        if (face.IsGenericType || !Array.Exists(called.GetGenericArguments(), argument => argument.IsValueType))
            yield break;
        var definition = called.GetGenericMethodDefinition();
        foreach (var type in classes)
        {
            if (type.IsAbstract || !type.IsAssignableTo(face))
                continue;
            var map = type.GetInterfaceMap(face);
            var at = Array.IndexOf(map.InterfaceMethods, definition);
            if (at < 0 || map.TargetMethods[at] is not { IsGenericMethodDefinition: true } target)
                continue;
            MethodInfo? closed;
            try
            {
                closed = target.MakeGenericMethod(called.GetGenericArguments());
            }
            catch (ArgumentException)
            {
                closed = null;
            }
            if (closed is not null)
                yield return closed;
        }
    }

    private static void SetPriority(ThreadPriority priority)
    {
        lock (Threads)
            foreach (var thread in Threads)
                if (thread.IsAlive)
                    thread.Priority = priority;
    }
}
