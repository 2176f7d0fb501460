/*
 * Holds minions in an array whose order stands for age. Add, Remove and Pop leave this value alone
 * and hand back the result, which the caller must store. Pop takes from the front, so new minions
 * belong at the end.
 */
namespace Vexar.Core.Encounter;

/// <summary>The minions a pawn has summoned, oldest first.</summary>
public readonly record struct MinionCollectionStatValue(MinionCollectionStatValue.Element[] Content)
{
    public MinionCollectionStatValue.Element[] Content
    {
        // A default value skips the initializer and leaves the field null, which reads as empty.
        get => field ?? [];
        init;
    } = Content;

    public static readonly MinionCollectionStatValue Empty = new([]);

    public int Count => Content.Length;

    public MinionCollectionStatValue Add(params Element[] newElements) => new(Content.AppendToArray(newElements));

    public MinionCollectionStatValue Remove(PawnInstanceId id, out Option<Element> removedMinion)
    {
        // The match rests on the equality of PawnInstanceRef, so an element built from the id
        // alone is enough to find the minion.
        var minion = new Element(new PawnInstanceRef(id));
        removedMinion = minion.SomeIf(Content.Contains(minion));
        return new(Array.FindAll(Content, element => element != minion));
    }

    /// <summary>Takes the oldest minions out.</summary>
    public MinionCollectionStatValue Pop(int popCount, out Element[] poppedElements)
    {
        // With 3 minions, a popCount of 5 takes 3 and one of -1 takes none.
        poppedElements = Content[..Math.Clamp(popCount, 0, Count)];
        return Count == 0 ? this : new(Content[poppedElements.Length..]);
    }

    public override string ToString() => Content.ToGroceryList();

    /// <summary>One minion.</summary>
    public readonly record struct Element(PawnInstanceRef Pawn)
    {
        public override string ToString() => $"{Pawn}";
    }
}
