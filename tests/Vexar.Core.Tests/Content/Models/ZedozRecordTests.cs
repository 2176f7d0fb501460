/*
 * Checks the Zedoz records and the lookup of their keypad symbols. One test needs real resources,
 * so it starts a headless host and compares the looks found with the prefab repository's
 * properties. The others build logs, contacts, dial attempts and messages in memory, then check
 * their defaults, printed text, preview and JSON form. The tests share no state.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

public sealed class ZedozRecordTests
{
    [Fact]
    public void Each_keypad_symbol_takes_its_own_look_and_an_unknown_one_is_refused()
    {
        using var host = new HeadlessHost();
        var resources = new ResourceStage(host).Resources;
        var nodes = Enum.GetValues<ZedozKabbalahNodeType>();

        var found = nodes.Select(node => ZedozKabbalahNodeUtilities.GetKabbalahNodeForType(resources, node)).ToArray();

        // The property name is built from the enum member's name, as "Sun" gives
        // "SunKabbalahNode". A member without such a property makes GetProperty return null and
        // the test throw.
        Assert.Equal(
            nodes.Select(node =>
                typeof(IAppPrefabRepo).GetProperty($"{node}KabbalahNode")!.GetValue(resources.Prefabs)
            ),
            found.Cast<object>()
        );
        // Guards against two symbols sharing one look, which the comparison above would accept if
        // both properties held the same prefab.
        Assert.Equal(nodes.Length, found.Distinct().Count());
        // The cast must yield a number the enum does not define, or the lookup would have a case
        // for it.
        Assert.Throws<UnhandledCaseException<ZedozKabbalahNodeType>>(() =>
            ZedozKabbalahNodeUtilities.GetKabbalahNodeForType(resources, (ZedozKabbalahNodeType)10)
        );
    }

    [Fact]
    public void A_log_ends_with_its_last_message_and_a_dial_names_whom_it_reached()
    {
        Assert.True(new ZedozMessageLog().LastMessage.IsNone);
        Assert.Equal(new Id<ZedozMessage>(2), new ZedozMessageLog(new(1), [new(1), new(2)], default).LastMessage.Val);

        ZedozKabbalahNodeType[] dialled = [ZedozKabbalahNodeType.Sun, ZedozKabbalahNodeType.Moon];
        Assert.Equal("Sun, Moon", new ZedozDialAttempt(default, dialled).ToString());
        var nobody = new ZedozContact();
        Assert.Equal(
            ((string?)null, MissingAssetKind.Texture, LocId.Missing, false),
            (nobody.KestrumName, nobody.Avatar, nobody.DialVerb, nobody.HasCallSequence)
        );
        // An unnamed contact still brings the arrow, with nothing after it; only an attempt
        // without any contact leaves the arrow out.
        Assert.Equal("Sun, Moon->", new ZedozDialAttempt(nobody.Some(), dialled).ToString());
        var jack = new ZedozContact { KestrumName = "jack" };
        Assert.Equal("Sun, Moon->jack", new ZedozDialAttempt(jack.Some(), dialled).ToString());

        // Contacts and messages print what they are made of, for the log.
        Assert.Equal("contact 'UseAsCode 'missing_localization'' avatar: 'Textures/'", nobody.ToString());
        Assert.Equal(
            "UseAsCode 'hello', Textures/",
            new ZedozMessage([
                new ZedozTextMessageComponent(new("hello")),
                new ZedozImageMessageComponent(MissingAssetKind.Texture),
            ]).ToString()
        );
    }

    [Fact]
    public void A_preview_is_the_first_text_of_a_message_and_its_parts_are_stored_with_their_kind()
    {
        // The stub puts "said " before the code, so "said a" shows that the preview went through
        // the repository, passed over the picture and stopped at the first text.
        var loc = Stub.Of<ILocRepo>(("Get", (LocId id) => $"said {id.Code}"));
        var picture = new ZedozImageMessageComponent(MissingAssetKind.Texture);
        var symbols = new ZedozDialSequenceMessageComponent([ZedozKabbalahNodeType.Sun]);
        var message = new ZedozMessage([
            picture,
            new ZedozTextMessageComponent(new("a")),
            new ZedozTextMessageComponent(new("b")),
        ]);

        Assert.Equal("said a", message.GetPreviewText(loc));
        Assert.Equal("no text", new ZedozMessage([picture, symbols]).GetPreviewText(loc));

        var stored = JObject.Parse(
            JsonConvert.SerializeObject(new ZedozMessage([picture, symbols]), JsonDialect.Default)
        );
        Assert.Equal(
            ["zedoz_image_message_component", "zedoz_dial_sequence_message_component"],
            stored["components"]!.Select(part => (string)part["type"]!)
        );
        var log = JObject.Parse(
            JsonConvert.SerializeObject(new ZedozMessageLog(new(1), [new(2)], default), JsonDialect.Default)
        );
        // The comparison is of sequences, so it fixes the order of the stored members as well as
        // their names.
        Assert.Equal(["contact", "messages", "last_message_time"], log.Properties().Select(p => p.Name));
    }
}
