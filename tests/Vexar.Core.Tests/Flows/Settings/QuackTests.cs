/*
 * Presses the quack button once before any user is set and twice after, then compares answers,
 * sounds and the character's record. The stage is built over the same presence object the test
 * fills later, so the handler, made while there is no character, must find one at the press, not
 * at its own construction.
 */
namespace Vexar.Core.Tests;

/// <summary>The quack button counts each press on the character's records, for the quests that ask for it.</summary>
public sealed class QuackTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();

    public QuackTests() => _ = new UiStage(_host, _presence);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_quack_counts_one_on_the_characters_record_and_one_without_a_player_only_sounds()
    {
        var handler = new AccountCatActionHandler(() => { });
        var heard = new List<(IAppResourceArray<AudioClip>, VolumeChannel)>();
        HandlerStubs.HearInto(handler, heard);
        var answered = 0;

        handler.Quack(new Request(() => answered++));
        var quack = (Resolve.Find<IAppResourceRepo>()!.Audio.Quack, VolumeChannel.UiFx);
        Assert.Equal(1, answered);
        Assert.Equal([quack], heard);

        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("the_user") }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
        var key = new RecordKey(
            Resolve.Find<IContentRepo>()!.GetTheOnly<ContentKeywordManifest>().VerbPressQuackButton
        );
        var records = _presence.CurrentLocalCharacter!.Records;
        // No progress yet: the press made before the character came was not kept and credited to
        // it.
        Assert.False(records.GetProgress(key).HasVal);

        handler.Quack(new Request(() => answered++));
        handler.Quack(new Request(() => answered++));

        // Three presses are answered, but only the two made with a character count.
        Assert.Equal((3, 2), (answered, records.GetProgress(key, 0)));
        Assert.Equal([quack, quack, quack], heard);
    }
}
