namespace Battle.View;

/// <summary>The source of presentation records; it has one for every id that the battle reports.</summary>
public interface IViewData
{
    IFigureBody GetBody(int id, bool isRole);
    SkillConfig GetSkill(int id);
    SkillUnitConfig GetSkillUnit(int id);
    IBuffConfig GetBuff(int id);
    IWeatherConfig GetWeather(int id);
}
