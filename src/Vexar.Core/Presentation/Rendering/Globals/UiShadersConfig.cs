namespace Vexar.Core.Presentation;

/// <summary>Marks the writer of the interface shaders' globals.</summary>
[ResolvableAsStatic]
public interface IUiShadersConfig;

/// <summary>Tells the interface's shaders about the screen.</summary>
public sealed class UiShadersConfig : Behaviour, IUiShadersConfig
{
    private static readonly ShaderGlobal ScreenSize = new("_ScreenSize");
    private static readonly ShaderGlobal ScreenSpaceLightDir = new("_ScreenSpaceLightDir");

    protected override void OnWake() => ScreenSize.Set(new Vector3(Display.Size, 0));

    protected override void OnStep() => ScreenSpaceLightDir.Set(Vector3.Zero);
}
