namespace Zelk.Engine;

/// <summary>A language of the user. The numbers are stored in settings.</summary>
public enum Language
{
    Chinese = 6,
    English = 10,
    Vietnamese = 39,
    ChineseTraditional = 41,
}
