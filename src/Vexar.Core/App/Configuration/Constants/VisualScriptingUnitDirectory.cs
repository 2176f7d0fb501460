namespace Vexar.Core.App;

/// <summary>The categories under which authoring tools list graph nodes.</summary>
public static class VisualScriptingUnitDirectory
{
    public const string VexarEncounterFlowGraph = "Vexar/Encounter Flow Graph";
}
