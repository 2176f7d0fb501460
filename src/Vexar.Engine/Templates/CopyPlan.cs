using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text;

namespace Vexar.Engine;

/// <summary>
/// How the values of one type are copied. It is worked out once, and its field copying is compiled, on the thread that
/// first copies one or, for a thread that has it compiled aside, on the compiler's.
/// </summary>
internal sealed class CopyPlan
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The code warmer works plans out on a thread of its own.
    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = [];
    private static readonly Assembly EngineAssembly = typeof(CopyPlan).Assembly;

    private readonly Type _type;
    private FieldCopier? _copyFields;
    private FieldCopier? _copyAuthoredFields;

    private CopyPlan(Type type)
    {
        _type = type;
        Kind = Classify(type);
        HasPlainElements = type.IsArray && IsPlain(type.GetElementType()!);
        if (type.IsClass && type.IsDefined(typeof(CompilerGeneratedAttribute)))
            CapturedVariables = [.. FieldsOf(type).Where(variable => !variable.FieldType.IsValueType)];
    }

    public delegate void FieldCopier(HierarchyCopier copier, object from, object to);

    public CopyKind Kind { get; }

    public bool HasPlainElements { get; }

    /// <summary>The references that a closure holds; null for any other type.</summary>
    public FieldInfo[]? CapturedVariables { get; }

    public FieldCopier CopyFields =>
        (ReflectsHere ? null : Volatile.Read(ref _copyFields)) ?? Prepare(authoredOnly: false);

    /// <summary>For a component that has woken, whose hidden fields now hold services and running state.</summary>
    public FieldCopier CopyAuthoredFields =>
        (ReflectsHere ? null : Volatile.Read(ref _copyAuthoredFields)) ?? Prepare(authoredOnly: true);

    /// <summary>Whether its field copying is compiled yet.</summary>
    internal bool IsCompiled => _copyFields?.Target is not ReflectedCopier;

    /// <summary>Whether copies made on this thread go through reflection, whether or not their copying is compiled.</summary>
    [field: ThreadStatic]
    internal static bool ReflectsHere { get; set; }

    public MethodInfo CopyHashed =>
        field ??= typeof(HierarchyCopier)
            .GetMethod(
                _type.GenericTypeArguments.Length == 2
                    ? nameof(HierarchyCopier.CopyDictionary)
                    : nameof(HierarchyCopier.CopySet),
                OwnMembers
            )!
            .MakeGenericMethod(_type.GenericTypeArguments);

    public static CopyPlan For(Type type) => Plans.GetOrAdd(type, static type => new CopyPlan(type));

    /// <summary>
    /// Works out and compiles the plans of a component's class and of the classes of ours that its fields hold, as its
    /// first copy would, by copying one blank into another.
    /// </summary>
    internal static void Rehearse(Type component, HashSet<Type> done)
    {
        if (!done.Add(component) || component.IsAbstract || component.ContainsGenericParameters)
            return;
        var plan = For(component);
        var isComponent = component.IsAssignableTo(typeof(Component));
        if (!isComponent && plan.Kind != CopyKind.Fields)
            return;

        // A blank of a class with a finaliser would be finalised with fields that its constructor never set.
        var finalizer = component.GetMethod("Finalize", BindingFlags.Instance | BindingFlags.NonPublic, []);
        if (finalizer?.DeclaringType == typeof(object) || finalizer is null)
        {
            var (from, to) = (
                RuntimeHelpers.GetUninitializedObject(component),
                RuntimeHelpers.GetUninitializedObject(component)
            );
            var copier = new HierarchyCopier();
            plan.CopyFields(copier, from, to);
            if (isComponent)
                plan.CopyAuthoredFields(copier, from, to);
        }
        foreach (var member in plan.CopiedFields())
        {
            var held = member.FieldType.IsArray ? member.FieldType.GetElementType()! : member.FieldType;
            if (held.Assembly.FullName!.StartsWith(nameof(Vexar), StringComparison.Ordinal))
                Rehearse(held, done);
        }
    }

    private static CopyKind Classify(Type type)
    {
        if (type.IsArray)
            return CopyKind.Array;
        if (type.IsAssignableTo(typeof(Delegate)))
            return CopyKind.Delegate;
        if (
            type.IsGenericType
            && type.GetGenericTypeDefinition() is var open
            && (open == typeof(Dictionary<,>) || open == typeof(HashSet<>))
        )
            return CopyKind.Hashed;
        if (type.IsValueType)
            return IsPlain(type) ? CopyKind.Shared : CopyKind.Fields;
        var unchanging = FieldsOf(type).All(member => member.IsInitOnly && IsPlain(member.FieldType));
        return unchanging || type.IsAssignableTo(typeof(EngineObject)) || IsOpaque(type)
            ? CopyKind.Shared
            : CopyKind.Fields;
    }

    /// <summary>Marked as shared, or a library's class, which may hold handles or locks that must not be duplicated.</summary>
    private static bool IsOpaque(Type type) =>
        type.IsDefined(typeof(SharedAttribute), inherit: true)
        || !(
            type.Assembly.FullName!.StartsWith(nameof(Vexar), StringComparison.Ordinal)
            || type.Namespace is "System.Collections.Generic" or "System.Collections.ObjectModel"
            || type == typeof(StringBuilder)
        );

    /// <summary>Whether assignment is all the copying that a field of this type can ever need.</summary>
    private static bool IsPlain(Type type) =>
        type.IsPrimitive
        || type.IsPointer
        || type.IsFunctionPointer
        || type == typeof(string)
        || (
            type.IsValueType
                ? FieldsOf(type).All(member => IsPlain(member.FieldType))
                : type.IsDefined(typeof(SharedAttribute), inherit: true)
        );

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : FieldsOf(type.BaseType).Concat(type.GetFields(OwnMembers));

    private static bool IsAuthored(FieldInfo member)
    {
        // The engine's own components keep their settings in private fields, and mark what is not a setting.
        if (member.DeclaringType!.Assembly == EngineAssembly || member.IsPublic || member.IsAssembly)
            return true;
        return member
            .DeclaringType.GetProperties(OwnMembers)
            .Any(property =>
                member.Name == $"<{property.Name}>k__BackingField"
                && property.SetMethod is { IsPublic: true } or { IsAssembly: true }
            );
    }

    internal IEnumerable<FieldInfo> CopiedFields() =>
        FieldsOf(_type)
            .Where(member => !member.IsDefined(typeof(NotCopiedAttribute)) && !IsMadeByConstructor(member))
            // Handlers go last, when the objects that they are bound to have their counterparts.
            .OrderBy(member => member.FieldType.IsAssignableTo(typeof(Delegate)));

    /// <summary>A component's constructor runs again for the copy, which keeps its own stopwatch, lock or the like.</summary>
    private bool IsMadeByConstructor(FieldInfo member) =>
        _type.IsAssignableTo(typeof(Component))
        && member is { IsInitOnly: true, FieldType: { IsClass: true, IsArray: false } }
        && !member.IsDefined(typeof(CompilerGeneratedAttribute))
        && IsOpaque(member.FieldType);

    private FieldInfo[] CopiedFields(bool authoredOnly) =>
        [.. authoredOnly ? CopiedFields().Where(IsAuthored) : CopiedFields()];

    private FieldCopier Prepare(bool authoredOnly)
    {
        if (ReflectsHere)
            return Reflect(CopiedFields(authoredOnly));
        ref var slot = ref authoredOnly ? ref _copyAuthoredFields : ref _copyFields;
        if (CopyCompiler.CompilesHere)
        {
            var compiled = Compile(CopiedFields(authoredOnly));
            return Interlocked.CompareExchange(ref slot, compiled, null) ?? compiled;
        }

        // Compiled here, the copying of each class would be compiled inside the frame that first copies it. Until the
        // compiler's thread has it ready, it goes through reflection, whose code the program carries compiled already.
        var fields = CopiedFields(authoredOnly);
        var reflected = Reflect(fields);
        if (Interlocked.CompareExchange(ref slot, reflected, null) is { } already)
            return already;
        CopyCompiler.Add(() => Publish(authoredOnly, CompileAndRun(fields)));
        return reflected;
    }

    private void Publish(bool authoredOnly, FieldCopier compiled) =>
        Volatile.Write(ref authoredOnly ? ref _copyAuthoredFields : ref _copyFields, compiled);

    /// <summary>Compiles a copier and has the runtime compile its code here, by copying one blank into another.</summary>
    private FieldCopier CompileAndRun(FieldInfo[] fields)
    {
        var compiled = Compile(fields);
        var (from, to) = (RuntimeHelpers.GetUninitializedObject(_type), RuntimeHelpers.GetUninitializedObject(_type));
        // Blanks whose constructor never ran must never be finalised.
        GC.SuppressFinalize(from);
        GC.SuppressFinalize(to);
        try
        {
            compiled(new HierarchyCopier(), from, to);
        }
        catch (Exception)
        {
            // Its code is compiled before it runs, whatever a blank makes of it.
        }
        return compiled;
    }

    /// <summary>The same copying as <see cref="Compile"/>'s, field by field through reflection.</summary>
    private static FieldCopier Reflect(FieldInfo[] fields) => new ReflectedCopier(fields).Copy;

    private sealed class ReflectedCopier(FieldInfo[] fields)
    {
        private readonly bool[] _plain = Array.ConvertAll(fields, member => IsPlain(member.FieldType));

        public void Copy(HierarchyCopier copier, object from, object to)
        {
            for (var i = 0; i < fields.Length; i++)
            {
                var value = fields[i].GetValue(from);
                fields[i].SetValue(to, _plain[i] ? value : copier.Translate(value));
            }
        }
    }

    private FieldCopier Compile(IEnumerable<FieldInfo> fields)
    {
        var method = new DynamicMethod(
            $"Copy{_type.Name}",
            null,
            [typeof(HierarchyCopier), typeof(object), typeof(object)],
            typeof(CopyPlan).Module,
            skipVisibility: true
        );

        // The code is written out with tokens of its own, and not through an IL generator: that would keep each field's
        // reflection object, and with it all that reflection has read of its class, for as long as the plan lasts.
        var info = method.GetDynamicILInfo();
        var translate = info.GetTokenFor(
            typeof(HierarchyCopier).GetMethod(nameof(HierarchyCopier.Translate))!.MethodHandle
        );
        var (cast, type) = (_type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, info.GetTokenFor(_type.TypeHandle));
        var code = new List<byte>();
        foreach (var member in fields)
        {
            // to.member = plain ? from.member : (T)copier.Translate(from.member)
            var plain = IsPlain(member.FieldType);
            var field = info.GetTokenFor(
                RuntimeFieldHandle.FromIntPtr(member.FieldHandle.Value),
                member.DeclaringType!.TypeHandle
            );
            var fieldType = plain ? 0 : info.GetTokenFor(member.FieldType.TypeHandle);
            Emit(OpCodes.Ldarg_2);
            Emit(cast, type);
            if (!plain)
                Emit(OpCodes.Ldarg_0);
            Emit(OpCodes.Ldarg_1);
            Emit(cast, type);
            Emit(OpCodes.Ldfld, field);
            if (!plain)
            {
                Emit(OpCodes.Box, fieldType);
                Emit(OpCodes.Call, translate);
                Emit(OpCodes.Unbox_Any, fieldType);
            }
            Emit(OpCodes.Stfld, field);
        }
        Emit(OpCodes.Ret);
        info.SetCode([.. code], maxStackSize: 4);
        info.SetLocalSignature(SignatureHelper.GetLocalVarSigHelper().GetSignature());
        return method.CreateDelegate<FieldCopier>();

        void Emit(OpCode op, int? token = null)
        {
            if (op.Size == 2)
                code.Add(0xFE);
            code.Add((byte)op.Value);
            if (token is { } value)
                code.AddRange(BitConverter.GetBytes(value));
        }
    }
}
