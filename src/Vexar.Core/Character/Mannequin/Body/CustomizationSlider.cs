namespace Vexar.Core.Character;

/// <summary>One measure of a body. Its value is not held to the definition's bounds.</summary>
public sealed class CustomizationSlider(CustomizationSliderDef def, int val)
{
    public CustomizationSliderDef Def => def;
    public int Val { get; set; } = val;
    public SubEvent<CustomizationSliderChange> OnChange { get; } = new();

    public void SetVal(int newVal)
    {
        var change = new CustomizationSliderChange(Def.Key, Val, newVal);
        Val = newVal;
        OnChange.Invoke(change);
    }
}

/// <summary>A slider's value before and after it was set.</summary>
public readonly record struct CustomizationSliderChange(CustomizationSliderKey Key, int OldVal, int NewVal);
