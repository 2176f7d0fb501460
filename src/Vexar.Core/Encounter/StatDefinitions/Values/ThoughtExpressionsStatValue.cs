/*
 * Groups elements by mood in a dictionary that the constructor fills through Add. Add changes that
 * dictionary in place, so copies of the value see the new element too, and the elements of one
 * mood keep the order they were added in.
 */
namespace Vexar.Core.Encounter;

/// <summary>The lines and sounds a pawn has for each mood. Copies share the dictionary.</summary>
public readonly record struct ThoughtExpressionsStatValue
{
    public ThoughtExpressionsStatValue(IEnumerable<Element> content)
    {
        Content = [];
        foreach (var element in content)
            Add(element);
    }

    public Dictionary<PawnThoughtVibe, List<Element>> Content { get; }

    public void Add(Element e)
    {
        // The one-element list is kept only for a new mood; otherwise it is dropped and the
        // element joins the existing list.
        if (!Content.TryAdd(e.Vibe, [e]))
            Content[e.Vibe].Add(e);
    }

    /// <summary>
    /// A default value has no dictionary, hence the null check.
    /// </summary>
    public override string ToString() => Content?.Values.SelectMany(elements => elements).ToGroceryList() ?? "";

    /// <summary>One way of expressing a mood.</summary>
    public readonly record struct Element(PawnThoughtVibe Vibe, AssetId<AudioClip>[] Audio, string[] Text)
    {
        public AssetId<AudioClip>[] Audio
        {
            get => field ?? [];
            init;
        } = Audio;
        public string[] Text
        {
            get => field ?? [];
            init;
        } = Text;

        public override string ToString() =>
            $"{Vibe}"
            + (Audio.Length > 0 ? $", audio: '{Audio.ToGroceryList()}'" : "")
            + (Text.Length > 0 ? $", text: '{Text.ToGroceryList()}'" : "");
    }
}
