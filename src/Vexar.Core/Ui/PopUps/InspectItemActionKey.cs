namespace Vexar.Core.Ui;

/// <summary>Names an action of the pop-up that inspects an item.</summary>
public readonly record struct InspectItemActionKey(string Label)
{
    public int Hash { get; } = Label.GetStableHash();

    public override int GetHashCode() => Hash;

    public override string ToString() => Label;
}
