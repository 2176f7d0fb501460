using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Vexar.Engine;

public static partial class CodeWarmer
{
    /// <summary>Follows the calls out of the given assemblies' code, compiling each method once.</summary>
    private sealed class Walk(Assembly[] assemblies, Predicate<Type> startsFrom, bool keepsToThem)
    {
        // Generic library code that the game's fills in, and what that calls in turn; deeper lies what the runtime has
        // compiled already, or what is rarely called. A level deeper still held memory for good for the few methods
        // that a first fight then met in its frames.
        private const int DeepestInLibraries = 1;

        // Generic code that fills itself in with ever longer arguments would never end: a shape names at most so many
        // generic classes and value types.
        private const int LargestShape = 9;

        private static readonly OpCode[] OneByte = new OpCode[0x100];
        private static readonly OpCode[] TwoByte = new OpCode[0x100];

        // Guards the sets and the pending methods, which all the threads share; compiling is done outside it.
        private readonly object _gate = new();
        private readonly HashSet<Assembly> _own = [.. assemblies];

        // What has been met, by shape. A shape is a hash, not a name, as the names of a hundred thousand methods would
        // fill the heap while the walk lasts; two shapes that hash alike only leave one method to be compiled when called.
        private readonly HashSet<ulong> _types = [];
        private readonly HashSet<ulong> _methods = [];
        private readonly Stack<(MethodBase Method, int Depth)> _pending = [];
        private readonly Dictionary<string, Type?> _standIns = [];
        private Type[] _candidates = [];
        private int _compiled;
        private int _busy;
        private int _threads = 1;
        private bool _isSeeded;

        public int Compiled => _compiled;

        static Walk()
        {
            foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (field.GetValue(null) is not OpCode code)
                    continue;
                var value = (ushort)code.Value;
                if (code.Size == 1)
                    OneByte[value] = code;
                else
                    TwoByte[value & 0xFF] = code;
            }
        }

        /// <summary>Seeds the walk, lets <paramref name="helpersStart"/> start other threads to drain it, and drains it too.</summary>
        public void Run(Action helpersStart)
        {
            try
            {
                var types = assemblies.SelectMany(Loadable).ToArray();
                _candidates = Array.FindAll(types, type => type is { IsClass: true, ContainsGenericParameters: false });
                foreach (var type in types)
                {
                    if (!startsFrom(type))
                        continue;
                    if (!type.ContainsGenericParameters)
                    {
                        AddType(type, 0);
                        for (var up = type.BaseType; up is { IsGenericType: true }; up = up.BaseType)
                            AddType(up, 0);
                    }
                    else if (ForReferenceTypes(type) is { } shared)
                        AddType(shared, 0);
                }
                helpersStart();

                // A template's first copy compiles how each of its classes is copied.
                var rehearsed = new HashSet<Type>();
                foreach (var type in types)
                {
                    try
                    {
                        if (startsFrom(type) && type.IsAssignableTo(typeof(Component)))
                            CopyPlan.Rehearse(type, rehearsed);
                    }
                    catch (Exception)
                    {
                        // One that cannot be copied blank is worked out at its first copy.
                    }
                }
            }
            finally
            {
                // Whatever went wrong, the threads that wait for more must be let go.
                lock (_gate)
                {
                    _isSeeded = true;
                    Monitor.PulseAll(_gate);
                }
            }
            Drain();
        }

        /// <summary>Compiles pending methods until none is left and no other thread can add any.</summary>
        public void Drain()
        {
            while (Take() is { } next)
            {
                var (method, depth) = next;
                try
                {
                    var (typeArguments, methodArguments) = (ArgumentsOf(method.DeclaringType), ArgumentsOf(method));
                    Compile(method, [.. typeArguments, .. methodArguments]);
                    Interlocked.Increment(ref _compiled);
                    Follow(method, typeArguments, methodArguments, depth);
                }
                catch (Exception)
                {
                    // A method that cannot be compiled ahead, such as one the runtime implements, is compiled when called.
                }
                finally
                {
                    lock (_gate)
                    {
                        _busy--;
                        Monitor.PulseAll(_gate);
                    }
                }
            }
        }

