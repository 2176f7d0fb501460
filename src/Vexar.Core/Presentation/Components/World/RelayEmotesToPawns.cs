namespace Vexar.Core.Presentation;

/// <summary>Lets one clip direct every body below it, by events named like "Hex_Attack0" or "Emote_TalkLoop0".</summary>
public sealed class RelayEmotesToPawns : Component, IBaked, IClipEventListener
{
    private static readonly Dictionary<string, Action<IPawnAnim>> Commands = ListCommands();

    public bool AutoGetChildOnAwake;

    private PawnAnatomyController[] _anatomies = [];

    public void Bake() => _anatomies = [.. SceneObject.GetAllInChildren<PawnAnatomyController>()];

    public void OnClipEvent(ClipEvent clipEvent)
    {
        if (!Commands.TryGetValue(clipEvent.Name, out var command))
            return;

        Log.Info($"{nameof(RelayEmotesToPawns)}::Emote {clipEvent.Name}");
        foreach (var body in _anatomies)
            command(body.PawnAnim);
    }

    protected override void OnWake()
    {
        if (AutoGetChildOnAwake)
            Bake();
    }

    private static Dictionary<string, Action<IPawnAnim>> ListCommands()
    {
        Dictionary<string, Action<IPawnAnim>> commands = new()
        {
            ["Hex_Outro"] = anim => anim.DoPrimeOutro(isMaintaining: false, wasCastSuccess: true),
            ["Emote_FallLoop0"] = Emote(EmoteAnimationType.FallContinuously, 0, loop: true),
            ["EmoteStop"] = anim => anim.DoEmoteEnd(),
        };
        foreach (var index in Enumerable.Range(0, 3))
        {
            foreach (
                var hex in (HexAnimationType[])
                    [HexAnimationType.Attack, HexAnimationType.SuperAttack, HexAnimationType.Support]
            )
                commands[$"Hex_{hex}{index}"] = anim => anim.DoPrimeIntro(hex, index);
            AddEmotes(index, EmoteAnimationType.Victory, EmoteAnimationType.Defeat);
        }

        AddEmotes(
            0,
            EmoteAnimationType.Taunt,
            EmoteAnimationType.Talk,
            EmoteAnimationType.Laugh,
            EmoteAnimationType.Worship
        );
        return commands;

        void AddEmotes(int index, params ReadOnlySpan<EmoteAnimationType> emotes)
        {
            foreach (var emote in emotes)
            {
                commands[$"Emote_{emote}{index}"] = Emote(emote, index, loop: false);
                commands[$"Emote_{emote}Loop{index}"] = Emote(emote, index, loop: true);
            }
        }
    }

    private static Action<IPawnAnim> Emote(EmoteAnimationType emote, int index, bool loop) =>
        anim => anim.DoEmote(emote, index, loop, AnimLogProtocol.LogIfMissing);
}
