using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// Each shrine's level as the game builds it: its rig holds every part of the cage, and its cultist's talk and its
/// elemental's scene are handed the rig, the latter with the title card whose foe it renames.
/// </summary>
public sealed class ShrineLevelTests : BattleTest
{
    [Theory]
    [InlineData("Scenes/level_wcc_subway_air")]
    [InlineData("Scenes/level_wcc_subway_earth")]
    [InlineData("Scenes/level_wcc_subway_fire")]
    [InlineData("Scenes/level_wcc_subway_water")]
    [InlineData("Scenes/level_wcc_kitchen")]
    [InlineData("Scenes/level_wcc_chapel")]
    [InlineData("Scenes/level_wcc_disco")]
    public void EveryPartOfTheCageIsOnTheRigAndTheScenesHoldTheRig(string address)
    {
        GameAssets.Register();
        Scenes.LoadNow(address);

        var rig = Assert.Single(Scenes.FindAll<LevelRig>());
        var empty = rig.GetType()
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.GetValue(rig) is null or Array { Length: 0 })
            .Select(field => field.Name);
        Assert.Empty(empty);
        var intro = Assert.Single(Scenes.FindAll<IntroEfgNode>());
        var scenes = Scenes.FindAll<SequenceEfgNode>().ToArray();
        Assert.Equal(2, scenes.Length);
        foreach (var scene in scenes)
            Assert.Same(rig, Field(scene, "_rig"));
        var breakout = Assert.Single(scenes, scene => scene.GetType().Name.EndsWith("UncagedEfgNode"));
        Assert.Same(intro, Field(breakout, "_intro"));
    }

    // The kitchen and the disco under the conclave share their passage to the next area, each on its own rig.
    [Fact]
    public void TheConclavesPassagesAreSetOnTheirAreasRigs()
    {
        GameAssets.Register();
        Scenes.LoadNow("Scenes/level_wcc_conclave");

        LevelRig[] areas =
        [
            Assert.Single(Scenes.FindAll<WccConclaveKitchenLevelRig>()),
            Assert.Single(Scenes.FindAll<WccConclaveDiscoLevelRig>()),
        ];
        string[] passage =
        [
            "PlayerSpawnT",
            "ButternutSpawnT",
            "PlayerConvo0T",
            "ButternutConvo0T",
            "PlayerGoToPortalT",
            "ButternutGoToPortalT",
            "PortalEnterFx",
            "ButternutLookAt",
            "EstablishingShotVcam",
            "GrandAlignmentVcam",
            "PortalVcam",
        ];
        var empty = areas.SelectMany(area =>
            passage
                .Where(name => area.GetType().GetField(name)!.GetValue(area) is null)
                .Select(name => $"{area.GetType().Name}.{name}")
        );
        Assert.Empty(empty);
    }

    private static object? Field(object holder, string name) =>
        holder.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(holder);
}
