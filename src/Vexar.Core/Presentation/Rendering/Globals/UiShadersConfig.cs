namespace Vexar.Core.Presentation;

/// <summary>Marks the writer of the interface shaders' globals.</summary>
[ResolvableAsStatic]
public interface IUiShadersConfig;

/// <summary>Tells the interface's shaders about the screen.</summary>
public sealed class UiShadersConfig : Behaviour, IUiShadersConfig
{
    protected override void OnWake()
    {
        new ShaderGlobal("_ScreenSize").Set(new Vector3(Display.Size, 0));
        new ShaderGlobal("_ScreenSpaceLightDir").Set(Vector3.Zero);
    }
}
