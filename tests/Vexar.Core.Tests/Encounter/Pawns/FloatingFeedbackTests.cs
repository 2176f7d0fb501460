namespace Vexar.Core.Tests;

public sealed class FloatingFeedbackTests : BattleTest
{
    // The player's own numbers and words are lines on her screen, not a block over her pawn that the camera behind her
    // looks through; every other pawn floats its own.
    [Fact]
    public void InALevelTheLocalPlayerGetsLinesOnHerScreenAndOnlyTheOthersFloatTheirNumbers()
    {
        var scene = Stage.Assets.World.Child("level_scene").Inactive();
        LevelBuilder.Build(scene, _ => { });
        var graph = scene.GetInChildren<LevelGraph>(includeInactive: true)!;
        List<string> lines = [];
        Stage.OnNewNotification.Subscribe(note => lines.Add(((VexarTextNotification)note).Text));

        Stage.FeedbackMode = graph.PlayerPawnConfig.ImpulseFeedback;
        var player = Stage.SpawnPlayer();
        Strike(player);
        Host.StepFor(0.3f);
        Assert.Empty(Scenes.FindAll<ImpulseFeedbackBlockWidget>());
        Assert.Equal(["12", "Poise Broken"], lines);

        Stage.FeedbackMode = graph.BaddyPawnConfig.ImpulseFeedback;
        var baddy = Stage.SpawnBaddy();
        Strike(baddy);
        Host.StepFor(0.3f);
        Assert.Single(Scenes.FindAll<ImpulseFeedbackBlockWidget>());
        Assert.Equal(2, lines.Count);
        Assert.Empty(Host.Errors);
    }

    private static void Strike(PawnChassis pawn)
    {
        pawn.ImpulseFeedback.Do(
            new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 12, 1, ImpulseFeedbackStyle.DefaultScary),
            pawn.AsTref
        );
        pawn.ImpulseFeedback.Do(
            new ImpulseFeedbackString(new("poise"), "Poise Broken", 1, ImpulseFeedbackStyle.DefaultNeutral),
            pawn.AsTref
        );
    }
}
