/*
 * Gives the base backdrop its access to four shader values, held in an image's property block.
 * Waking turns the four labels into ids; the getters then read and the RefreshFor methods write
 * the block by those ids, so neither is of use before OnWake.
 */
namespace Vexar.Core.Presentation;

/// <summary>Feeds a sky backdrop's shader through its image's property block.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class EngineUiSkyboxLerper : UiSkyboxLerper
{
    [BakeLocal]
    internal ImagePropBlock _target = null!;

    /// <summary>
    /// Read only in OnWake, so a label changed later has no effect until the backdrop wakes again.
    /// </summary>
    public string TopColorLabel = "_TopColor";
    public string BotColorLabel = "_BottomColor";
    public string OpacityLabel = "_Opacity";
    public string RotationLabel = "_HorizonRotation";

    // Taken from the labels as the backdrop wakes.
    [ShowOnly]
    public int TopColorId;

    [ShowOnly]
    public int BottomColorId;

    [ShowOnly]
    public int OpacityId;

    [ShowOnly]
    public int RotationId;

    public override Color TopColor => _target.GetColor(TopColorId);

    public override Color BottomColor => _target.GetColor(BottomColorId);

    public override float Opacity => _target.GetFloat(OpacityId);

    public override float Rotation => _target.GetFloat(RotationId);

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public override void Bake() => base.Bake();

    public override void RefreshForTopColor(Color color) => _target.Set(TopColorId, color);

    public override void RefreshForBottomColor(Color color) => _target.Set(BottomColorId, color);

    public override void RefreshForOpacity(float opacity) => _target.Set(OpacityId, opacity);

    public override void RefreshForRotation(float rotation) => _target.Set(RotationId, rotation);

    protected override void OnWake()
    {
        // The ids come before base.OnWake, so that whatever it reads or writes through the
        // overrides reaches the right properties.
        TopColorId = ShaderProperty.Id(TopColorLabel);
        BottomColorId = ShaderProperty.Id(BotColorLabel);
        OpacityId = ShaderProperty.Id(OpacityLabel);
        RotationId = ShaderProperty.Id(RotationLabel);
        base.OnWake();
    }
}
