namespace Vexar.Core.Presentation;

/// <summary>The property block of a renderer.</summary>
[UniversalEditorIcon(EditorIcon.PropertyBlock, false)]
public class InstancedPropBlock : BasePropBlock
{
    [BakeLocal]
    internal Renderer _renderer = null!;

    /// <summary>Whether the last value set for each property is kept, to be logged.</summary>
    public bool KeepDebugMatBlockEntries;

    private PropertyBlock? _matBlock;
    private bool _hasDirtyChanges;

    [NotCopied]
    private Dictionary<int, object>? _debugEntries;

    public override void Set(int id, Color v)
    {
        Edit().SetColor(id, v);
        // Checked here, so that an ordinary set boxes nothing.
        if (KeepDebugMatBlockEntries)
            TryAddDebugEntry(id, v);
        RefreshIfTemplate();
    }

    public override void Set(int id, float v)
    {
        var safe = v.SafeClamp();
        Edit().SetFloat(id, safe);
        if (KeepDebugMatBlockEntries)
            TryAddDebugEntry(id, safe);
        RefreshIfTemplate();
    }

    public void TryAddDebugEntry(int id, object value)
    {
        if (KeepDebugMatBlockEntries)
            (_debugEntries ??= [])[id] = value;
    }

    [CallFromInspector]
    public void LogMatBlock() =>
        Log.Info(
            _debugEntries is not { Count: > 0 } entries
                ? $"{GetType().Name}::LogMatBlock _debugEntries"
                : $"{GetType().Name}::LogMatBlock block: '{string.Join(", ", entries.Select(entry => $"{entry.Key}: '{entry.Value}'"))}'"
        );

    public override float GetFloat(int id) => _matBlock?.GetFloat(id) ?? 0;

    public override Color GetColor(int id) => _matBlock?.GetColor(id) ?? Color.White;

    /// <summary>Hands the renderer an empty block at once, so that it shows its material's own values.</summary>
    public override void Clear() => RendererBlockHandover.Clear(_renderer, out _matBlock);

    public void RefreshRenderer() => _renderer.SetProperties(_matBlock);

    // Late, so that what the lerpers set shows in the same frame.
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
