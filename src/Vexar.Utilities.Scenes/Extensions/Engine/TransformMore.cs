using System.Globalization;

namespace Vexar.Utilities;

/// <summary>Resetting transforms, searching their descendants, and measuring interface rectangles.</summary>
public static partial class TransformMore
{
    public static void Zero(this Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
    }

    public static Vector3 LerpPosition(Transform a, Transform b, float progress)
    {
        Log.Info($"{nameof(LerpPosition)} {a.Position} -> {b.Position} ({progress})");
        return Vector3.Mix(a.Position, b.Position, progress);
    }

    /// <summary>The direct children, read afresh at every step so that the hierarchy may change on the way.</summary>
    public static IEnumerable<Transform> Children(this Transform root, bool includeSelf)
    {
        if (includeSelf)
            yield return root;
        for (var i = 0; i < root.ChildCount; i++)
            yield return root.Children[i];
    }

    /// <summary>All descendants, active or not, each before its own.</summary>
    public static IEnumerable<Transform> DeepChildren(this Transform root, bool includeSelf) =>
        Children(root, includeSelf).SelectMany(node => node == root ? [root] : node.DeepChildren(includeSelf: true));

    /// <summary>Names are compared in snake_case, so RightHand finds right_hand.</summary>
    public static IEnumerable<Transform> FindChildrenWithName(this Transform root, string targetName)
    {
        // The wanted name is worked out when the walk begins, not when it is asked for.
        var wanted = targetName.ToSnakeCase();
        foreach (var node in root.DeepChildren(includeSelf: false))
        {
            if (node.Name.ToSnakeCase() == wanted)
                yield return node;
        }
    }

    /// <summary>
    /// Each descendant once for every fragment that its name contains; without case, both sides are lowered in the
    /// player's culture.
    /// </summary>
    public static IEnumerable<Transform> FindChildrenWithNameContaining(
        this Transform root,
        bool isCaseSensitive,
        params string[] fragments
    ) =>
        from node in root.DeepChildren(includeSelf: false)
        from fragment in fragments
        where
            isCaseSensitive
                ? node.Name.Contains(fragment, StringComparison.Ordinal)
                : node
                    .Name.ToLower(CultureInfo.CurrentCulture)
                    .Contains(fragment.ToLower(CultureInfo.CurrentCulture), StringComparison.Ordinal)
        select node;

    public static IEnumerable<Transform> FindChildrenWithPrefix(this Transform root, string prefix) =>
        root.DeepChildren(includeSelf: false).Where(node => node.Name.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>The first match, with a log line on how many there were.</summary>
    public static Option<Transform> FindOneChildWithName(this Transform root, string name)
    {
        var matches = root.FindChildrenWithName(name).ToArray();
        Log.Info(
            matches.Length switch
            {
                0 => $"found 0 {name}",
                1 => $"found {name}",
                _ => $"found {matches.Length} {name} (using first, but there is ambiguity)",
            }
        );
        return matches.FirstOrDefault().Some();
    }

    public static string GetDeepChildrenStr(this Transform root) =>
        root.DeepChildren(includeSelf: false).ToGroceryList(node => node.Name, EnumerableMore.NewlineSeperator);
}
