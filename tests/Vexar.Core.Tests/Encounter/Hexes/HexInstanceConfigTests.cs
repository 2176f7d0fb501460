namespace Vexar.Core.Tests;

public sealed class HexInstanceConfigTests
{
    // A loaded hex keeps its configuration for life: nothing can copy it with a change or set a setting after its one
    // constructor, which takes every setting, the extra rules and tooltips right after the loadout slot.
    [Fact]
    public void A_configuration_is_set_once_by_its_one_constructor()
    {
        var type = typeof(HexInstanceConfig);
        var constructor = Assert.Single(type.GetConstructors());
        var parameters = constructor.GetParameters().Select(parameter => parameter.Name).ToArray();

        Assert.Null(type.GetMethod("<Clone>$"));
        Assert.Empty(type.GetProperties().Where(property => property.SetMethod is not null).Select(p => p.Name));
        Assert.Equal(32, parameters.Length);
        Assert.Equal(["loadoutIndex", "additionalRules", "additionalTooltips", "innateItem"], parameters[6..10]);
        Assert.Equal("extraFxEvents", parameters[^1]);
        Assert.Equal(
            ["ManaProtocol", "ChargeProtocol", "LoadoutIndex", "InnateItem"],
            type.GetProperties().Select(property => property.Name).ToArray()[4..8]
        );
    }
}
