/*
 * Builds every object of the new hierarchy first, entering each against its original in a map, and
 * then fills the components' fields through the CopyPlan of each class. Those plans hand each
 * value that plain assignment cannot copy back to Translate, so copying recurses through objects,
 * arrays and hashed collections. The map holds this together: a value met twice yields one copy,
 * and a cycle ends at the entry already made. A copy must therefore be entered before its contents
 * are translated. The map and the list are never cleared, so an instance serves one copy.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Engine;

/// <summary>Makes one deep copy of a hierarchy, remembering the counterpart of everything that it has duplicated.</summary>
internal sealed class HierarchyCopier
{
    /// <summary>
    /// Keyed by reference, so that two originals that merely compare equal keep separate copies.
    /// </summary>
    private readonly Dictionary<object, object> _counterparts = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    /// <summary>The copy is asleep and has no place yet.</summary>
    public static SceneObject Copy(SceneObject original)
    {
        // Every object must exist before any field is filled, since fields point in all directions.
        var copier = new HierarchyCopier();
        var copy = copier.CopyStructure(original);
        foreach (var (from, to) in copier._components)
        {
            var plan = CopyPlan.For(from.GetType());
            (from.HasWoken ? plan.CopyAuthoredFields : plan.CopyFields)(copier, from, to);
        }
        return copy;
    }

    /// <summary>What a copy holds where the original holds <paramref name="value"/>.</summary>
    public object? Translate(object? value)
    {
        if (value is null or string)
            return value;
        // References into the hierarchy end here, as its objects were entered before any field was
        // filled. An engine object outside it has no entry and is classed as Shared, so the copy
        // refers to the same one.
        if (_counterparts.TryGetValue(value, out var counterpart))
            return counterpart;
        var plan = CopyPlan.For(value.GetType());
        return plan.Kind switch
        {
            CopyKind.Fields => CopyObject(value, plan),
            CopyKind.Array => CopyArray((Array)value, plan),
            CopyKind.Hashed => plan.CopyHashed.Invoke(this, [value]),
            CopyKind.Delegate => Rebind((Delegate)value),
            _ => value,
        };
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object original);

    private SceneObject CopyStructure(SceneObject original)
    {
        var copy = new SceneObject(original.Name, (Transform)Construct(original.Transform), original.IsActive)
        {
            Layer = original.Layer,
            Tag = original.Tag,
        };
        _counterparts[original] = copy;
        // The transform is skipped, since it was constructed above. The order matters:
        // Template.Instantiate finds a component's counterpart by its index.
        foreach (var component in original.Components[1..])
            copy.Attach(Construct(component));
        for (var i = 0; i < original.Transform.ChildCount; i++)
            CopyStructure(original.Transform.Children[i].SceneObject).Transform.Link(copy.Transform);
        return copy;
    }

    private Component Construct(Component original)
    {
        // Runs the class's parameterless constructor, public or not, and throws if there is none.
        // Fields that are not copied keep what it sets.
        var copy = Remember(original, (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!);
        _components.Add((original, copy));
        return copy;
    }

    private T Remember<T>(object original, T copy)
        where T : notnull
    {
        _counterparts[original] = copy;
        return copy;
    }

    private object CopyObject(object original, CopyPlan plan)
    {
        // No constructor runs, so a field that the plan leaves out stays at its default.
        var copy = Remember(original, RuntimeHelpers.GetUninitializedObject(original.GetType()));
        plan.CopyFields(this, original, copy);
        return copy;
    }

    private Array CopyArray(Array original, CopyPlan plan)
    {
        if (original.Length == 0)
            return original;
        var copy = Remember(original, (Array)original.Clone());
        if (plan.HasPlainElements)
            return copy;
        var indices = new int[copy.Rank];
        for (var flat = 0; flat < copy.Length; flat++)
        {
            // Turns the flat position into one index per axis, last axis first: in a 2 by 3 array,
            // 4 gives 1 remainder 1, then 0 remainder 1, so [1, 1].
            for (int axis = copy.Rank - 1, rest = flat; axis >= 0; axis--)
                (rest, indices[axis]) = Math.DivRem(rest, copy.GetLength(axis));
            copy.SetValue(Translate(copy.GetValue(indices)), indices);
        }
        return copy;
    }

    // Hashed collections are filled afresh, because a key's counterpart has another hash.
    internal Dictionary<TKey, TValue> CopyDictionary<TKey, TValue>(Dictionary<TKey, TValue> original)
        where TKey : notnull
    {
        // The comparer is passed on as it is, not translated.
        var copy = Remember(original, new Dictionary<TKey, TValue>(original.Count, original.Comparer));
        foreach (var (key, value) in original)
            copy[(TKey)Translate(key)!] = (TValue)Translate(value)!;
        return copy;
    }

    internal HashSet<T> CopySet<T>(HashSet<T> original)
    {
        var copy = Remember(original, new HashSet<T>(original.Count, original.Comparer));
        foreach (var item in original)
            copy.Add((T)Translate(item)!);
        return copy;
    }

    /// <summary>Points handlers at the copy. What they refer to outside it is never duplicated for their sake.</summary>
    private Delegate? Rebind(Delegate handlers)
    {
        Delegate? rebound = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            // A static handler has no target, so null comes back and the handler is kept
            // unchanged.
            var target = Redirect(handler.Target);
            rebound = Delegate.Combine(
                rebound,
                ReferenceEquals(target, handler.Target)
                    ? handler
                    : handler.Method.CreateDelegate(handler.GetType(), target)
            );
        }
        return rebound;
    }

    /// <summary>
    /// Unlike Translate, this only looks counterparts up; closures are all that it may duplicate.
    /// </summary>
    private object? Redirect(object? target)
    {
        if (target is null)
            return null;
        if (_counterparts.TryGetValue(target, out var counterpart))
            return counterpart;
        if (CopyPlan.For(target.GetType()).CapturedVariables is not { } variables)
            return target;

        // A closure stays shared unless it captured something that was copied.
        var closure = Remember(target, target);
        // The entry made above stops closures that capture one another from recursing endlessly,
        // and gives handlers that share a closure the same counterpart.
        foreach (var variable in variables)
        {
            var captured = variable.GetValue(target);
            var redirected = Redirect(captured);
            if (ReferenceEquals(redirected, captured))
                continue;
            // Cloned only at the first variable that changes; later ones are written to the same
            // clone, leaving the original closure untouched.
            if (closure == target)
                closure = Remember(target, ShallowCopy(target));
            variable.SetValue(closure, redirected);
        }
        return closure;
    }
}
