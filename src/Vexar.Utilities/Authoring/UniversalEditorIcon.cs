namespace Vexar.Utilities;

/// <summary>The icon by which an editor shows a class of component or system. The game itself never reads it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class UniversalEditorIcon(string iconPath, bool showGizmo) : Attribute
{
    public readonly string IconPath = iconPath;

    public readonly bool ShowGizmo = showGizmo;
}
