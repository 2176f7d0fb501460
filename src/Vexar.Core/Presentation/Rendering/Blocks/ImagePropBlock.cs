using System.Runtime.CompilerServices;

namespace Vexar.Core.Presentation;

/// <summary>The property block of a UI graphic, which gets a material of its own at the first change.</summary>
public sealed class ImagePropBlock : BasePropBlock
{
    public bool AutoCreateInstance = true;
    public Material? MatInstance;
    public Material? MatBase;

    [BakeLocal]
    internal Graphic _image = null!;

    private readonly Dictionary<int, Vector4> _numbers = [];
    private readonly Dictionary<int, Texture?> _textures = [];
    private readonly HashSet<int> _dirtyProperties = [];

    public bool HasAutoCreatedMatInstance { get; private set; }

    private Material Current => _image.Material ?? Material.Ui;

    public override void Bake()
    {
        base.Bake();
        MatBase = _image?.Material;
    }

    public bool HasProperty(int id) => (MatBase ?? Current).HasProperty(id);

    public string GetMatName() => (MatBase ?? Current).Name;

    public override void Set(int id, Color v) => Store(_numbers, id, v.ToVector());

    public override void Set(int id, float v) => Store(_numbers, id, new(v, 0, 0, 0));

    public void Set(int id, Texture? v) => Store(_textures, id, v);

    public override float GetFloat(int id) =>
        _numbers.TryGetValue(id, out var stored) ? stored.X
        : Check(id) ? Current.GetFloat(id)
        : 0;

    public override Color GetColor(int id) =>
        _numbers.TryGetValue(id, out var stored) ? Color.FromVector(stored)
        : Check(id) ? Current.GetColor(id)
        : Color.White;

    public Texture? GetTex(int id) =>
        _textures.TryGetValue(id, out var stored) ? stored
        : Check(id) ? Current.GetTexture(id)
        : null;

    /// <summary>Shows the base material's values again. The getters still report what was last set.</summary>
    public override void Clear()
    {
        _dirtyProperties.Clear();
        DisposeMaterialInstance();
        SetUpMaterialInstance();
    }

    public void RefreshRenderer()
    {
        SetUpMaterialInstance();
        foreach (var id in _dirtyProperties)
        {
            if (_numbers.TryGetValue(id, out var number))
                MatInstance?.SetVector(id, number);
            else
                MatInstance?.SetTexture(id, _textures[id]);
        }
        _dirtyProperties.Clear();
    }

    public void SetUpMaterialInstance()
    {
        if (MatInstance is not null)
            return;
        if (!AutoCreateInstance)
        {
            LogError("MatInstance is null, and AutoCreateInstance is false");
            return;
        }
        MatBase ??= Current;
        _image.Material = MatInstance = MatBase.Copy();
        HasAutoCreatedMatInstance = true;
    }

    public void DisposeMaterialInstance()
    {
        if (HasAutoCreatedMatInstance)
            MatInstance.IfExists()?.DestroyNow();
        (MatInstance, HasAutoCreatedMatInstance) = (null, false);
        _image.Material = MatBase ?? _image.Material;
    }

    protected override void OnLateStep()
    {
        if (_dirtyProperties.Count > 0)
            RefreshRenderer();
    }

    private void Store<T>(Dictionary<int, T> values, int id, T value)
    {
        SetUpMaterialInstance();
        if (!values.ContainsKey(id) && !Check(id, nameof(Set)))
            return;
        values[id] = value;
        _dirtyProperties.Add(id);
    }

    private bool Check(int id, [CallerMemberName] string operation = "")
    {
        var exists = Current.HasProperty(id);
        if (!exists)
            LogError($"failed - missing property '{id}'", operation);
        return exists;
    }

    private void LogError(string text, [CallerMemberName] string operation = "") =>
        Log.Error($"{nameof(ImagePropBlock)}::{operation} @ {Transform.GetScenePath(3)} {text}");
}
