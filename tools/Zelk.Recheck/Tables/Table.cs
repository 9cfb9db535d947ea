/*
 * Keeps one spelling of each table name, since TableReader both adds .json to it to find the file
 * and compares it exactly when matching references to rows.
 */
namespace Zelk.Recheck;

/// <summary>The names of the tables that rows refer to.</summary>
internal static class Table
{
    public const string POSITIONS = "Positions";
    public const string HEROES = "Heroes";
    public const string STARS = "Stars";
    public const string MONSTERS = "Monsters";
    public const string CARDS = "Cards";
    public const string SKILLS = "Skills";
    public const string SKILL_UNITS = "SkillUnits";
    public const string BUFFS = "Buffs";
    public const string PASSIVES = "Passives";
    public const string WEATHERS = "Weathers";
    public const string EXTRA_EFFECTS = "ExtraEffects";
}
