/*
 * Turns named clip events into calls on the animator of each body held in _anatomies. OnClipEvent
 * matches the event name to a method without parameters, which passes a fixed kind, index and loop
 * flag to Hex, Hex_Outro or Emote, and these loop over the bodies. The array is filled by Bake, or
 * by OnWake when AutoGetChildOnAwake is set, and must be filled before events arrive, as an empty
 * array leaves only a log line.
 */
namespace Vexar.Core.Presentation;

/// <summary>Lets one clip direct every body below it, by events named like "Hex_Attack0" or "Emote_TalkLoop0".</summary>
public sealed class RelayEmotesToPawns : Component, IClipEventListener
{
    /// <summary>
    /// When false, waking leaves _anatomies as it stands. Set it when the bodies below the root may
    /// differ from those found at the last search.
    /// </summary>
    public bool AutoGetChildOnAwake;

    // The root searched for bodies; its own transform once baked.
    internal Transform? _t;

    /// <summary>
    /// A snapshot of the last search. A body added below the root afterwards receives nothing until
    /// Bake or OnWake searches again.
    /// </summary>
    internal PawnAnatomyController[] _anatomies = [];

    /// <summary>Finds the bodies below the root. Run by hand as the scene is authored.</summary>
    public void Bake()
    {
        // A root that is already assigned is kept, so the search can start somewhere other than
        // this component's own transform.
        _t ??= Transform;
        FindAnatomies();
    }

    // The clip's event names are the contract with the authored clips, and are matched exactly.
    public void OnClipEvent(ClipEvent clipEvent)
    {
        // Each label comes from nameof, so renaming one of these methods also changes the event
        // name it answers to, and clips that use the old name stop matching. There is no default
        // case: an unknown name, or one that differs only in case, is ignored without a log. As an
        // example, "Emote_TalkLoop0" ends as DoEmote with Talk, index 0 and loop true on each
        // body.
        switch (clipEvent.Name)
        {
            case nameof(Hex_Attack0):
                Hex_Attack0();
                break;
            case nameof(Hex_Attack1):
                Hex_Attack1();
                break;
            case nameof(Hex_Attack2):
                Hex_Attack2();
                break;
            case nameof(Hex_SuperAttack0):
                Hex_SuperAttack0();
                break;
            case nameof(Hex_SuperAttack1):
                Hex_SuperAttack1();
                break;
            case nameof(Hex_SuperAttack2):
                Hex_SuperAttack2();
                break;
            case nameof(Hex_Support0):
                Hex_Support0();
                break;
            case nameof(Hex_Support1):
                Hex_Support1();
                break;
            case nameof(Hex_Support2):
                Hex_Support2();
                break;
            // Both overloads share this name, and a clip event reaches only the one without
            // parameters.
            case nameof(Hex_Outro):
                Hex_Outro();
                break;
            case nameof(Emote_Taunt0):
                Emote_Taunt0();
                break;
            case nameof(Emote_TauntLoop0):
                Emote_TauntLoop0();
                break;
            case nameof(Emote_FallLoop0):
                Emote_FallLoop0();
                break;
            case nameof(Emote_Talk0):
                Emote_Talk0();
                break;
            case nameof(Emote_TalkLoop0):
                Emote_TalkLoop0();
                break;
            case nameof(Emote_Laugh0):
                Emote_Laugh0();
                break;
            case nameof(Emote_LaughLoop0):
                Emote_LaughLoop0();
                break;
            case nameof(Emote_Worship0):
                Emote_Worship0();
                break;
            case nameof(Emote_WorshipLoop0):
                Emote_WorshipLoop0();
                break;
            case nameof(Emote_Victory0):
                Emote_Victory0();
                break;
            case nameof(Emote_VictoryLoop0):
                Emote_VictoryLoop0();
                break;
            case nameof(Emote_Victory1):
                Emote_Victory1();
                break;
            case nameof(Emote_VictoryLoop1):
                Emote_VictoryLoop1();
                break;
            case nameof(Emote_Victory2):
                Emote_Victory2();
                break;
            case nameof(Emote_VictoryLoop2):
                Emote_VictoryLoop2();
                break;
            case nameof(Emote_Defeat0):
                Emote_Defeat0();
                break;
            case nameof(Emote_DefeatLoop0):
                Emote_DefeatLoop0();
                break;
            case nameof(Emote_Defeat1):
                Emote_Defeat1();
                break;
            case nameof(Emote_DefeatLoop1):
                Emote_DefeatLoop1();
                break;
            case nameof(Emote_Defeat2):
                Emote_Defeat2();
                break;
            case nameof(Emote_DefeatLoop2):
                Emote_DefeatLoop2();
                break;
            case nameof(EmoteStop):
                EmoteStop();
                break;
        }
    }

    /// <summary>
    /// The digit that ends a method's name is the index it passes on, so Hex_Attack2 plays Attack
    /// with index 2. A new variant needs both a method here and a case in OnClipEvent.
    /// </summary>
    public void Hex_Attack0() => Hex(HexAnimationType.Attack, 0);

    public void Hex_Attack1() => Hex(HexAnimationType.Attack, 1);

    public void Hex_Attack2() => Hex(HexAnimationType.Attack, 2);

    public void Hex_SuperAttack0() => Hex(HexAnimationType.SuperAttack, 0);

    public void Hex_SuperAttack1() => Hex(HexAnimationType.SuperAttack, 1);

    public void Hex_SuperAttack2() => Hex(HexAnimationType.SuperAttack, 2);

    public void Hex_Support0() => Hex(HexAnimationType.Support, 0);

