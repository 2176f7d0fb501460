/*
 * Writes one colour to all the named properties of a renderer's material and reads it back from
 * the first of them, so the list is treated as sharing a single colour. Names are turned into ids
 * on first use and again on waking; reads and writes in between go through that cached array.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates one or more colours of a renderer's own material together.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class MeshColorLerper : ColorLerper
{
    public override Color GetLerpedValue(Color from, Color to, float p) => Color.Mix(from, to, p);

    [BakeLocal]
    internal Renderer _target = null!;

    internal string[] _materialProperties = ["_Color"];

    private int[]? _propertyIds;

    public override Color Value => _target.OwnMaterial.GetColor(PropertyIds.FirstOrDefault(ShaderProperty.None));

    public override void RefreshForValue(Color value)
    {
        base.RefreshForValue(value);
        // A template still being authored is written in its shared material, as nothing has copied it yet.
        if (_target.GetRelevantMaterial(0) is not { } material)
            return;
        foreach (var id in PropertyIds)
            material.SetColor(id, value);
    }

    private int[] PropertyIds => _propertyIds ?? RefreshPropertyIds();

    protected override void OnWake()
    {
        base.OnWake();
        RefreshPropertyIds();
    }

    [CallFromInspector]
    public int[] RefreshPropertyIds()
    {
        // An empty list is only logged: the array comes back empty, so writes touch nothing and
        // reads ask for ShaderProperty.None.
        if (_materialProperties.Length == 0)
            Log.Error($"{GetType().Name} {Name} has no target color properties!");
        return _propertyIds = Array.ConvertAll(_materialProperties, ShaderProperty.Id);
    }

    [CallFromInspector]
    public void CheckPropertiesExist()
    {
        _target ??= this.Require<Renderer>();
        // Without a shared material the test yields null, which is not true, so each name is
        // reported as missing.
        var missing = Array.FindAll(_materialProperties, name => _target.SharedMaterial?.HasProperty(name) != true);
        if (missing.Length > 0)
            Log.Error($"{GetType().Name} {Name} missing properties {string.Join(", ", missing)}!");
        else
            Log.Info($"{GetType().Name} {Name} all properties valid!");
    }
}
