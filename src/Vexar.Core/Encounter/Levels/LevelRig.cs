namespace Vexar.Core.Encounter;

/// <summary>The base of what a story level holds for its script: cameras, marks, props and effects.</summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public class LevelRig : BakedBehaviour;
