using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vexar.Core.App;

/// <summary>
/// The methods that the way from the start to the map, and then the way into the first battle, were seen to compile on
/// the main thread of a build whose code comes compiled ahead, as the workbench recorded them, for the start-up thread
/// to compile first. Most
/// are the library's and the game's generic classes filled in with value types, whose methods are reached only through
/// an interface or a base class, such as the queries' iterators, the comparers and the array's list views: the compiler
/// ahead leaves those out, and the log-in compiled some hundreds of them in its frames.
/// </summary>
/// <remarks>
/// Each line names the class as the runtime does, the method, how many parameters it takes, for a method with type
/// arguments of its own those arguments, and the first frame that was seen to compile it, with tabs between, and the
/// lines come in the order of those frames. Code that is made while the game runs is not listed, since a name cannot
/// say which it is. A line that no longer names a method is passed over, and its method is compiled where it is first
/// called, as it would be without the list.
/// </remarks>
internal static class LoginCode
{
    /// <summary>The log-in's list's name among the game's resources.</summary>
    public const string ListName = "LoginCode.txt";

    /// <summary>The first battle's way in's list's name among the game's resources, compiled after the log-in's.</summary>
    public const string WayInListName = "WayInCode.txt";

    /// <summary>
    /// The list of a plain build, which compiles each method at its first call: what its way to the map compiled on the
    /// main thread, some thousands of methods where the build compiled ahead leaves some hundreds.
    /// </summary>
    public const string PlainListName = "PlainLoginCode.txt";

    /// <summary>
    /// The list of a Release build, which comes compiled an assembly at a time: what its way to the map compiled on the
    /// main thread, the generic code that one assembly fills in with another's types most of it, some thousands of
    /// methods where the player's build, compiled in one image with .NET, leaves some hundreds.
    /// </summary>
    public const string ReleaseListName = "ReleaseLoginCode.txt";

    /// <summary>
    /// The list of the way into the first battle and of that battle for a Release build, compiled after its log-in's:
    /// the generic code of one assembly filled in with another's types that they met, some 750 methods on the main
    /// thread of the way in and 170 of the fight without it.
    /// </summary>
    public const string ReleaseWayInListName = "ReleaseWayInCode.txt";

    private const string Shared = "System.__Canon";

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>Compiles each method listed, in the order listed, which is the order in which the log-in met them.</summary>
    /// <returns>How many lines named a method.</returns>
    public static int CompileEach()
    {
        var compiled = 0;
        foreach (var line in Lines())
            if (Compile(line))
                compiled++;
        Forget();
        return compiled;
    }

    /// <summary>
    /// Whether a plain build goes on from its list to walk the rest of the code that the map's screens may call. It
    /// does not: the walk compiles every method of every class that it starts from, most of which the evening never
    /// calls, and its code stayed resident for good, some 20 MB of the most that the map held (27 MB in all), for some
    /// 30 methods that the map compiled on the main thread in 10 km instead, a few milliseconds. Held back, the walk
    /// still goes over the pawns' rules and the stats' keys, which the first fight would compile in its opening frames.
    /// A run may turn it on.
    /// </summary>
    public static bool IsWalkedAfter { get; set; }

    /// <summary>
    /// Compiles lists, one after the other, on so many threads at once, each taking the next line not yet taken, so
    /// that the lines are done in about the order listed, and then calls <paramref name="then"/> on the last of them.
    /// It returns at once.
    /// </summary>
    public static void CompileEachOn(string[] listNames, int threads, ThreadPriority priority, Action then)
    {
        string[] lines = [.. listNames.SelectMany(Lines)];
        var (next, running) = (-1, threads);
        for (var i = 0; i < threads; i++)
            new Thread(() =>
            {
                for (var at = Interlocked.Increment(ref next); at < lines.Length; at = Interlocked.Increment(ref next))
                    Compile(lines[at]);
                if (Interlocked.Decrement(ref running) != 0)
                    return;
                Forget();
                then();
            })
            {
                IsBackground = true,
                Priority = priority,
                Name = $"Start-up compiler {i + 1}",
            }.StartAside();
    }

