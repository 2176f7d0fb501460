namespace Vexar.Core.Character;

/// <summary>The character's name, level and experience.</summary>
public interface ICharacterStats
{
    string Name { get; }

    /// <summary>
    /// The name that screens show. A new account is named by its address until the player gives a name, and an
    /// address is no name to put over someone's head: a traveller is what the Dozur calls them until then.
    /// </summary>
    string ShownName => Name.Contains('@') ? "Traveller" : Name;
    IReadable<Color> SkinColor { get; }

    /// <summary>How far away, in metres, a map pin is still within reach.</summary>
    float SightRange { get; }
    int Level { get; }

    /// <summary>Experience gathered towards the next level.</summary>
    long Xp { get; }
    SubEventDelta<int> OnLevelChanged { get; }
    SubEventDelta<long> OnXpChanged { get; }
    SubEventDelta<string> OnNameChanged { get; }

    void AddXp(long amount);
    void SetName(string name);
    void SetLevel(int level, long xp);
    void SetXp(long amount);
}
