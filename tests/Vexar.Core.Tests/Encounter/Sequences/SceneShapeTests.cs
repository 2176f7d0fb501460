using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// Every scripted scene of the lesson, the bounties and the story is a sequence node of its own: it derives straight
/// from the sequence node, sits with the other scene scripts, and writes its own steps and its own clean-up, so that
/// no family base stands between a scene and the sequence node's overridable steps.
/// </summary>
public sealed class SceneShapeTests
{
    public static TheoryData<Type> Scenes =>
        new(
            typeof(BountyKappabungaIntroEfgNode),
            typeof(BountyKappabungaMidfightEfgNode),
            typeof(BountyQueenBeeIntroEfgNode),
            typeof(BountyTheMothfatherIntroEfgNode),
            typeof(EnterTheDozurIntroEfgNode),
            typeof(WccChapelIntroEfgNode),
            typeof(WccChapelUncagedEfgNode),
            typeof(WccConclaveIntroChapelEfgNode),
            typeof(WccConclaveIntroDiscoEfgNode),
            typeof(WccConclaveIntroFieldEfgNode),
            typeof(WccConclaveIntroKitchenEfgNode),
            typeof(WccConclaveIntroOublietteEfgNode),
            typeof(WccConclaveOutroChapelEfgNode),
            typeof(WccConclaveOutroFieldEfgNode),
            typeof(WccDiscoIntroEfgNode),
            typeof(WccDiscoUncagedEfgNode),
            typeof(WccKitchenIntroEfgNode),
            typeof(WccKitchenUncagedEfgNode),
            typeof(WccSpaceMoonIntroEfgNode),
            typeof(WccSpaceMoonMotherVerseDeadEfgNode),
            typeof(WccSpacePhilosophersStoneDamnationEfgNode),
            typeof(WccSpacePhilosophersStoneElderZedozDeadEfgNode),
            typeof(WccSpacePhilosophersStoneIntroEfgNode),
            typeof(WccSpacePhilosophersStoneOutroEfgNode),
            typeof(WccSpaceSunFatherBigDeadEfgNode),
            typeof(WccSpaceSunIntroEfgNode),
            typeof(WccSubwayAirIntroEfgNode),
            typeof(WccSubwayAirUncagedEfgNode),
            typeof(WccSubwayEarthIntroEfgNode),
            typeof(WccSubwayEarthUncagedEfgNode),
            typeof(WccSubwayFireIntroEfgNode),
            typeof(WccSubwayFireUncagedEfgNode),
            typeof(WccSubwayWaterIntroEfgNode),
            typeof(WccSubwayWaterUncagedEfgNode),
            typeof(ZodedodPaybackOutroEfgNode),
            typeof(ZodedodPaybackTutorialEfgNode)
        );

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EachSceneIsASequenceNodeOfItsOwn(Type scene)
    {
        Assert.Equal(typeof(SequenceEfgNode), scene.BaseType);
        Assert.Equal("Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique", scene.Namespace);
        Assert.True(scene.IsSealed);
        foreach (var step in new[] { "CompileSequence", "DisposeSequence" })
            Assert.Equal(scene, scene.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType);
    }
}
