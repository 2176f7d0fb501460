namespace Vexar.Core.Presentation;

/// <summary>Where the pooled audio sources hang.</summary>
[ResolvableAsStatic]
public interface IAudioMount
{
    Transform Transform { get; }
}

/// <summary>The object of the main scene that holds the pooled audio sources.</summary>
[UniversalEditorIcon(EditorIcon.VexarMount, false)]
public sealed class AudioMount : Behaviour, IAudioMount;
