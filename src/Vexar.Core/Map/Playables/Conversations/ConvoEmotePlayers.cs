namespace Vexar.Core.Map;

/// <summary>The conversation's hand in the scene: plays a speaker's emote on every character that carries its label.</summary>
public interface IConvoEmotePlayer
{
    void TryPlayEmote(string[] labels, EmoteAnimationType emoteType);
    void TryPlayEmote(string label, EmoteAnimationType emoteType);
}

/// <summary>Plays emotes on the props of the pin that the player talks to.</summary>
public sealed class MapEmotePlayer(IPinChassis pinChassis) : IConvoEmotePlayer
{
    public IPinChassis PinChassis => pinChassis;

    public void TryPlayEmote(string[] labels, EmoteAnimationType emoteType) =>
        Play(pinChassis.Props.Get(labels), emoteType);

    public void TryPlayEmote(string label, EmoteAnimationType emoteType) =>
        Play(pinChassis.Props.Get(label), emoteType);

    private static void Play(IEnumerable<IProp> props, EmoteAnimationType emoteType)
    {
        foreach (var prop in props)
            prop.PropAnim.DoEmote(emoteType, false, AnimLogProtocol.Ignore);
    }
}

/// <summary>Plays emotes on the pawns of the running encounter; nothing while no level is loaded.</summary>
public sealed class EncounterEmotePlayer(IEncounterWorld world) : IConvoEmotePlayer
{
    public void TryPlayEmote(string[] labels, EmoteAnimationType emoteType)
    {
        if (!world.TryGetLevel(out _))
            return;
        foreach (var label in labels)
        foreach (var pawn in world.Pawns.GetAllWithLabel(label))
            pawn.Animator.DoEmote(emoteType, false, AnimLogProtocol.Ignore);
    }

    public void TryPlayEmote(string label, EmoteAnimationType emoteType) => TryPlayEmote([label], emoteType);
}

/// <summary>For conversations with nobody in the scene.</summary>
public sealed class DummyConvoEmotePlayer : IConvoEmotePlayer
{
    public static readonly DummyConvoEmotePlayer Default = new();

    public void TryPlayEmote(string[] labels, EmoteAnimationType emoteType) { }

    public void TryPlayEmote(string label, EmoteAnimationType emoteType) { }
}
