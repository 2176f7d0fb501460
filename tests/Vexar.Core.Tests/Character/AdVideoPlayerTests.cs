namespace Vexar.Core.Tests;

public sealed class AdVideoPlayerTests
{
    [Fact]
    public void EachRequestIsAnsweredOnceAndASkippedVideoEarnsNothing()
    {
        using var host = new HeadlessHost();
        var (player, answers) = (new EngineEditorAdVideoPlayer(), new List<string>());
        Action ignore = () => { };
        SystemSet.Start(
            Stub.Of<IAdService>(("Initialize", ignore), ("SetMetadata", ignore), ("Show", ignore)),
            Stub.Of<ICamMaster>(),
            player
        );
        var request = new FailableRequest<AdShowResult>(
            result => answers.Add($"{result}"),
            failure => answers.Add($"{failure.LocOverride.Val.Code}")
        );

        player.Play(request);
        player.OnInitializationComplete();
        player.Play(request);
        player.Play(request);
        player.OnShowComplete("a", AdCompletionState.Skipped);
        player.OnShowComplete("a", AdCompletionState.Completed);
        player.Update(0);
        player.Update(0);

        Assert.Equal(
            [AppLocKey.AdPlayerNotInitialized, AppLocKey.AdPlayerDuplicatePlay, "cancelled ad id 'a'"],
            answers
        );
    }
}
