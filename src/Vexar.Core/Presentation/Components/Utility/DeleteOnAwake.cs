namespace Vexar.Core.Presentation;

/// <summary>Marks an object that is only an aid to authoring: it is removed as soon as it wakes.</summary>
[UniversalEditorIcon(EditorIcon.Trash, false)]
public class DeleteOnAwake : Component
{
    protected override void OnWake() => SceneObject.Destroy();
}
