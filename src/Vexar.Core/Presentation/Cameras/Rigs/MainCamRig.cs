namespace Vexar.Core.Presentation;

/// <summary>The rig of the world's camera.</summary>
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

    public override void Disable()
    {
        base.Disable();
        _culling.Clear();
    }
}