        /// <summary>Counts in another thread that drains it, before that thread starts.</summary>
        public void Join()
        {
            lock (_gate)
                _threads++;
        }

        /// <summary>Counts a thread out; true for the last one.</summary>
        public bool Leave()
        {
            lock (_gate)
                return --_threads <= 0;
        }

        private (MethodBase Method, int Depth)? Take()
        {
            lock (_gate)
            {
                while (true)
                {
                    if (_pending.TryPop(out var next))
                    {
                        _busy++;
                        return next;
                    }
                    // Another thread's method may still lead to more.
                    if (_isSeeded && _busy == 0)
                        return null;
                    Monitor.Wait(_gate);
                }
            }
        }

        private static Type[] Loadable(Assembly assembly)
        {
            try
            {
                return assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException partly)
            {
                return [.. partly.Types.OfType<Type>()];
            }
        }

        private static Type Definition(Type type) => type.IsGenericType ? type.GetGenericTypeDefinition() : type;

        private static Type[] ArgumentsOf(Type? type) =>
            type is { IsGenericType: true } ? type.GetGenericArguments() : [];

        private static Type[] ArgumentsOf(MethodBase method) =>
            method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : [];

        /// <param name="depth">How many calls into the libraries' code it lies; their own compiled code stops the walk.</param>
        private void AddType(Type type, int depth)
        {
            if (type.ContainsGenericParameters || depth > DeepestInLibraries)
                return;
            var shape = Shape(type);
            if (shape.Size > LargestShape)
                return;
            lock (_gate)
                if (!_types.Add(shape.Hash))
                    return;
            // Code filled in with value types is compiled anew for each. Of such a class, a method that the walk sees
            // called is added where it is called; here only what is reached with no call in sight: its constructors,
            // and the methods called through a base class or an interface. The rest, compiled for every filling, held
            // much memory and was mostly never called.
            var isFilledIn = type.IsGenericType && shape.Size > 1;
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                if (!isFilledIn || method is ConstructorInfo || method.IsVirtual)
                    Add(method, depth);
        }

        /// <summary>
        /// Adds the default comparer of a value type as the runtime picks it, with what its callers call: the
        /// comparing itself, not the searches and the untyped forms that it also offers.
        /// </summary>
        private void AddComparer(MethodBase called, Type comparer, int depth)
        {
            Add(called, depth);
            var compared = comparer.GetGenericArguments() is [var argument] ? argument : null;
            foreach (var constructor in comparer.GetConstructors(Declared))
                Add(constructor, depth);
            foreach (var method in comparer.GetMethods(Declared))
                if (
                    method.Name is nameof(Equals) or nameof(GetHashCode) or "Compare"
                    && method.GetParameters() is [{ ParameterType: var first }, ..]
                    && first == compared
                )
                    Add(method, depth);
        }

        private void Add(MethodBase method, int depth)
        {
            if (depth > DeepestInLibraries)
                return;
            if (method.IsAbstract || MakesText(method))
                return;
            if (method is MethodInfo { IsGenericMethodDefinition: true } open)
            {
                if (ForReferenceTypes(open.GetGenericArguments(), open.MakeGenericMethod) is not { } shared)
                    return;
                method = shared;
            }
            if (method.ContainsGenericParameters || Shape(method) is not { Size: <= LargestShape } shape)
                return;
            lock (_gate)
                if (_methods.Add(shape.Hash))
                    _pending.Push((method, depth));
        }

