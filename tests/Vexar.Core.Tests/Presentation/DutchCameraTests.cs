namespace Vexar.Core.Tests;

public sealed class DutchCameraTests : FighterTest
{
    // The tilted camera follows the local pawn's middle and looks at its target's; when the target goes, or names a pawn
    // the level does not know, it looks at its own default again. Given back, it gives up the view and hears no more.
    [Fact]
    public void TheTiltedCameraLooksAtTheTargetAndFallsBackToItsDefaults()
    {
        var (hero, foe) = (Hero(), Foe());
        hero.Stats.Create(RuntimeStat.TargetAwareness, new TargetAwarenessStatValue(foe.GetRefSome(), [], true));
        var root = new SceneObject("dutch");
        var rig = root.Add<ActionDutchVcamRig>(r =>
        {
            r._vcam = new SceneObject("vcam", root.Transform).Add<VirtualCamera>();
            r._defaultFollow = new SceneObject("follow", root.Transform).Transform;
            r._defaultLookAt = new SceneObject("look", root.Transform).Transform;
        });
        Host.Step();
        var targets = hero.Stats.GetEvent(RuntimeStat.TargetAwareness, CommonEvent.TargetChange);

        rig.Set(new(hero));
        Assert.Equal(1000, rig._vcam.Priority);
        Assert.Same(hero.Anatomy.CenterOfMassT.Val, rig._vcam.Follow);
        Assert.Same(foe.Anatomy.CenterOfMassT.Val, rig._vcam.LookAt);

        targets.Invoke(foe.GetRefSome(), default);
        Assert.Same(rig._defaultLookAt, rig._vcam.LookAt);
        targets.Invoke(default, foe.GetRefSome());
        Assert.Same(foe.Anatomy.CenterOfMassT.Val, rig._vcam.LookAt);

        rig.End();
        Assert.Equal(0, rig._vcam.Priority);
        targets.Invoke(foe.GetRefSome(), default);
        Assert.Same(foe.Anatomy.CenterOfMassT.Val, rig._vcam.LookAt);
    }
}
