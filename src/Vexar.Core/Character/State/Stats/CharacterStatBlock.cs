/*
 * Keeps the name, level and experience loaded from the model, and raises an event with the old and
 * new values when they are replaced. AddXp asks the LevelTable for the outcome, then goes through
 * SetLevel if the level differs or ReplaceXp if it does not.
 */
namespace Vexar.Core.Character;

/// <summary>Holds the character's name, level and experience, and levels it up.</summary>
public sealed class CharacterStatBlock(OId<CharacterModel> characterId, IContentRepo contentRepo, CharacterModel m)
    : ICharacterStats
{
    public OId<CharacterModel> CharacterId => characterId;
    public string Name { get; private set; } = m.Name;
    public Bindable<Color> RawSkinColor { get; } = new(new Color(0.5f, 0.5f, 0.5f, 1));
    public IReadable<Color> SkinColor => RawSkinColor;
    public float SightRange => 150;
    public int Level { get; private set; } = m.Level;
    public long Xp { get; private set; } = m.Xp;
    public SubEventDelta<int> OnLevelChanged { get; } = new();
    public SubEventDelta<long> OnXpChanged { get; } = new();
    public SubEventDelta<string> OnNameChanged { get; } = new();

    public void AddXp(long amount)
    {
        if (amount == 0)
            return;

        // The table returns both the level and the experience to store, so neither is computed
        // here.
        var (level, xp) = contentRepo.GetTheOnly<LevelTable>().AddXp(new(Level, Xp), amount);
        if (level != Level)
        {
            Log.Info($"{nameof(CharacterStatBlock)}::AddXp level up {Level} -> {Level + 1} detected");
            SetLevel(level, xp);
            return;
        }

        // At an unchanged level the plain sum is expected: 90 plus 20 should give 110, and
        // anything less is taken as the table's cap.
        if (xp < Xp + amount)
            Log.Info($"{nameof(CharacterStatBlock)}::AddXp max level {Level} reached");
        ReplaceXp(xp);
    }

    public void SetName(string name)
    {
        var old = Name;
        Name = name;
        if (old != name)
            OnNameChanged.Invoke(old, name);
    }

    public void SetLevel(int level, long xp)
    {
        var (oldLevel, oldXp) = (Level, Xp);
        (Level, Xp) = (level, xp);
        // Both values are stored before either event, so a level handler already reads the new Xp.
        // Unlike SetXp, this raises its events even for equal values.
        OnLevelChanged.Invoke(oldLevel, level);
        OnXpChanged.Invoke(oldXp, xp);
    }

    public void SetXp(long amount)
    {
        if (amount != Xp)
            ReplaceXp(amount);
    }

    private void ReplaceXp(long xp)
    {
        var old = Xp;
        Xp = xp;
        OnXpChanged.Invoke(old, xp);
    }
}
