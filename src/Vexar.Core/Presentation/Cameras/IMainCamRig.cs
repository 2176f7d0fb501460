namespace Vexar.Core.Presentation;

/// <summary>The rig that sees and hears the world.</summary>
[ResolvableAsStatic]
public interface IMainCamRig : ICamRig
{
    CameraBrain Brain { get; }
    SoundListener AudioListener { get; }
    CameraCullingOverrideBehaviour Culling { get; }
}
