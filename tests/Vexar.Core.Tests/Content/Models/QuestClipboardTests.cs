/*
 * Checks the JSON that a quest puts on the player's clipboard. GetUserClipboardStr finds keywords
 * by id in the content repository and gets their titles and the quest's own texts from an
 * ILocRepo, so the test supplies both, with gaps in each. The result is compared as one unindented
 * string, which also fixes the names and order of its members.
 */
namespace Vexar.Core.Tests;

public sealed class QuestClipboardTests
{
    // What a quest copies for the player: its texts, or "unknown" for one that has none, the titles of the keywords
    // that exist and have one, and each requirement's text and count, in the order they stand.
    [Fact]
    public void A_quest_copies_its_texts_its_known_keywords_and_each_requirement_in_order()
    {
        var content = new ContentRepo();
        ContentKeyword[] keywords =
        [
            new(new(1), "wolf", new("kw/wolf"), default, default),
            new(new(2), "untitled", new("kw/none"), default, default),
            new(new(3), "moss", new("kw/moss"), default, default),
        ];
        content.AddOrReplaceRepository(typeof(ContentKeyword), TypedRepos.Of(typeof(ContentKeyword), keywords));
        // Wraps a code in angle brackets, and has no text for a code that ends in "none" or for a
        // call that passes parameters.
        var texts = Stub.Of<ILocRepo>(
            (
                "TryGet",
                (LocId id, object[] parameters) =>
                    parameters.Length == 0 && id.Code is { } code && !code.EndsWith("none")
                        ? $"<{code}>".Some()
                        : default
            )
        );
        // Of keywords 3, 9, 2 and 1, the content lacks 9 and the language lacks the title of 2,
        // which leaves moss and then wolf: the quest's order, not that of the ids.
        var quest = new QuestModel
        {
            KestrumName = "wolf hunt",
            QuestType = QuestType.Daily,
            Title = new("q/title"),
            Description = new("q/none"),
            TextRewardPreview = new("q/reward"),
            Keywords = [new(3), new(9), new(2), new(1)],
            Requirements =
            [
                new() { Description = new("r/first"), Requirement = 4 },
                new() { Description = new("r/none"), Requirement = 0 },
            ],
        };

        var json = quest.GetUserClipboardStr(content, texts);

        Assert.Equal(
            """{"name":"<q/title>","kestrum_name":"wolf hunt","description":"unknown","quest_type":"Daily","reward":"<q/reward>","keywords":["<kw/moss>","<kw/wolf>"],"requirements":[{"description":"<r/first>","required":4},{"description":"unknown","required":0}]}""",
            json.ToString(Newtonsoft.Json.Formatting.None)
        );
    }
}
