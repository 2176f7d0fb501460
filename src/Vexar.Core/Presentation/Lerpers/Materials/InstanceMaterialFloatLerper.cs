namespace Vexar.Core.Presentation;

/// <summary>Animates a shader number of one renderer.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class InstanceMaterialFloatLerper : PropertyFloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal InstancedPropBlock _block = null!;

    // Taken again before the first change, as the name may have been changed since waking.
    protected override void InitializeForLerping()
    {
        base.InitializeForLerping();
        RefreshPropertyId();
    }

    protected override float Stored
    {
        get => _block.GetFloat(PropertyId);
        set => _block.Set(PropertyId, value);
    }
}
