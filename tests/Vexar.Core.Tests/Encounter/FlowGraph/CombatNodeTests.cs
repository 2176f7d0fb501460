namespace Vexar.Core.Tests;

public sealed class CombatNodeTests : BattleTest
{
    // A death raises its event to the handlers it had when it began, the node's among them even after it has gone.
    [Fact]
    public void ANodeThatHasEndedLeavesTheResultAlone()
    {
        Stage.SpawnPlayer(new HasHealthRuleModel());
        var baddy = Stage.SpawnBaddy(new HasHealthRuleModel());
        var node = new SceneObject("combat", Stage.Level.Graph.Transform).Add<CombatEfgNode>();
        node.SetNodeContext(new(Stage.Level, Stage.Level.Graph, default));

        baddy.Stats.Set(CommonStat.IsAlive, false);
        node.EvaluateBop();

        Assert.Equal(EncounterResultForPlayer.StillInCombat, Stage.Level.Graph.Result.Now);
        Assert.False(node.AreAllBaddiesDead);
    }

    // The HUD's camera switch stays disabled until its request is answered, so a level whose rig has not arrived
    // must still answer it.
    [Fact]
    public void TheCameraSwitchIsAnsweredWhenTheLevelHasNoRig()
    {
        Stage.Level.Graph._camRef = Stage.Level.Graph.Transform.Add<CommonLevelCamRef>();
        var node = new SceneObject("combat", Stage.Level.Graph.Transform).Add<CombatEfgNode>();
        node.SetNodeContext(new(Stage.Level, Stage.Level.Graph, default));
        var answered = 0;

        node.OnCameraModeSwitch(new Request(() => answered++));

        Assert.Null(Stage.Level.Graph.CamRef.Rig);
        Assert.Equal(1, answered);
    }
}
