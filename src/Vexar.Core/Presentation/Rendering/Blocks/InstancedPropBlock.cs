namespace Vexar.Core.Presentation;

/// <summary>The property block of a renderer.</summary>
public class InstancedPropBlock : BasePropBlock
{
    [BakeLocal]
    internal Renderer _renderer = null!;

    private PropertyBlock? _matBlock;
    private bool _hasDirtyChanges;

    public override void Set(int id, Color v) => Edit().SetColor(id, v);

    public override void Set(int id, float v) => Edit().SetFloat(id, v.SafeClamp());

    public override float GetFloat(int id) => _matBlock?.GetFloat(id) ?? 0;

    public override Color GetColor(int id) => _matBlock?.GetColor(id) ?? Color.White;

    public override void Clear()
    {
        _matBlock = new();
        RefreshRenderer();
    }

    public void RefreshRenderer()
    {
        _renderer.SetProperties(_matBlock);
        _hasDirtyChanges = false;
    }

    // Late, so that what the lerpers set shows in the same frame.
    protected override void OnLateStep()
    {
        if (_hasDirtyChanges)
            RefreshRenderer();
    }

    private PropertyBlock Edit()
    {
        _hasDirtyChanges = true;
        return _matBlock ??= new();
    }
}
