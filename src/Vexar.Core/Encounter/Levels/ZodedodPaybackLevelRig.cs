namespace Vexar.Core.Encounter;

/// <summary>
/// What the combat lesson's level holds for its outro: three points that follow Jack and Zodedod's body, a camera on
/// each, and the effects of Jack's arrival and of the body's vanishing.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelRig, false)]
public sealed class ZodedodPaybackLevelRig : LevelRig
{
    public Transform LookAtJackAndZodedodsBodyT = null!;
    public Transform LookAtJackT = null!;
    public Transform LookAtZodedodsBodyT = null!;
    public VirtualCamera LookAtJackAndZodedodsBodyCam = null!;
    public VirtualCamera LookAtJackCam = null!;
    public VirtualCamera LookAtZodedodsBodyCam = null!;
    public Transform JackAppearFxT = null!;
    public ParticleEmitter JackAppearFxParticles = null!;
    public Transform ZodedodVanishFxT = null!;
    public ParticleEmitter ZodedodVanishFxParticles = null!;
}
