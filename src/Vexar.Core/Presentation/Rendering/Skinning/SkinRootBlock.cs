namespace Vexar.Core.Presentation;

/// <summary>Knows a skeleton's bones by name, and binds the meshes of worn things to them.</summary>
[UniversalEditorIcon(EditorIcon.PropertyBlock, false)]
public sealed class SkinRootBlock : Component, IBaked
{
    internal Transform _root = null!;
    private Data _localRootData = [];

    public Transform Root => _root;

    private string Entries => string.Join('\n', _localRootData.Select(bone => $"{bone.Key}: '{bone.Value}'"));

    public void Bake()
    {
        BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
        if (_root is null)
        {
            Log.Error($"{nameof(SkinRootBlock)}::Bake cannot resolve data from null {_root}");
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

    public void ResolveBones(BoneMeshRenderer mesh) => ResolveBones(mesh, Root);

    /// <summary>A mesh that names an unknown bone is left as it is.</summary>
    public void ResolveBones(BoneMeshRenderer mesh, Transform root)
    {
        var bones = new Transform[mesh.Bones.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            if (_localRootData.TryGetValue(mesh.Bones[i].Name, out var bone))
            {
                bones[i] = bone;
                continue;
            }
            Log.Error(
                $"{nameof(SkinRootBlock)}::ResolveBonescould not find bone '{mesh.Bones[i].Name}' for '{mesh.Name}'\nchildren START\n{Entries}\nchildren END"
            );
            return;
        }
        mesh.RootBone = root;
        mesh.Bones = bones;
    }

    public void LogData() => Log.Info($"{nameof(SkinRootBlock)} {Name} \nchildren START\n{Entries}\nchildren END");

    /// <summary>The bones by name, baked into the body's template and carried into each copy of it.</summary>
    public sealed class Data : SerializableDictionary<string, Transform>;
}
