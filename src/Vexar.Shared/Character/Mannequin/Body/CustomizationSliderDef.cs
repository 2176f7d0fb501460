namespace Vexar.Core.Character;

/// <summary>One slider of the body: its label and its range.</summary>
public readonly record struct CustomizationSliderDef(
    CustomizationSliderKey Key,
    LocId Loc,
    int DefaultVal,
    int Min,
    int Max
);

/// <summary>Names a slider of the body.</summary>
public readonly record struct CustomizationSliderKey(string Key)
{
    public override string ToString() => Key;
}
