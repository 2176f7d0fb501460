namespace Vexar.Core.Presentation;

/// <summary>Animates a shader colour of one graphic.</summary>
public sealed class ImageBlockColorLerper : PropertyColorLerper
{
    [BakeLocal]
    internal ImagePropBlock _target = null!;

    public override Color Value => _target.GetColor(PropertyId);

    public override void RefreshForValue(Color value) => _target.Set(PropertyId, value);

    protected override int FindProperty(string name) => NamedProperty.Find(this, _target.MatBase, name);
}
