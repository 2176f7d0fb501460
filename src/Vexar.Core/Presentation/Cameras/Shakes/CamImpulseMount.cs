namespace Vexar.Core.Presentation;

/// <summary>The place in the main scene where the sources of shakes live.</summary>
[ResolvableAsStatic]
public interface ICamImpulseMount
{
    Transform Transform { get; }
}

/// <inheritdoc cref="ICamImpulseMount"/>
[UniversalEditorIcon(EditorIcon.VexarMount, false)]
public sealed class CamImpulseMount : Behaviour, ICamImpulseMount;