        /// <summary>
        /// Whether a method makes a class's text, as a record's members do for its own: the text is for the log and for
        /// a few lines of the game, and over a session's first rounds the game called some 60 of the 1,700 such methods
        /// that the walks had compiled. Those few compile when they are called.
        /// </summary>
        private static bool MakesText(MethodBase method) => method.Name is nameof(ToString) or "PrintMembers";

        /// <summary>
        /// Names code that compiles once: all reference types share one compiled body, so they are named alike. The size
        /// counts the generic classes and value types named.
        /// </summary>
        private static (ulong Hash, int Size) Shape(Type type)
        {
            if (!type.IsGenericType)
                return ((ulong)type.TypeHandle.Value, 1);
            var (hash, size) = (Mix(TypeSeed, (ulong)type.GetGenericTypeDefinition().TypeHandle.Value), 1);
            Arguments(type.GetGenericArguments(), ref hash, ref size);
            return (hash, size);
        }

        private static (ulong Hash, int Size) Shape(MethodBase method)
        {
            var (hash, size) = method.DeclaringType is { } type
                ? Shape(type)
                : ((ulong)RuntimeHelpers.GetHashCode(method.Module), 0);
            hash = Mix(Mix(hash, MethodSeed), (ulong)method.MetadataToken);
            Arguments(ArgumentsOf(method), ref hash, ref size);
            return (hash, size);
        }

        private static void Arguments(Type[] arguments, ref ulong hash, ref int size)
        {
            hash = Mix(hash, (ulong)arguments.Length);
            foreach (var argument in arguments)
            {
                if (!argument.IsValueType)
                {
                    hash = Mix(hash, ReferenceType);
                    continue;
                }
                var (inner, innerSize) = Shape(argument);
                hash = Mix(hash, inner);
                size += innerSize;
            }
        }

        private const ulong TypeSeed = 0x2545F4914F6CDD1D;
        private const ulong MethodSeed = 0x9E6C63D0676A9A99;
        private const ulong ReferenceType = 0xD6E8FEB86659FD93;

        private static ulong Mix(ulong hash, ulong value) =>
            BitOperations.RotateLeft(hash ^ (value * 0x9E3779B97F4A7C15), 31) * 0xBF58476D1CE4E5B9;

        /// <summary>Adds what a method's code calls, creates or points a delegate at, with its arguments filled in.</summary>
        private void Follow(MethodBase method, Type[] typeArguments, Type[] methodArguments, int depth)
        {
            if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
                return;
            for (var at = 0; at < code.Length; )
            {
                var op = code[at] == 0xFE && at + 1 < code.Length ? TwoByte[code[++at]] : OneByte[code[at]];
                at++;
                if (op.OperandType == OperandType.InlineMethod && at + 4 <= code.Length)
                    Reach(method, BitConverter.ToInt32(code, at), typeArguments, methodArguments, depth);
                at += op.OperandType switch
                {
                    OperandType.InlineNone => 0,
                    OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                    OperandType.InlineVar => 2,
                    OperandType.InlineI8 or OperandType.InlineR => 8,
                    OperandType.InlineSwitch when at + 4 <= code.Length => 4 + 4 * BitConverter.ToInt32(code, at),
                    _ => 4,
                };
            }
        }

