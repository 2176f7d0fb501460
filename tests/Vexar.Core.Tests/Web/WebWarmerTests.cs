namespace Vexar.Core.Tests;

public sealed class WebWarmerTests
{
    [Fact]
    public void The_pins_update_is_readied_with_every_class_that_it_may_hold()
    {
        var readied = WebWarmer.Contracts(AppConsts.DefaultJsonSettings.ContractResolver!, typeof(PinUpdateEvent));

        // The walk stops at a number of classes; one that stopped early would leave the rest to the main thread.
        Assert.Contains(typeof(PinModel), readied);
        Assert.All(
            (Type[])[typeof(IMapPinPrereq), typeof(PinRuleModel)],
            family =>
            {
                var members = JsonTypeNames.MembersOf(family).ToArray();
                Assert.NotEmpty(members);
                Assert.All(members, member => Assert.Contains(member, readied));
            }
        );
    }
}
