namespace Vexar.Core.Presentation;

/// <summary>Keeps a pose in its own fields and gives it back when its object wakes.</summary>
/// <remarks>There is no editor here to save from each frame; the pose is saved as the template is baked.</remarks>
public sealed class TransformPlaySaver : Behaviour, IBaked
{
    internal Transform? _t;
    internal bool _loadOnAwake = true;
    internal bool _saveDuringEditorUpdate = true;
    internal bool _saveDuringPlayUpdate = true;

    internal bool _savePosition = true;
    public bool HasSavedPosition;
    public Vector3 LocalPosition;

    internal bool _saveRotation = true;
    public bool HasSavedRotation;
    public Quaternion Rotation = new(0, 0, 0, 0);

    internal bool _saveScale = true;
    public bool HasSavedScale;
    public Vector3 Scale;

    public void Bake()
    {
        _t ??= Transform;
        SaveValues();
    }

    public void SaveValues()
    {
        if (_t.IsMissing())
            return;
        if (_savePosition)
            (LocalPosition, HasSavedPosition) = (_t.LocalPosition, true);
        if (_saveRotation)
            (Rotation, HasSavedRotation) = (_t.LocalRotation, true);
        if (_saveScale)
            (Scale, HasSavedScale) = (_t.LocalScale, true);
    }

    /// <summary>Gives each saved part back once.</summary>
    public void LoadValues()
    {
        if (_t.IsMissing())
            return;
        if (HasSavedPosition)
            (_t.LocalPosition, HasSavedPosition) = (LocalPosition, false);
        if (HasSavedRotation)
            (_t.LocalRotation, HasSavedRotation) = (Rotation, false);
        if (HasSavedScale)
            (_t.LocalScale, HasSavedScale) = (Scale, false);
    }

    protected override void OnWake()
    {
        if (_loadOnAwake)
            LoadValues();
    }
}