        private void Reach(MethodBase caller, int token, Type[] typeArguments, Type[] methodArguments, int depth)
        {
            MethodBase? callee;
            try
            {
                callee = caller.Module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (Exception)
            {
                return;
            }
            if (callee is null || callee.ContainsGenericParameters)
                return;
            if (callee is MethodInfo { IsAbstract: true, IsGenericMethod: true } called)
                foreach (var implementation in Implementations(called, _candidates))
                    Add(implementation, 0);
            var declaring = callee.DeclaringType;
            // A library's generic class over a value type calls its own helpers as it grows or meets a rarer case, such
            // as a list's growing past its room or a table's resizing: those come with the method called, rather than
            // in the frame that first fills the list.
            var calleeDepth =
                _own.Contains(callee.Module.Assembly) ? 0
                : depth > 0 && declaring == caller.DeclaringType && HoldsValueType(declaring) ? depth
                : depth + 1;
            if (keepsToThem && calleeDepth == 0 && declaring is not null && !startsFrom(Definition(declaring)))
                return;
            // A library's class is compiled only as far as it is called, but for an iterator or the like, whose other
            // methods are called through its interfaces. Such a class may have many more, each a shortcut for one way of
            // using it, such as counting or copying a query; compiled for every query of every shape, they came to a
            // tenth of all that was compiled, and were mostly never called.
            if (
                calleeDepth > 0
                && callee is ConstructorInfo
                && declaring is { IsNested: true, IsGenericType: true, IsInterface: false }
            )
            {
                Add(callee, calleeDepth);
                foreach (var target in declaring.GetInterfaces().SelectMany(face => Implemented(declaring, face)))
                    Add(target, calleeDepth);
                return;
            }
            if (DefaultComparer(declaring) is { } comparer)
            {
                foreach (var constructor in declaring!.GetConstructors(Declared))
                    Add(constructor, calleeDepth);
                AddComparer(callee, comparer, calleeDepth);
            }
            else if (declaring is { IsGenericType: true } && calleeDepth == 0)
            {
                AddType(declaring, calleeDepth);
                Add(callee, calleeDepth);
            }
            else if (
                callee is MethodInfo { IsGenericMethod: true }
                || declaring is { IsGenericType: true }
                || calleeDepth == 0
            )
                Add(callee, calleeDepth);
        }

        private static bool HoldsValueType(Type? type) =>
            type is { IsGenericType: true }
            && Array.Exists(type.GetGenericArguments(), argument => argument.IsValueType);

        /// <summary>The methods of a class's own that implement an interface.</summary>
        private static IEnumerable<MethodInfo> Implemented(Type type, Type face)
        {
            try
            {
                return Array.FindAll(type.GetInterfaceMap(face).TargetMethods, target => target.DeclaringType == type);
            }
            catch (ArgumentException)
            {
                // An interface that the runtime adds to arrays and the like has no map.
                return [];
            }
        }

        private Type? ForReferenceTypes(Type definition) =>
            ForReferenceTypes(definition.GetGenericArguments(), definition.MakeGenericType);

        /// <summary>
        /// Fills the parameters with reference types that meet their constraints, whose compiled code is the one that all
        /// reference types share. Gives null when a parameter must be a value type, or none fits.
        /// </summary>
        private T? ForReferenceTypes<T>(Type[] parameters, Func<Type[], T> make)
            where T : class
        {
            var arguments = new Type[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                if (StandIn(parameters[i]) is not { } standIn)
                    return null;
                arguments[i] = standIn;
            }
            try
            {
                return make(arguments);
            }
            catch (ArgumentException)
            {
                return null;
            }
        }

        private Type? StandIn(Type parameter)
        {
            var needs = parameter.GenericParameterAttributes;
            if ((needs & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0)
                return null;
            var constraints = parameter.GetGenericParameterConstraints();
            if (constraints.Length == 0)
                return typeof(object);
            if (constraints.Any(constraint => constraint.ContainsGenericParameters))
                return null;
            var key = string.Join(",", constraints.Select(constraint => constraint.AssemblyQualifiedName)) + needs;
            lock (_gate)
                if (_standIns.TryGetValue(key, out var known))
                    return known;
            var needsMaking = (needs & GenericParameterAttributes.DefaultConstructorConstraint) != 0;
            var found = Array.Find(
                [.. constraints.Where(constraint => constraint.IsClass), .. _candidates],
                candidate =>
                    !candidate.IsValueType
                    && (!needsMaking || candidate is { IsAbstract: false } && candidate.GetConstructor([]) is not null)
                    && constraints.All(candidate.IsAssignableTo)
            );
            lock (_gate)
                return _standIns[key] = found;
        }
    }
}