    /// <summary>Compiles the methods that one line names.</summary>
    /// <returns>Whether it named any.</returns>
    internal static bool Compile(string line)
    {
        try
        {
            return Compile(Methods(line)) || Compile(Methods(line, sharedAsObject: true));
        }
        catch (Exception)
        {
            // A class whose members cannot all be read, such as one over a type that is missing, is passed over:
            // its thread must not end, and whatever the line named is compiled where it is first called.
            return false;
        }
    }

    private static bool Compile(IEnumerable<(MethodBase Method, RuntimeTypeHandle[]? Arguments)> methods)
    {
        var found = false;
        foreach (var (method, arguments) in methods)
        {
            try
            {
                // Most listed methods implement an interface or override a base class's, and the runtime compiles such
                // a method ahead only once its entry point has been asked for: otherwise the call below returns having
                // compiled nothing, and the first call compiles it in its frame. A method with type arguments of its
                // own has an entry point only once they are filled in, which the call below does.
                if (!method.IsGenericMethodDefinition)
                    _ = method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
                found = true;
            }
            catch (Exception)
            {
                // One that cannot be compiled alone is compiled where it is first called.
            }
        }
        return found;
    }

    /// <summary>Whether a line names a method.</summary>
    public static bool Names(string line)
    {
        try
        {
            return Methods(line).Any() || Methods(line, sharedAsObject: true).Any();
        }
        catch (Exception)
        {
            // As in compiling: a class whose members cannot all be read names nothing that can be compiled.
            return false;
        }
    }

    /// <summary>The lines of both lists, the log-in's first, less their comments.</summary>
    public static IEnumerable<string> Lines() => Lines(ListName).Concat(Lines(WayInListName));

    /// <summary>The lines of a list, less its comments.</summary>
    public static IEnumerable<string> Lines(string listName)
    {
        using var stream =
            typeof(LoginCode).Assembly.GetManifestResourceStream(listName)
            ?? throw new InvalidOperationException($"The game holds no {listName}");
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
            if (line is [not '#', ..])
                yield return line;
    }

    /// <summary>
    /// The line for a method that the runtime reported compiling, given its class, its name and its signature as the
    /// runtime writes them, and for a method with type arguments of its own those arguments, or none if a name cannot
    /// say which method it was.
    /// </summary>
    public static string? LineFor(
        string owner,
        string name,
        string signature,
        IReadOnlyList<Type>? typeArguments = null
    )
    {
        var isGeneric = signature.Contains("generic", StringComparison.Ordinal);
        // Code made at run time, helpers that the compilers make, and methods whose type arguments are not known.
        if (owner is "dynamicClass" || owner.StartsWith('<') || (isGeneric && typeArguments is not [_, ..]))
            return null;
        var opened = signature.IndexOf('(');
        var closed = signature.LastIndexOf(')');
        if (opened < 0 || closed < opened)
            return null;
        var line = $"{owner}\t{name}\t{CountParameters(signature[(opened + 1)..closed])}";
        line = isGeneric ? $"{line}\t{string.Join(ArgumentsApart, typeArguments!)}" : line;
        return NamesFileLocal(line) ? null : line;
    }

    /// <summary>
    /// Whether a line names a class that its file keeps to itself, such as a pattern's reader that the compiler writes:
    /// such a class is named after the path of its file, which differs between checkouts, so that a list recorded in
    /// one would name nothing in another.
    /// </summary>
    public static bool NamesFileLocal(string line) => line.Contains(".<", StringComparison.Ordinal);

    // Between the type arguments of a method, which name their own in brackets with commas between.
    private const char ArgumentsApart = ';';

