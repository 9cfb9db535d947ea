namespace Battle;

/// <summary>The commands and queries of a battle; a command for an unknown figure does nothing.</summary>
public interface IGameInput
{
    /// <summary>Restarts the random source; a seed of 0 or less takes the clock and cannot be replayed.</summary>
    void InitSeed(int seed);

    /// <summary>One draw from the battle's random source, both ends included.</summary>
    float RandomFloat(float minValue, float maxValue);

    IFigureUnit AddRole(IRoleInfo info, IFigureParam param);
    IFigureUnit AddMonster(IMonsterInfo info, IFigureParam param);

    /// <summary>Answers the id of the new unit, or 0 when its target figure is missing.</summary>
    uint AddSkillUnit(ISkillUnitConfig config, ISkillUnitParam param);

    void AddBuff(uint uid, int buffId);

    /// <summary>Takes a figure off the field without a death.</summary>
    void DeleteFigure(uint uid);

    /// <summary>Empties the world; the random source goes on.</summary>
    void OnReset();

    void AddHp(uint uid, int val);
    void AddRage(uint uid, int val);

    /// <summary>The lowest hp ratio in the camp; the largest float when nobody is left.</summary>
    float GetMinHpRatio(int camp);

    /// <summary>The mean x of the camp; 0 when nobody is left.</summary>
    float GetFigureCenter(int camp);

    bool HasValidEnemy(int camp);
    bool HasDeadMainFigure(int camp);
    bool HasCanDispelDebuff(int camp);

    /// <summary>Tells the view who lost; the world stays as it is.</summary>
    void Finish(int failedCamp);

    void SetFigurePos(uint uid, float x, float y);

    /// <summary>Makes a figure cast a skill now, whatever it was doing.</summary>
    void UseSkill(uint uid, ISkillConfig skill);
}
