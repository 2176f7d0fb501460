namespace Vexar.Core.Tests;

/// <summary>Interactions with the map as the tests need them: seeded, with a pin when one is given.</summary>
public static class Interactions
{
    public static MapInteractionContext Seeded(
        ICharacter character,
        Option<IPlayablePinChassis> chassis = default,
        Option<PinModelWithLocalMeta> pin = default
    ) => new(character, default, "seed".Some(), default, default, chassis, pin, default, default);
}