    /// <summary>
    /// The methods that a line names, each with the type arguments of its class. Code shared by all classes is named
    /// over the runtime's stand-in for them, which a value type's own methods do not take: with
    /// <paramref name="sharedAsObject"/> that is filled in with a class instead, which is the same code where the type's
    /// constraints let it be.
    /// </summary>
    public static IEnumerable<(MethodBase Method, RuntimeTypeHandle[]? Arguments)> Methods(
        string line,
        bool sharedAsObject = false
    )
    {
        if (
            line.Split('\t') is not [var owner, var name, var counted, .. var rest]
            || !int.TryParse(counted, out var parameters)
        )
            yield break;
        string Shareable(string named) =>
            sharedAsObject ? named.Replace(Shared, "System.Object", StringComparison.Ordinal) : named;
        if (ClassNamed(Shareable(owner)) is not { } type || type.ContainsGenericParameters)
            yield break;
        // A method's own type arguments come in a column of their own, before the frame when a frame is given.
        Type[] own = [];
        if (rest is [var listed, ..] && !int.TryParse(listed, out _))
        {
            var named = Array.ConvertAll(listed.Split(ArgumentsApart), argument => ClassNamed(Shareable(argument)));
            if (Array.IndexOf(named, null) >= 0)
                yield break;
            own = named!;
        }
        Type[] arguments = [.. type.IsGenericType ? type.GetGenericArguments() : [], .. own];
        IEnumerable<MethodBase> candidates = name switch
        {
            ".cctor" => type.TypeInitializer is { } initializer ? [initializer] : [],
            ".ctor" => type.GetConstructors(Declared & ~BindingFlags.Static),
            _ => type.GetMethods(Declared)
                .Where(method =>
                    method.Name == name
                    && (
                        own is []
                            ? !method.IsGenericMethodDefinition
                            : method.IsGenericMethodDefinition && method.GetGenericArguments().Length == own.Length
                    )
                ),
        };
        foreach (var method in candidates)
            if (!method.IsAbstract && method.GetParameters().Length == parameters)
                yield return (
                    method,
                    arguments is [] ? null : Array.ConvertAll(arguments, argument => argument.TypeHandle)
                );
    }

    // What was read for the lists is let go once they are compiled.
    private static void Forget() => Found.Clear();

    /// <summary>A class named with its type arguments in brackets, each of them by its full name and perhaps its assembly's.</summary>
    internal static Type? ClassNamed(string owner)
    {
        if (Found.TryGetValue(owner, out var known))
            return known;
        try
        {
            var found = Type.GetType(owner, AssemblyNamed, ClassIn, throwOnError: false);
            if (found is not null)
                Found.TryAdd(owner, found);
            return found;
        }
        catch (Exception)
        {
            return null;
        }
    }

    // Reading a name looks through every assembly for each class that it names, and the lists name the same classes
    // line after line: read afresh each time, the plain build's way to the map allocated some 100 MB more, with a dozen
    // more collections in its frames. A class not found is not kept, since its assembly may not be loaded yet.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Type> Found = new(
        StringComparer.Ordinal
    );

    private static Assembly? AssemblyNamed(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static Type? ClassIn(Assembly? assembly, string name, bool ignoreCase)
    {
        if (assembly is not null)
            return assembly.GetType(name, throwOnError: false, ignoreCase);
        foreach (var loaded in AppDomain.CurrentDomain.GetAssemblies())
            if (!loaded.IsDynamic && loaded.GetType(name, throwOnError: false, ignoreCase) is { } found)
                return found;
        return null;
    }

    // Parameters are separated by commas outside the brackets of their own type arguments.
    private static int CountParameters(string parameters)
    {
        if (parameters.Trim() is [])
            return 0;
        var (count, depth) = (1, 0);
        foreach (var character in parameters)
            switch (character)
            {
                case '<' or '[' or '(':
                    depth++;
                    break;
                case '>' or ']' or ')':
                    depth--;
                    break;
                case ',' when depth == 0:
                    count++;
                    break;
            }
        return count;
    }
}
