namespace Vexar.Engine;

/// <summary>A component that bears on its object's layout, and asks for a new one whenever it changes.</summary>
public abstract class LayoutPart : UiComponent
{
    protected override void OnEnable() => Layout.Invalidate(UiTransform);

    protected override void OnDisable() => Layout.Invalidate(UiTransform);

    protected void Change<T>(ref T setting, T value)
    {
        if (Differs(ref setting, value))
            Layout.Invalidate(UiTransform);
    }
}
