namespace Vexar.Core.Character;

/// <summary>One colour of the body: its label and its starting value.</summary>
public sealed record CustomizationColorDef(CustomizationColorKey Key, LocId Loc, Color DefaultVal);

/// <summary>Names a colour of the body by its material property.</summary>
public readonly record struct CustomizationColorKey(string Key)
{
    public override string ToString() => Key;
}
