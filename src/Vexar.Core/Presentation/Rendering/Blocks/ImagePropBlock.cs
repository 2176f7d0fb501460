/*
 * Gathers property values by id and writes them into a private copy of the graphic's material in
 * the late step. Set goes through Store, which makes the copy, keeps the value and marks the id
 * dirty; RefreshRenderer then writes only the dirty ids. The getters prefer stored values and fall
 * back to the material being shown. Clear swaps in a fresh copy of the base but leaves the stored
 * values in place.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Core.Presentation;

/// <summary>The property block of a UI graphic, which gets a material of its own at the first change.</summary>
[UniversalEditorIcon(EditorIcon.PropertyBlock, false)]
public class ImagePropBlock : BasePropBlock
{
    public bool AutoCreateInstance = true;
    /// <summary>
    /// May also be supplied from outside; it is then used as it is, and DisposeMaterialInstance
    /// lets go of it without destroying it.
    /// </summary>
    public Material? MatInstance;
    public Material? MatBase;

    [BakeLocal]
    internal Graphic _image = null!;

    private bool _hasDirtyChanges;
    private readonly HashSet<int> _dirtyProperties = [];
    private readonly Dictionary<int, float> _floats = [];
    private readonly Dictionary<int, Color> _colors = [];
    private readonly Dictionary<int, Texture?> _textures = [];

    public bool HasAutoCreatedMatInstance { get; private set; }

    private Material Current => _image.Material ?? Material.Ui;

    public override void Bake()
    {
        base.Bake();
        // Read after the base bake, since it goes through the graphic reference that is marked for
        // baking.
        MatBase = _image?.Material;
    }

    /// <summary>
    /// Asks the base material first, so the answer needs no copy to have been made.
    /// </summary>
    public bool HasProperty(int id) => (MatBase ?? Current).HasProperty(id);

    public string GetMatName() => (MatBase ?? Current).Name;

    public override void Set(int id, Color v) => Store(_colors, id, v);

    public override void Set(int id, float v) => Store(_floats, id, v);

    public void Set(int id, Texture? v) => Store(_textures, id, v);

    /// <summary>
    /// A missing property is logged and gives 0; a stored value skips that check.
    /// </summary>
    public override float GetFloat(int id) =>
        _floats.TryGetValue(id, out var stored) ? stored
        : Check(id) ? Current.GetFloat(id)
        : 0;

    public override Color GetColor(int id) =>
        _colors.TryGetValue(id, out var stored) ? stored
        : Check(id) ? Current.GetColor(id)
        : Color.White;

    public Texture? GetTex(int id) =>
        _textures.TryGetValue(id, out var stored) ? stored
        : Check(id) ? Current.GetTexture(id)
        : null;

    /// <summary>Shows the base material's values again. The getters still report what was last set.</summary>
    public override void Clear()
    {
        // Forgets pending writes first, so that old values are not written into the new copy.
        _dirtyProperties.Clear();
        DisposeMaterialInstance();
        SetUpMaterialInstance();
    }

    public void RefreshRenderer()
    {
        SetUpMaterialInstance();
        // Without a copy of its own there is nothing to write into.
        if (MatInstance is { } instance)
            foreach (var id in _dirtyProperties)
            {
                // Each id is written from the first dictionary that holds it: number, then colour,
                // then texture.
                if (_floats.TryGetValue(id, out var number))
                    instance.SetFloat(id, number);
                else if (_colors.TryGetValue(id, out var color))
                    instance.SetColor(id, color);
                else if (_textures.TryGetValue(id, out var texture))
                    instance.SetTexture(id, texture);
            }
        _dirtyProperties.Clear();
        _hasDirtyChanges = false;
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
        // The base is captured before the graphic is pointed at the copy; afterwards Current would
        // return the copy itself.
        MatBase ??= Current;
        _image.Material = MatInstance = MatBase.Copy();
        HasAutoCreatedMatInstance = true;
    }

    public void DisposeMaterialInstance()
    {
        // Only a copy made here is destroyed. The flag is reset with the reference, so a later
        // call cannot destroy a material supplied from outside.
        if (HasAutoCreatedMatInstance)
            MatInstance.IfExists()?.DestroyNow();
        (MatInstance, HasAutoCreatedMatInstance) = (null, false);
        _image.Material = MatBase;
    }

    protected override void OnLateStep()
    {
        if (_hasDirtyChanges)
            RefreshRenderer();
    }

    private void Store<T>(Dictionary<int, T> values, int id, T value)
    {
        SetUpMaterialInstance();
        // The material is asked only the first time an id is set. An unknown property is logged
        // under the name Set and dropped, so it never reaches the dirty list.
        if (!values.ContainsKey(id) && !Check(id, nameof(Set)))
            return;
        values[id] = value;
        _dirtyProperties.Add(id);
        _hasDirtyChanges = true;
        // A template is never stepped, so what is set while it is built is written at once.
        if (SceneObject.IsTemplate)
            RefreshRenderer();
    }

    /// <summary>
    /// The compiler fills in the calling getter's name, which is passed on so that the log names
    /// the getter and not Check.
    /// </summary>
    private bool Check(int id, [CallerMemberName] string operation = "")
    {
        var exists = Current.HasProperty(id);
        if (!exists)
            LogError($"failed - missing property '{id}'", operation);
        return exists;
    }

    private void LogError(string text, [CallerMemberName] string operation = "") =>
        Log.Error($"{nameof(ImagePropBlock)}::{operation} @ {Transform.GetScenePath(3, includeSelfName: true)} {text}");
}
