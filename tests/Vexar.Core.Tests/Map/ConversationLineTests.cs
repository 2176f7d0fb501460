/*
 * Checks what the constructors of a conversation line derive from their arguments: whether the
 * speaker and the emote count as overridden, and which optional hooks are present.
 */
namespace Vexar.Core.Tests;

public sealed class ConversationLineTests
{
    private static readonly LocId Hello = "Hello".ToPreResolvedLocId();
    private static readonly ConversationSpeaker Jack = new(
        "Jack".ToPreResolvedLocId(),
        MissingAssetKind.Texture,
        "jack"
    );

    [Fact]
    public void EachFormSetsTheOverrideAndEmoteFlagsByWhatItWasGiven()
    {
        var plain = new ConversationLine(Hello);
        // A speaker option that is passed but empty must count as no override.
        var noSpeaker = new ConversationLine(Hello, default, Option<ConversationSpeaker>.None, null, null, null);
        var bySpeaker = new ConversationLine(Hello, Jack);
        var emoting = new ConversationLine(Hello, EmoteAnimationType.Laugh, default, Jack.Some(), null, null, null);

        Assert.Equal(
            [(false, false), (false, false), (true, false), (true, true)],
            new[] { plain, noSpeaker, bySpeaker, emoting }.Select(line =>
                (line.SpeakerOverrideExists, line.SpeakerAnimEmoteExists)
            )
        );
        Assert.Same(Jack, emoting.SpeakerOverride);
        // The plain line holds Talk although no emote was given, so the value alone does not tell;
        // SpeakerAnimEmoteExists has to be asked.
        Assert.Equal(
            (EmoteAnimationType.Talk, EmoteAnimationType.Laugh),
            (plain.SpeakerAnimEmote, emoting.SpeakerAnimEmote)
        );
    }

    [Fact]
    public void OnlyTheHooksGivenAreKept()
    {
        var line = new ConversationLine(Hello, onTalkStart: () => { }, getShow: () => false);

        // A hook left out becomes an empty option, not a null. The text ends in the start mark, so
        // the show hook adds nothing after it.
        Assert.Equal((true, false, true), (line.OnTalkStart.HasVal, line.OnTalkEnd.HasVal, line.GetShow.HasVal));
        Assert.EndsWith(" +START", line.ToString());
    }
}
