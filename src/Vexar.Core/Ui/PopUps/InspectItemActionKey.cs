namespace Vexar.Core.Ui;

/// <summary>Names an action of the pop-up that inspects an item. Its hash is made with its label and changes only with it.</summary>
public readonly record struct InspectItemActionKey
{
    public InspectItemActionKey(string label) => (Label, Hash) = (label, label.GetStableHash());

    public string Label { get; }
    public int Hash { get; }

    public override int GetHashCode() => Hash;

    public override string ToString() => Label;
}
