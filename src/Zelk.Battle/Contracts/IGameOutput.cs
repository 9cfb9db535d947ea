namespace Battle;

/// <summary>The sink for results and statistics, called at the moment of each change.</summary>
public interface IGameOutput
{
    void OnHpChange(IFigureUnit figure);
    void OnSuperSkillUse(IFigureUnit figure);

    /// <summary>The figure named has healed somebody by this much.</summary>
    void OnTreat(int camp, uint uid, int value);

    /// <summary>The figure named has dealt this much damage.</summary>
    void OnDamage(int camp, uint uid, int value);

    /// <summary>The figure named has taken this much damage.</summary>
    void OnInjured(int camp, uint uid, int value);

    void OnFigureCreate(IFigureUnit unit);
    void OnFigureRemove(int camp, uint uid);
    void OnKill(IFigureUnit killer);
}
