namespace Vexar.Core.Presentation;

/// <summary>The rig of the world's camera.</summary>
[UniversalEditorIcon(EditorIcon.VexarCam, false)]
public sealed class MainCamRig : CamRig, IMainCamRig
{
    [BakeLocal]
    internal CameraBrain _brain = null!;

    [BakeLocal]
    internal SoundListener _audioListener = null!;

    [BakeLocal]
    internal CameraCullingOverrideBehaviour _culling = null!;

    public CameraBrain Brain => _brain;
    public SoundListener AudioListener => _audioListener;
    public CameraCullingOverrideBehaviour Culling => _culling;

    /// <summary>Where the rig stands and where its camera draws among the others; no camera here renders a depth texture.</summary>
    [CallFromInspector]
    public void LogCamInfo() => Log.Info($"pos: {Transform.Position}, depth mode: 'None', depth: {Camera.Order}");

    public override void Disable()
    {
        base.Disable();
        _culling.Clear();
    }
}
