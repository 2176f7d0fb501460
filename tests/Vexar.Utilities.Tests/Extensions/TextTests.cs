/*
 * Pins down the exact results of the text, list-joining, JSON type-name and JSON copying helpers,
 * edge cases included. Pure text helpers are compared with literal answers, while morphs that draw
 * random symbols are checked by length, by membership in the symbol set, or by repeating a call.
 * Where the order of work matters, callbacks write to a local list that is compared afterwards.
 * The copying test uses a converter that changes each number it writes, which makes the chain of
 * copies visible. The class holds no fields, so no test relies on another having run.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vexar.Utilities.Tests;

public class TextTests
{
    /// <summary>
    /// A capital letter or a digit gets an underscore before it, so "Item12" splits both digits. An
    /// underscore or space already inside the text counts as well, which is why "A_B" and "My Name"
    /// end up with two. Underscores at the ends disappear, leaving nothing of " _ ". The last case
    /// holds a capital outside the basic plane: its surrogate pair is lowered as one letter, but
    /// gets no underscore.
    /// </summary>
    [Theory]
    [InlineData("MaxHealth", "max_health")]
    [InlineData("HPValue", "h_p_value")]
    [InlineData("Item12", "item_1_2")]
    [InlineData("Rarity0Frame", "rarity_0_frame")]
    [InlineData("_privateName", "private_name")]
    [InlineData("__Foo__", "foo")]
    [InlineData("A_B", "a__b")]
    [InlineData("My Name", "my__name")]
    [InlineData(" _ ", "")]
    [InlineData("Old\U00010400Name", "old\U00010428_name")]
    public void SnakeCase(string input, string expected) => Assert.Equal(expected, input.ToSnakeCase());

    [Fact]
    public void ConversionsAndCuts()
    {
        Assert.Equal(["AB", "A  B", "a b c"], ["__a__b".ToCamelCase(), "a__b".ToFormalString(), "abc".ToAesthetic()]);
        // A separator at the very start or very end does not cut: "/b" and "ab/" come back whole,
        // and only "a/b/c" loses its first part.
        Assert.Equal(["b/c", "/b", "ab/"], new[] { "a/b/c", "/b", "ab/" }.Select(text => text.GetAfterFirst('/')));
        // The slash before the removed part goes too.
        Assert.Equal("Data", "Data/Items".Remove("Items"));
        // Matches do not overlap: after the one at 0 the search goes on at 2, and after that at 4,
        // where a single "a" is too short to match.
        Assert.Equal([0, 2], "aaaaa".AllIndexesOf("aa"));
        Assert.Equal([1, 4], "abcabc".AllIndexesOf("bc"));
        Assert.Equal("c", "a/b/c".GetAfterLast('/'));
        // An absent text comes back as it was.
        string? none = null;
        Assert.Equal([null, null], new[] { none.GetAfterFirst('/'), none.GetAfterLast('/') });
        Assert.Equal([true, false], ["file.txt".HasAtEnd(".txt"), "a.txt.bak".HasAtEnd(".txt")]);
        // Letters turn into "A" while the space stays, and the shorter text is padded with blanks
        // to the length of the longer one.
        Assert.Equal(
            ["AA AAAAA", "ab  "],
            ["Hi there".ToInvisibleWords(), StringMore.GetExpandSmallestString("ab", "wxyz")]
        );
        // Zero and negative counts give an empty text instead of an exception.
        Assert.Equal(["ababab", "", ""], new[] { 3, 0, -1 }.Select("ab".GetRepeated));
        // An empty search is refused when the walk starts, not when it is made.
        var walk = "abc".AllIndexesOf("");
        Assert.Equal("value", Assert.Throws<ArgumentException>(() => walk.First()).ParamName);
    }

    [Fact]
    public void TheCaretMorphPutsASymbolBetweenTheNewTextAndTheOld()
    {
        // The longer text has 4 characters, so the symbol stands at 4 * 0.5 = 2, after "wx".
        // Position 3 would come from "ab", which has nothing there, and that filler is trimmed,
        // leaving 3 characters.
        var halfway = StringMore.LerpWithRandomCaret("ab", "wxyz", 0.5f);
        Assert.Equal(3, halfway.Length);
        Assert.StartsWith("wx", halfway);
        Assert.Contains(halfway[2], StringMore.RandomCaretChars);
        // Past either end no position is the caret.
        Assert.Equal(
            ["wxyz", "ab"],
            [StringMore.LerpWithRandomCaret("ab", "wxyz", 1), StringMore.LerpWithRandomCaret("ab", "wxyz", -0.5f)]
        );
        // A null text counts as empty. The first character is skipped because it is the random
        // symbol; the old "cd" follows it.
        Assert.Equal("cd", StringMore.LerpWithRandomCaret("abcd", null, 0.25f)[1..]);
    }

    /// <summary>
    /// With n as the longer length, positions up to and including n * p show the new text. For
    /// "abcd" to "x" at 0.25 that is positions 0 and 1, giving "x" and a filler blank before the
    /// old "cd". Even at 0 the first position has already changed, hence "wb". Fillers inside the
    /// result stay; those at its end are dropped.
    /// </summary>
    [Theory]
    [InlineData("ab", "wxyz", 0, "wb")]
    [InlineData("ab", "wxyz", 0.5f, "wxy")]
    [InlineData("abcd", "x", 0.25f, "x cd")]
    [InlineData("abcd", "xy", 1, "xy")]
    [InlineData("abcd", "", 1, "")]
    public void MorphTypesOverAndTrimsFillers(string a, string b, float p, string expected) =>
        Assert.Equal(expected, StringMore.Lerp(a, b, p));

    [Fact]
    public void ScrambleIsTheSameForOneStepAndShowsTheOldTextHalfway()
    {
        Assert.Equal("abcd", StringMore.LerpWithRandomTransition("abcd", "wxyz", 0.5f));
        Assert.Equal("", StringMore.LerpWithRandomTransition(null, "", 0.3f));
        // A progress that is not a number is treated like 0.
        Assert.Equal(
            StringMore.LerpWithRandomTransition("abcd", "wxyz", 0),
            StringMore.LerpWithRandomTransition("abcd", "wxyz", float.NaN)
        );
        // Progress is taken in steps, and 0.1 and 0.11 fall in the same one, so the symbols must
        // match exactly. A fresh draw for each call would break this.
        var early = StringMore.LerpWithRandomTransition("abcd", "wxyz", 0.1f);
        Assert.Equal(early, StringMore.LerpWithRandomTransition("abcd", "wxyz", 0.11f));
        // The two texts share no letter, so an old letter still showing this late would fail the
        // check.
        Assert.All(
            StringMore.LerpWithRandomTransition("abcdefgh", "stuvwxyz", 0.9f),
            c => Assert.True("stuvwxyz".Contains(c) || StringMore.RandomCaretChars.Contains(c))
        );
    }

    // Each position draws from a generator seeded by the position alone. At either end of the scramble only a draw of
    // 0 shows the text, and of the first 150 positions only the one at 146 draws 0; every other one is a symbol.
    [Theory]
    [InlineData(0f, 'a')]
    [InlineData(1f, 'b')]
    public void AtEitherEndOfTheScrambleOnlyAPositionThatDrawsNothingShowsItsText(float p, char shown)
    {
        var morph = StringMore.LerpWithRandomTransition(new string('a', 150), new string('b', 150), p);

        Assert.Equal(150, morph.Length);
        // Shown text is told from symbols by being an ASCII letter, so this count works only while
        // the symbols drawn are not letters.
        Assert.Equal([146], Enumerable.Range(0, morph.Length).Where(i => char.IsAsciiLetter(morph[i])));
        Assert.Equal(shown, morph[146]);
    }

    /// <summary>
    /// The ending may be neither one letter nor six. A single line break after the address is still
    /// accepted, and null or blank text gives false without throwing.
    /// </summary>
    [Theory]
    [InlineData("ann.lee@mail.example.com", true)]
    [InlineData("ann@mail.c", false)]
    [InlineData("ann@mail.comcom", false)]
    [InlineData("ann@mail.com\n", true)]
    [InlineData("  ", false)]
    [InlineData(null, false)]
    public void EmailsNeedAHostAndAShortEnding(string? subject, bool expected) =>
        Assert.Equal(expected, subject.IsEmail());

    // The last character is hidden even at the end, and the text it comes from is never read.
    [Theory]
    [InlineData("abc", 0.5f, "a<color=#00000000>bc</color>")]
    [InlineData("abc", 0, "<color=#00000000>abc</color>")]
    [InlineData("abc", 1, "ab<color=#00000000>c</color>")]
    [InlineData("abc", 2, "ab<color=#00000000>c</color>")]
    [InlineData("abc", -1, "<color=#00000000>abc</color>")]
    [InlineData("", 0.5f, "")]
    public void RevealHidesTheTail(string to, float p, string expected)
    {
        // The visible part runs from 0 to length - 1 characters: for "abc", 0.5 shows one, while 1
        // and 2 both stop at two. An empty text gets no tag.
        Assert.Equal(expected, to.RevealTextThroughColorTag(p));
        Assert.Equal(expected, StringMore.RevealTextThroughColorTag("zzzz", to, p));
    }

    [Fact]
    public void OnlyTypedListsDropBlankTexts()
    {
        string[] texts = ["", "a", " ", "c"];
        Assert.Equal("a, c", texts.ToGroceryList());
        // The separator receives the item's index in the source, not among the kept items: "c" is
        // at 3, although it is the second one joined.
        Assert.Equal("a|3|c", texts.ToGroceryList((_, text) => text, (i, _) => $"|{i}|"));
        // Blankness is judged on the text that is made, not on the item, so "" stays in as "0".
        Assert.Equal("0\n1\n1\n1", texts.ToGroceryList(text => text.Length, EnumerableMore.NewlineSeperator));
        // The cast selects the untyped overload, which keeps blank texts and their separators.
        Assert.Equal(", a,  , c", ((System.Collections.IEnumerable)texts).ToGroceryList());
        Assert.Equal("a, ", ((System.Collections.IEnumerable)texts[1..2].Append("")).ToGroceryList());
        Assert.Equal(
            "\na\n \nc",
            ((System.Collections.IEnumerable)texts).ToGroceryList(text => $"{text}", EnumerableMore.NewlineSeperator)
        );
        // A list of one item returns that item's text even when it is blank.
        Assert.Equal(" ", texts[2..3].ToGroceryList());
        Assert.Equal(" ", texts[2..3].ToGroceryList((_, text) => text));
    }

    // An absent item has no text to join, also where it is an empty nullable number, whose own text would be empty.
    [Fact]
    public void AnAbsentItemOrValueFailsTheList()
    {
        // ThrowsAny also accepts types derived from ArgumentException, which Throws would refuse.
        Assert.ThrowsAny<ArgumentException>(() => new int?[] { 1, null }.ToGroceryList());
        Assert.ThrowsAny<ArgumentException>(() => new int?[] { null }.ToGroceryList());
        Assert.ThrowsAny<ArgumentException>(() =>
            new[] { 1, 2 }.ToGroceryList(n => n == 2 ? null : (int?)n, EnumerableMore.CommaSeperator)
        );
        Assert.ThrowsAny<ArgumentException>(() =>
            ((System.Collections.IEnumerable)new int?[] { 1, null }).ToGroceryList()
        );
    }

    [Fact]
    public void ATypedSequenceIsCountedAndThenWalkedAgainAsItsTextsAreMade()
    {
        List<string> seen = [];
        // An iterator runs its body again on each enumeration, so the log shows how often the
        // source is walked.
        IEnumerable<string> Walk()
        {
            foreach (var item in new[] { "a", "b" })
            {
                seen.Add($"walk {item}");
                yield return item;
            }
        }

        var joined = Walk()
            .ToGroceryList(item =>
            {
                seen.Add($"text {item}");
                return item;
            });

        Assert.Equal("a, b", joined);
        // The first two entries are the count; after it, walking and text making alternate. A
        // source with side effects therefore has them twice.
        Assert.Equal(["walk a", "walk b", "walk a", "text a", "walk b", "text b"], seen);
    }

    // The untyped rule asks each later item for the separator that goes before it, and only then for its text.
    [Fact]
    public void AnUntypedListAsksEachLaterItemForItsSeparatorBeforeItsText()
    {
        List<string> asked = [];
        var joined = ((System.Collections.IEnumerable)new[] { "a", "b" }).ToGroceryList(
            item =>
            {
                asked.Add($"text {item}");
                return $"{item}";
            },
            item =>
            {
                asked.Add($"separator {item}");
                return "+";
            }
        );

        Assert.Equal("a+b", joined);
        Assert.Equal(["text a", "separator b", "text b"], asked);
    }

    [Fact]
    public void ATypeIsNamedByItsFullNameAndAssemblyAfterTheMembersAlreadyThere()
    {
        var o = new JObject { ["level"] = 2 };
        o.AddTypeName<Dictionary<string, TextTests>>();
        var text = new StringWriter();
        using (var writer = new JsonTextWriter(text))
        {
            // A type name is written as a property, which the writer accepts only inside an open
            // object.
            writer.WriteStartObject();
            writer.WriteTypeName(typeof(TextTests));
            writer.WriteEndObject();
        }

        Assert.Equal(
            "{\"level\":2,\"$type\":\"System.Collections.Generic.Dictionary`2[[System.String, System.Private.CoreLib],"
                + "[Vexar.Utilities.Tests.TextTests, Vexar.Utilities.Tests]], System.Private.CoreLib\"}",
            o.ToString(Formatting.None)
        );
        Assert.Equal("{\"$type\":\"Vexar.Utilities.Tests.TextTests, Vexar.Utilities.Tests\"}", text.ToString());
    }

    /// <summary>
    /// Everything from the second comma on is dropped, counted separately for each bracket level:
    /// "A, M, Version=1" becomes "A, M" inside, and the outer name still keeps its own "N".
    /// </summary>
    [Theory]
    [InlineData("X[[A, M, Version=1]], N, Culture=neutral", "X[[A, M]], N")]
    [InlineData("A, B, C, D", "A, B")]
    [InlineData("Plain.Name", "Plain.Name")]
    [InlineData("", "")]
    public void TypeNamesKeepOneAssemblyNameAtEachLevel(string qualified, string expected) =>
        Assert.Equal(expected, JsonMore.RemoveAssemblyDetails(qualified));

    /// <summary>
    /// The value 5 combines Objects and Auto, yet gives false, so the setting is compared as a
    /// whole and not bit by bit.
    /// </summary>
    [Theory]
    [InlineData(TypeNameHandling.None, false)]
    [InlineData(TypeNameHandling.Objects, true)]
    [InlineData(TypeNameHandling.Arrays, false)]
    [InlineData(TypeNameHandling.All, true)]
    [InlineData(TypeNameHandling.Auto, true)]
    [InlineData((TypeNameHandling)5, false)]
    public void OnlyObjectNamingSettingsWriteATypeName(TypeNameHandling handling, bool expected) =>
        Assert.Equal(expected, handling.RequiresTypeName());

    // Each written number grows by one, so a copy tells how many generations lie behind it.
    private sealed class GrowsAsWritten : JsonConverter<int>
    {
        public override void WriteJson(JsonWriter writer, int value, JsonSerializer serializer) =>
            writer.WriteValue(value + 1);

        /// <summary>
        /// Reading adds nothing, so one round trip adds exactly one. Json.NET hands over integers
        /// as long, which a direct unboxing to int would reject.
        /// </summary>
        public override int ReadJson(
            JsonReader reader,
            Type objectType,
            int existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        ) => Convert.ToInt32(reader.Value);
    }

    [Fact]
    public void EachCopyIsMadeFromTheOneBefore()
    {
        var original = new List<int> { 1 };
        JsonConverter[] growing = [new GrowsAsWritten()];
        var copies = JsonMore.ReserializeMany(original, growing, 3);

        // Were each copy made from the original, all three would hold 2.
        Assert.Equal(
            [
                [2],
                [3],
                [4],
            ],
            copies
        );
        // A second walk starts again from the original.
        Assert.Equal(
            [
                [2],
                [3],
                [4],
            ],
            copies
        );
        Assert.Empty(JsonMore.ReserializeMany(original, growing, 0));
        // With no rounds to run, the very same list comes back, so changing the result would
        // change the original too.
        Assert.Same(original, JsonMore.Reserialize(original, growing, 0));
        Assert.Same(original, JsonMore.Reserialize(original, growing, -1));
        Assert.Equal([3], JsonMore.Reserialize(original, growing, 2));
        Assert.Equal([1], original);
    }
}