    public void Hex_Support1() => Hex(HexAnimationType.Support, 1);

    public void Hex_Support2() => Hex(HexAnimationType.Support, 2);

    /// <summary>
    /// A clip's outro is fixed as a successful cast that is not maintained. Code that needs another
    /// outcome calls the overload with two arguments.
    /// </summary>
    public void Hex_Outro() => Hex_Outro(isMaintaining: false, wasCastSuccess: true);

    /// <summary>
    /// A name with "Loop" differs from its partner only in the loop flag; the emote type and index
    /// are the same.
    /// </summary>
    public void Emote_Taunt0() => Emote(EmoteAnimationType.Taunt, 0, loop: false);

    public void Emote_TauntLoop0() => Emote(EmoteAnimationType.Taunt, 0, loop: true);

    /// <summary>
    /// Falling has a looping form only, so a clip that starts it needs a later event, such as
    /// EmoteStop, to end it.
    /// </summary>
    public void Emote_FallLoop0() => Emote(EmoteAnimationType.FallContinuously, 0, loop: true);

    public void Emote_Talk0() => Emote(EmoteAnimationType.Talk, 0, loop: false);

    public void Emote_TalkLoop0() => Emote(EmoteAnimationType.Talk, 0, loop: true);

    public void Emote_Laugh0() => Emote(EmoteAnimationType.Laugh, 0, loop: false);

    public void Emote_LaughLoop0() => Emote(EmoteAnimationType.Laugh, 0, loop: true);

    public void Emote_Worship0() => Emote(EmoteAnimationType.Worship, 0, loop: false);

    public void Emote_WorshipLoop0() => Emote(EmoteAnimationType.Worship, 0, loop: true);

    public void Emote_Victory0() => Emote(EmoteAnimationType.Victory, 0, loop: false);

    public void Emote_VictoryLoop0() => Emote(EmoteAnimationType.Victory, 0, loop: true);

    public void Emote_Victory1() => Emote(EmoteAnimationType.Victory, 1, loop: false);

    public void Emote_VictoryLoop1() => Emote(EmoteAnimationType.Victory, 1, loop: true);

    public void Emote_Victory2() => Emote(EmoteAnimationType.Victory, 2, loop: false);

    public void Emote_VictoryLoop2() => Emote(EmoteAnimationType.Victory, 2, loop: true);

    public void Emote_Defeat0() => Emote(EmoteAnimationType.Defeat, 0, loop: false);

    public void Emote_DefeatLoop0() => Emote(EmoteAnimationType.Defeat, 0, loop: true);

    public void Emote_Defeat1() => Emote(EmoteAnimationType.Defeat, 1, loop: false);

    public void Emote_DefeatLoop1() => Emote(EmoteAnimationType.Defeat, 1, loop: true);

    public void Emote_Defeat2() => Emote(EmoteAnimationType.Defeat, 2, loop: false);

    public void Emote_DefeatLoop2() => Emote(EmoteAnimationType.Defeat, 2, loop: true);

    /// <summary>
    /// Takes no emote type or index, so it cannot end one chosen emote.
    /// </summary>
    public void EmoteStop()
    {
        Log.Info($"{nameof(RelayEmotesToPawns)}::EmoteStop");
        foreach (var body in _anatomies)
            body.PawnAnim.DoEmoteEnd();
    }

    /// <summary>
    /// Starts only the intro of a hex; the outro is a separate call to Hex_Outro. The index is
    /// passed on unchecked.
    /// </summary>
    public void Hex(HexAnimationType hex, int index)
    {
        Log.Info($"{nameof(RelayEmotesToPawns)}::Emote {hex} #{index}");
        foreach (var body in _anatomies)
            body.PawnAnim.DoPrimeIntro(hex, index);
    }

    public void Hex_Outro(bool isMaintaining, bool wasCastSuccess)
    {
        Log.Info(
            $"{nameof(RelayEmotesToPawns)}::Emote{(isMaintaining ? " isMaintaining" : "")}{(wasCastSuccess ? " wasCastSuccess" : "")}"
        );
        foreach (var body in _anatomies)
            body.PawnAnim.DoPrimeOutro(isMaintaining, wasCastSuccess);
    }

    /// <summary>
    /// Common end of the Emote_ methods, also open to code that wants a type and index with no
    /// named method. LogIfMissing is passed for every emote, whereas the hex calls take no such
    /// option.
    /// </summary>
    public void Emote(EmoteAnimationType emote, int index, bool loop)
    {
        Log.Info($"{nameof(RelayEmotesToPawns)}::Emote {emote}{(loop ? " (loop)" : "")}");
        foreach (var body in _anatomies)
            body.PawnAnim.DoEmote(emote, index, loop, AnimLogProtocol.LogIfMissing);
    }

    protected override void OnWake()
    {
        if (!AutoGetChildOnAwake)
            return;
        // Unlike Bake, waking does not fall back to this component's own transform, so the root
        // must have been baked or assigned beforehand. Returning here keeps the current array and
        // avoids the null dereference in FindAnatomies.
        if (_t is null)
        {
            Log.Error($"{nameof(RelayEmotesToPawns)}: _t is not set");
            return;
        }
        FindAnatomies();
    }

    /// <summary>
    /// Needs _t to be set, which both callers ensure first. The array is replaced as a whole, so
    /// bodies that have left the root drop out and repeated calls add no duplicates.
    /// </summary>
    private void FindAnatomies() => _anatomies = [.. _t!.SceneObject.GetAllInChildren<PawnAnatomyController>()];
}
