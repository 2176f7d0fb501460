/*
 * Checks that the scene templates of both catalogues copy the same through reflection as through
 * compiled copying. The test copies each template once each way, switching with the static
 * CopyPlan.ReflectsHere, and gives both copies to a new Comparison. That pairs their components
 * and scene objects by position, then follows the copied fields recursively, returning null when
 * they agree or a path to the first difference. Faults are gathered over the whole run and
 * reported together.
 */
using System.Collections;
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class TemplateCopyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The player's build copies through reflection until a class's copying is compiled, so both must copy alike.
    [Fact]
    public void EveryTemplateCopiesThroughReflectionAsItsCompiledCopyingDoes()
    {
        GameAssets.Register();
        var faults = new List<string>();
        var templates = 0;
        // The entries are put into an array first, so a catalogue that changed during copying
        // would not break the loop.
        foreach (var entry in AssetService.Catalogue.Entries.Concat(BuiltInResources.Catalogue.Entries).ToArray())
        {
            if (entry.Asset is not SceneObject template)
                continue;
            templates++;
            var compiled = HierarchyCopier.Copy(template);
            // The switch is static, so the finally block must turn it off even when the copy
            // throws, or later copies would go on using reflection.
            CopyPlan.ReflectsHere = true;
            SceneObject reflected;
            try
            {
                reflected = HierarchyCopier.Copy(template);
            }
            finally
            {
                CopyPlan.ReflectsHere = false;
            }
            // A new Comparison each time keeps one template's pairs out of the next.
            if (new Comparison().Differs(compiled, reflected) is { } where)
                faults.Add($"{entry.Key}: {where}");
        }

        // Without this floor, an empty catalogue would give no faults and pass.
        Assert.True(templates > 100, $"only {templates} templates");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Walks two copies of one template side by side, taking their objects for counterparts in the order met, and says
    /// where they first differ.
    /// </summary>
    private sealed class Comparison
    {
        private const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        /// <summary>
        /// Keyed by identity, since two separate objects that count as equal must still have their
        /// own counterparts.
        /// </summary>
        private readonly Dictionary<object, object> _counterparts = new(ReferenceEqualityComparer.Instance);

        public string? Differs(SceneObject a, SceneObject b)
        {
            var (left, right) = (Components(a), Components(b));
            if (left.Length != right.Length)
                return "the copies differ in shape";
            // All pairs are recorded before any field is compared, because a field may point to a
            // component later in the list, which would otherwise not be known as the copies' own.
            for (var i = 0; i < left.Length; i++)
            {
                _counterparts[left[i]] = right[i];
                _counterparts[left[i].SceneObject] = right[i].SceneObject;
            }
            for (var i = 0; i < left.Length; i++)
                foreach (var field in CopyPlan.For(left[i].GetType()).CopiedFields())
                    if (Differs(field.GetValue(left[i]), field.GetValue(right[i])) is { } inside)
                        return $"{left[i].Transform.HierarchyPath} {left[i].GetType().Name}.{field.Name}{inside}";
            return null;
        }

        private static Component[] Components(SceneObject root) =>
            [.. root.GetAllInChildren<Component>(includeInactive: true)];

        private string? Differs(object? a, object? b)
        {
            if (ReferenceEquals(a, b))
                return null;
            if (a is null || b is null || a.GetType() != b.GetType())
                return $": {a ?? "null"} against {b ?? "null"}";
            var type = a.GetType();
            if (type.IsPrimitive || type.IsEnum || a is string)
                return a.Equals(b) ? null : $": {a} against {b}";
            // A repeated object must meet the same partner as before. If two fields of one copy
            // share a list and the other copy holds two separate lists, the second field is
            // reported even when the contents match.
            if (_counterparts.TryGetValue(a, out var counterpart))
                return ReferenceEquals(counterpart, b) ? null : ": not the counterpart";
            // An object of the engine's that is not one of the copies' own is shared by both.
            if (a is EngineObject)
                return ": not the same object";
            // Recorded before going inside, so that a cycle ends at the lookup above. Value types
            // are left out because each GetValue boxes them anew, and the box's identity means
            // nothing.
            if (!type.IsValueType)
                _counterparts[a] = b;
            // A List is neither an array nor hashed, so it goes by its fields, which include its
            // backing array and its size.
            return a switch
            {
                Delegate handlers => Differs(Handlers(handlers), Handlers((Delegate)b)),
                // Hashed collections are filled in the same order, but a copied key hashes otherwise.
                Array or IEnumerable when type.IsArray || IsHashed(type) => Differs(
                    ((IEnumerable)a).Cast<object?>().ToArray(),
                    ((IEnumerable)b).Cast<object?>().ToArray()
                ),
                MemberInfo => a.Equals(b) ? null : ": not the same member",
                _ => DiffersInFields(type, a, b),
            };
        }

        /// <summary>
        /// Each handler becomes a method and target pair, so a target inside one copy is checked
        /// against its counterpart in the other.
        /// </summary>
        private static object?[] Handlers(Delegate handlers) =>
            [.. handlers.GetInvocationList().Select(handler => (handler.Method, handler.Target))];

        /// <summary>
        /// Matches these two exact generic types; a class derived from one is compared by its
        /// fields.
        /// </summary>
        private static bool IsHashed(Type type) =>
            type.IsGenericType
            && type.GetGenericTypeDefinition() is var open
            && (open == typeof(Dictionary<,>) || open == typeof(HashSet<>));

        /// <summary>
        /// Paths are built on the way back out: item 2 whose Count differs gives "[2].Count: 3
        /// against 4".
        /// </summary>
        private string? Differs(object?[] a, object?[] b)
        {
            if (a.Length != b.Length)
                return $": {a.Length} items against {b.Length}";
            for (var i = 0; i < a.Length; i++)
                if (Differs(a[i], b[i]) is { } inside)
                    return $"[{i}]{inside}";
            return null;
        }

        private string? DiffersInFields(Type type, object a, object b)
        {
            // Reflection on a derived type leaves out its bases' private fields, so each level is
            // asked for its own.
            for (var up = type; up is not null; up = up.BaseType)
                foreach (var field in up.GetFields(Declared))
                    if (Differs(field.GetValue(a), field.GetValue(b)) is { } inside)
                        return $".{field.Name}{inside}";
            return null;
        }
    }
}
