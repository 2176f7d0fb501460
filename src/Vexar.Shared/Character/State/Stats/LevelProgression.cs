namespace Vexar.Core.Character;

/// <summary>The rule by which experience becomes levels, shared by the game and the server.</summary>
public static class LevelProgression
{
    /// <summary>The level and experience after a gain. No gain passes the top level, where experience stops at a full bar.</summary>
    public static CharacterLevelXpState AddXp(this LevelTable table, CharacterLevelXpState state, long amount)
    {
        var (level, xp) = (state.Level, state.Xp + amount);
        for (; ; level++)
        {
            var required = table.GetRequirementsForNextLevel(level).XpRequired;
            if (xp < required || level >= table.MaxLevel)
                return new(level, Math.Min(xp, required));
            xp -= required;
        }
    }
}
