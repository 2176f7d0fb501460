namespace Vexar.Core.Content;

/// <summary>
/// A kind of the game's own battle records, for a shared record that names one by its identifier. The game's class of
/// that kind implements it, and <see cref="Id{T}.As{T}"/> names the same record as that class. A program that lacks
/// the class, as the server does, still reads and writes such an identifier by the class's name.
/// </summary>
public interface IContentKind : IContentModel;

/// <summary>The rules that an item, a buff or a star of ascension lends its bearer.</summary>
public interface IPawnRuleBundleKind : IContentKind;

/// <summary>The hex that an ability or a consumable casts.</summary>
public interface IHexRuleKind : IContentKind;

/// <summary>A level that an encounter may be fought in.</summary>
public interface ILevelKind : IContentKind;

/// <summary>What a pawn is: its body, its stats and its rules.</summary>
public interface IPawnDefinitionKind : IContentKind;
