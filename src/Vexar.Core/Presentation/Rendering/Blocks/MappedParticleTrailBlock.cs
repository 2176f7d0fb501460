namespace Vexar.Core.Presentation;

/// <summary>
/// The property block of a particle renderer, which its tails are drawn with too. It works as a renderer's block does,
/// without a log of what was set.
/// </summary>
[UniversalEditorIcon(EditorIcon.PropertyBlock, false)]
public sealed class MappedParticleTrailBlock : Behaviour, IBaked
{
    [BakeLocal]
    internal ParticleRenderer _renderer = null!;

    private bool _hasDirtyChanges;
    private PropertyBlock? _matBlock;

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    public void Set(int id, Color v)
    {
        Edit().SetColor(id, v);
        RefreshIfTemplate();
    }

    public void Set(int id, float v)
    {
        Edit().SetFloat(id, v.SafeClamp());
        RefreshIfTemplate();
    }

    public float GetFloat(int id) => _matBlock?.GetFloat(id) ?? 0;

    public Color GetColor(int id) => _matBlock?.GetColor(id) ?? Color.White;

    /// <summary>Hands the renderer an empty block at once, so that it shows its material's own values.</summary>
    public void Clear() => RendererBlockHandover.Clear(_renderer, out _matBlock);

    public void RefreshRenderer() => _renderer.SetProperties(_matBlock);

    protected override void OnLateStep() =>
        RendererBlockHandover.HandOverIfDirty(_renderer, _matBlock, ref _hasDirtyChanges);

    // A template is never stepped, so what is set while it is built is handed over at once.
    private void RefreshIfTemplate()
    {
        if (SceneObject.IsTemplate)
            RefreshRenderer();
    }

    private PropertyBlock Edit() => RendererBlockHandover.Edit(ref _matBlock, ref _hasDirtyChanges);
}
