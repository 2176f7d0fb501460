namespace Vexar.Core.Presentation;

/// <summary>Knows a skeleton's bones by name, and binds the meshes of worn things to them.</summary>
public sealed class SkinRootBlock : Component, IBaked
{
    internal Transform _root = null!;
    private Data _localRootData = [];

    public Transform Root => _root;

    private string Table =>
        $"\nchildren START\n{string.Join('\n', _localRootData.Select(bone => $"{bone.Key}: '{bone.Value}'"))}\nchildren END";

    public void Bake()
    {
        if (_root is null)
        {
            Log.Error($"{nameof(SkinRootBlock)}::Bake cannot resolve data from null {nameof(_root)}");
            return;
        }
        _localRootData = [];
        foreach (var bone in _root.GetAllInChildren<Transform>(includeInactive: true))
            if (!_localRootData.TryAdd(bone.Name, bone))
            {
                Log.Error($"{nameof(SkinRootBlock)}::Bake @ {Name} has two bones named '{bone.Name}'");
                return;
            }
    }

    /// <summary>A mesh that names an unknown bone is left as it is.</summary>
    public void ResolveBones(BoneMeshRenderer mesh, Transform? root = null)
    {
        if (mesh.Bones.FirstOrDefault(bone => !_localRootData.ContainsKey(bone.Name)) is { } unknown)
        {
            Log.Error($"{Log.At(nameof(SkinRootBlock))} could not find bone '{unknown.Name}' for '{mesh.Name}'{Table}");
            return;
        }
        mesh.RootBone = root ?? Root;
        mesh.Bones = [.. mesh.Bones.Select(bone => _localRootData[bone.Name])];
    }

    public void LogData() => Log.Info($"{nameof(SkinRootBlock)} {Name} {Table}");

    /// <summary>The bones by name, baked into the body's template and carried into each copy of it.</summary>
    public sealed class Data : SerializableDictionary<string, Transform>;
}
