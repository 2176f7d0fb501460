/*
 * Searches walk a scene object's component list in order and test each entry with a type check, so
 * a subclass or an implemented interface counts as a match. The searches down the tree call
 * themselves on each child, and the search upwards calls itself on the parent. A miss yields null,
 * false or an empty array, except that Require throws and GetOrAdd adds. The same searches on a
 * component forward to its scene object, so they can return that very component.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Engine;

/// <summary>
/// Finds components by class or interface. A search "in children" or "in parents" always begins with the object itself;
/// children follow depth first.
/// </summary>
public static class ComponentSearch
{
    extension(SceneObject target)
    {
        public T? Get<T>()
            where T : class
        {
            foreach (var component in target.Components)
            {
                if (component is T match)
                    return match;
            }
            return null;
        }

        public Component? Get(Type type)
        {
            foreach (var component in target.Components)
            {
                if (type.IsInstanceOfType(component))
                    return component;
            }
            return null;
        }

        public bool TryGet<T>([NotNullWhen(true)] out T? component)
            where T : class => (component = target.Get<T>()) is not null;

        /// <summary>Like <c>Get</c>, for a component that has to be there.</summary>
        public T Require<T>()
            where T : class =>
            target.Get<T>() ?? throw new InvalidOperationException($"{target} has no {typeof(T).Name}.");

        // An existing component of a subclass of T satisfies this too, and then nothing is added.
        public T GetOrAdd<T>()
            where T : Component, new() => target.Get<T>() ?? target.Add<T>();

        public T[] GetAll<T>()
            where T : class => [.. target.Components.ToArray().OfType<T>()];

        // Only children are tested for activity, so the starting object is searched even when it
        // is inactive. An inactive child is skipped with its whole subtree, including active
        // objects below it.
        public T? GetInChildren<T>(bool includeInactive = false)
            where T : class
        {
            var found = target.Get<T>();
            // The object's own match wins, and the first match below ends the loop, so later
            // siblings are not visited.
            for (var i = 0; found is null && i < target.Transform.ChildCount; i++)
            {
                var child = target.Transform.Children[i].SceneObject;
                if (includeInactive || child.IsActive)
                    found = child.GetInChildren<T>(includeInactive);
            }
            return found;
        }

        public T[] GetAllInChildren<T>(bool includeInactive = false)
            where T : class
        {
            List<T> found = [];
            target.CollectInChildren(found, includeInactive);
            return [.. found];
        }

        /// <summary>Appends to <paramref name="found"/>, allocating nothing.</summary>
        public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
            where T : class
        {
            // An object is listed before its children: if A holds B and C, and B holds D, the
            // order is A, B, D, C. The list is not cleared first, so a caller that reuses one must
            // empty it.
            foreach (var component in target.Components)
            {
                if (component is T match)
                    found.Add(match);
            }
            for (var i = 0; i < target.Transform.ChildCount; i++)
            {
                var child = target.Transform.Children[i].SceneObject;
                if (includeInactive || child.IsActive)
                    child.CollectInChildren(found, includeInactive);
            }
        }

        /// <summary>The nearest match at or above the object, active or not.</summary>
        public T? GetInParents<T>()
            where T : class => target.Get<T>() ?? target.Transform.Parent?.SceneObject.GetInParents<T>();
    }

    /// <summary>
    /// These need the component to be attached: in its constructor SceneObject is still null and
    /// the search throws.
    /// </summary>
    extension(Component target)
    {
        public T? Get<T>()
            where T : class => target.SceneObject.Get<T>();

        public bool TryGet<T>([NotNullWhen(true)] out T? component)
            where T : class => target.SceneObject.TryGet(out component);

        public T Require<T>()
            where T : class => target.SceneObject.Require<T>();

        public T[] GetAll<T>()
            where T : class => target.SceneObject.GetAll<T>();

        public T? GetInChildren<T>(bool includeInactive = false)
            where T : class => target.SceneObject.GetInChildren<T>(includeInactive);

        public T[] GetAllInChildren<T>(bool includeInactive = false)
            where T : class => target.SceneObject.GetAllInChildren<T>(includeInactive);

        public T? GetInParents<T>()
            where T : class => target.SceneObject.GetInParents<T>();
    }
}
