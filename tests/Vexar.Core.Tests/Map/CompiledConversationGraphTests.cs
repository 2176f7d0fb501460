/*
 * Pins down the exact log text of a conversation graph that has no nodes but two groups of
 * injected responses.
 */
namespace Vexar.Core.Tests;

public sealed class CompiledConversationGraphTests
{
    [Fact]
    public void The_log_text_names_the_speaker_and_files_each_injected_response_under_its_node_in_order()
    {
        // The angle brackets mark what went through the localisation lookup: the speaker's name
        // did, while the responses print their bare codes.
        var locRepo = Stub.Of<ILocRepo>(("Get", (LocId id) => $"<{id.Code}>"));
        var graph = new CompiledConversationGraph(
            new(new("mossbert"), default, "mossbert"),
            [],
            new()
            {
                ["main"] = [new(0, default, new("ask_hat"), "hat"), new(0, default, new("ask_quest"), "quest")],
                ["hat"] = [new(0, default, new("bye"), "end")],
            }
        );

        Assert.Equal(
            "CONVO w <mossbert>\n\nNODES\n\n\n\nINJECTED RESPONSES\n\n"
                + "main: UseAsCode 'ask_hat' -> 'hat', UseAsCode 'ask_quest' -> 'quest'\n\n"
                + "hat: UseAsCode 'bye' -> 'end'",
            graph.GetStr(locRepo)
        );
    }
}
