/*
 * Adds each listed component to an otherwise bare object, steps, disables and destroys it, relying
 * on the base class to fail on any logged error.
 */
namespace Vexar.Core.Tests;

public sealed class SceneComponentTests : PresentationTest
{
    [Theory]
    [InlineData(typeof(MapTargetFollower))]
    [InlineData(typeof(VariableGravity))]
    [InlineData(typeof(CameraMatcher))]
    public void AComponentWithoutItsPartsStepsAndStopsQuietly(Type kind)
    {
        var owner = new SceneObject("bare");
        owner.Add(kind);
        Host.Step(3);
        owner.SetActive(false);
        owner.Destroy();
        Host.Step();
    }
}
