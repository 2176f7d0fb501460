/*
 * Holds one spoken line as settable data, plus optional hooks that exist only in memory. The
 * constructors with hooks form a chain: each ends in the one that sets message, portrait and
 * hooks, and the longer ones then add a speaker or an emote. Serialized data carries the message,
 * emote and speaker with their flags, while the portrait and hooks are left out of JSON.
 */
namespace Vexar.Core.Map;

/// <summary>One spoken line. Only lines built in code have hooks.</summary>
public sealed class ConversationLine
{
    public ConversationLine() { }

    /// <summary>
    /// The default is typed because a bare one would also fit the overload that takes a
    /// ConversationSpeaker second, and the call would be ambiguous.
    /// </summary>
    public ConversationLine(
        LocId message,
        Action? onTalkStart = null,
        Action? onTalkEnd = null,
        Func<bool>? getShow = null
    )
        : this(message, default(Option<IPortraitHandler>), onTalkStart, onTalkEnd, getShow) { }

    public ConversationLine(
        LocId message,
        Option<IPortraitHandler> portrait,
        Action? onTalkStart,
        Action? onTalkEnd,
        Func<bool>? getShow
    )
    {
        (Message, Portrait) = (message, portrait);
        SetHooks(onTalkStart, onTalkEnd, getShow);
    }

    /// <summary>
    /// An absent override still stores a new speaker, so SpeakerOverride is not null here, and the
    /// flag is what tells a real override from the filler.
    /// </summary>
    public ConversationLine(
        LocId message,
        Option<IPortraitHandler> portrait,
        Option<ConversationSpeaker> speakerOverride,
        Action? onTalkStart,
        Action? onTalkEnd,
        Func<bool>? getShow
    )
        : this(message, portrait, onTalkStart, onTalkEnd, getShow) =>
        (SpeakerOverride, SpeakerOverrideExists) = (speakerOverride.ValOr(new()), speakerOverride.HasVal);

    public ConversationLine(
        LocId message,
        ConversationSpeaker speakerOverride,
        Action? onTalkStart = null,
        Action? onTalkEnd = null,
        Func<bool>? getShow = null
    )
        : this(message, default, speakerOverride.Some(), onTalkStart, onTalkEnd, getShow) { }

    /// <summary>
    /// Setting an emote here also raises its flag, even when the emote given is Talk, which is the
    /// property's default.
    /// </summary>
    public ConversationLine(
        LocId message,
        EmoteAnimationType emote,
        Option<IPortraitHandler> portrait,
        Option<ConversationSpeaker> speakerOverride,
        Action? onTalkStart,
        Action? onTalkEnd,
        Func<bool>? getShow
    )
        : this(message, portrait, speakerOverride, onTalkStart, onTalkEnd, getShow) =>
        (SpeakerAnimEmote, SpeakerAnimEmoteExists) = (emote, true);

    public LocId Message { get; set; } = LocId.Empty;
    public EmoteAnimationType SpeakerAnimEmote { get; set; } = EmoteAnimationType.Talk;
    /// <summary>
    /// Stays false while SpeakerAnimEmote holds its default Talk, so a chosen Talk can be told from
    /// an unset one.
    /// </summary>
    public bool SpeakerAnimEmoteExists { get; set; }
    public ConversationSpeaker SpeakerOverride { get; set; } = new();
    public bool SpeakerOverrideExists { get; set; }

    [JsonIgnore]
    public Option<IPortraitHandler> Portrait { get; set; }

    [JsonIgnore]
    public Option<Action> OnTalkStart { get; set; }

    [JsonIgnore]
    public Option<Action> OnTalkEnd { get; set; }

    /// <summary>Asked when the line is reached. False skips it.</summary>
    [JsonIgnore]
    public Option<Func<bool>> GetShow { get; set; }

    // A hook is kept only when there is one.
    private void SetHooks(Action? onTalkStart, Action? onTalkEnd, Func<bool>? getShow) =>
        (OnTalkStart, OnTalkEnd, GetShow) = (onTalkStart.SomeNotNull(), onTalkEnd.SomeNotNull(), getShow.SomeNotNull());

    public override string ToString() =>
        $"'{SpeakerOverride}': '{Message}'{(OnTalkStart.HasVal ? " +START" : "")}{(OnTalkEnd.HasVal ? " +END" : "")}";
}
