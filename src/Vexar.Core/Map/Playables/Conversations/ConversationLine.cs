namespace Vexar.Core.Map;

/// <summary>One spoken line. Only lines built in code have hooks.</summary>
public sealed class ConversationLine
{
    public ConversationLine() { }

    public ConversationLine(
        LocId message,
        ConversationSpeaker? speakerOverride = null,
        EmoteAnimationType? emote = null,
        Action? onTalkStart = null,
        Action? onTalkEnd = null,
        Func<bool>? getShow = null
    )
    {
        Message = message;
        SpeakerOverride = speakerOverride ?? SpeakerOverride;
        SpeakerOverrideExists = speakerOverride is not null;
        SpeakerAnimEmote = emote ?? SpeakerAnimEmote;
        SpeakerAnimEmoteExists = emote is not null;
        OnTalkStart = onTalkStart.SomeNotNull();
        OnTalkEnd = onTalkEnd.SomeNotNull();
        GetShow = getShow.SomeNotNull();
    }

    public LocId Message { get; set; } = LocId.Empty;
    public EmoteAnimationType SpeakerAnimEmote { get; set; } = EmoteAnimationType.Talk;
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

    public override string ToString() =>
        $"'{SpeakerOverride}': '{Message}'{(OnTalkStart.HasVal ? " +START" : "")}{(OnTalkEnd.HasVal ? " +END" : "")}";
}
