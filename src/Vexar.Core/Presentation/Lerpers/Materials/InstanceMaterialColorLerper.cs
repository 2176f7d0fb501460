/*
 * Animates one colour of a renderer through its instanced property block, which both Value and
 * RefreshForValue reach by the base's PropertyId.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a shader colour of one renderer.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class InstanceMaterialColorLerper : PropertyColorLerper
{
    public override Color GetLerpedValue(Color from, Color to, float p) => Color.Mix(from, to, p);

    [BakeLocal]
    internal InstancedPropBlock _block = null!;

    internal string _floatPropertyName = "_Color";

    protected override string PropertyName => _floatPropertyName;

    public override Color Value => _block.GetColor(PropertyId);

    public override void RefreshForValue(Color value)
    {
        // Recorded first, so that LerpValue already matches when the block is written.
        base.RefreshForValue(value);
        _block.Set(PropertyId, value);
    }
}
