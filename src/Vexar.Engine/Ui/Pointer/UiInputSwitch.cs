namespace Vexar.Engine;

/// <summary>Lets the interface take input only while this component is enabled and its object active.</summary>
public sealed class UiInputSwitch : Component
{
    protected override void OnEnable() => UiInput.IsEnabled = true;

    protected override void OnDisable() => UiInput.IsEnabled = false;

    protected override void OnDestroy() => UiInput.IsEnabled = true;
}
