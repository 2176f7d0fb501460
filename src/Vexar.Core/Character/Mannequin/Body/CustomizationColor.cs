namespace Vexar.Core.Character;

/// <summary>One colour of a body.</summary>
public sealed class CustomizationColor(CustomizationColorDef def, Color val)
{
    public CustomizationColorDef Def => def;
    public Color Val { get; set; } = val;
    public SubEvent<CustomizationColorChange> OnChange { get; } = new();

    public void SetVal(Color newVal)
    {
        var change = new CustomizationColorChange(Def.Key, Val, newVal);
        Val = newVal;
        OnChange.Invoke(change);
    }
}

/// <summary>A colour before and after it was set.</summary>
public readonly record struct CustomizationColorChange(CustomizationColorKey Key, Color OldVal, Color NewVal);
