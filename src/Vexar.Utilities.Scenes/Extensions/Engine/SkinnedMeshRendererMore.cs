/*
 * Two ways to rebind a mesh share one path: each builds a table from bone name to transform, from
 * another renderer or from a hierarchy, and MatchBones turns it into an array. That array keeps
 * the target's own bone order, because skin weights refer to bones by index.
 */
namespace Vexar.Utilities;

/// <summary>Binds a mesh to another skeleton by the names of its bones. A missing bone is logged and changes nothing.</summary>
public static class SkinnedMeshRendererMore
{
    public static string GetBonesStr(this BoneMeshRenderer r) =>
        r.Bones.Select(bone => bone.Name).Order().ToGroceryList(name => name, EnumerableMore.NewlineSeperator);

    public static void CopyBonesFrom(this BoneMeshRenderer target, BoneMeshRenderer source)
    {
        var byName = new Dictionary<string, Transform>();
        // Where names repeat, the last bone wins here, while ResolveBones keeps the first.
        foreach (var bone in source.Bones)
            byName[bone.Name] = bone;
        if (MatchBones(target, byName, source.Name) is { } bones)
            target.Bones = bones;
    }

    public static void ResolveBones(this BoneMeshRenderer subject, Transform root)
    {
        var byName = new Dictionary<string, Transform>();
        foreach (var bone in root.DeepChildren(includeSelf: true))
        {
            if (!byName.TryAdd(bone.Name, bone))
                Log.Info($"SkinnedMeshRendererMore::ResolveBones encountered duplicated bone '{bone.Name}'");
        }
        if (MatchBones(subject, byName, root.Name) is not { } bones)
            return;
        // Set only after a full match, so root and bones change together; CopyBonesFrom leaves the
        // root bone alone.
        subject.RootBone = root;
        subject.Bones = bones;
    }

    private static Transform[]? MatchBones(
        BoneMeshRenderer target,
        Dictionary<string, Transform> byName,
        string sourceName
    )
    {
        // Bones [Hips, Spine] against a table of Spine, Tail and Hips give the table's [Hips,
        // Spine]; Tail is ignored.
        if (!target.Bones.AnyGet(bone => !byName.ContainsKey(bone.Name), out var missing))
            return Array.ConvertAll(target.Bones, bone => byName[bone.Name]);
        Log.Error($"'{target.Name}' failed to get the bone '{missing.Name}', from '{sourceName}'");
        return null;
    }
}
