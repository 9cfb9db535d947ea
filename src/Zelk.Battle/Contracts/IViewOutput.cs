namespace Battle;

/// <summary>Every visible change of a battle, reported in order at the moment it happens.</summary>
public interface IViewOutput
{
    void ShowWeather(int id);
    void ClearWeather();

    void OnFigureCreate(IFigureUnit unit);

    /// <summary>The whole new set of view-state bits of <see cref="Flag"/>.</summary>
    void OnViewStateChg(uint uid, int state);

    void OnFigureRemove(uint uid);
    void OnSkillUnitCreate(ISkillUnit unit);
    void OnSkillUnitRemove(uint uid);

    void OnFaceToChg(uint uid, FaceTo faceTo);
    void OnSizeRatioChg(uint uid, float value);
    void OnAttackSpeedChg(uint uid, float value);
    void OnMoveSpeedChg(uint uid, float value);
    void OnHpChg(uint uid, int value, int flag);

    /// <summary>Damage (negative) or a heal on a figure whose hp may not change.</summary>
    void OnTipHp(uint uid, int offset, int flag);

    void OnMaxHpChg(uint uid, int value);
    void OnRageChg(uint uid, int value, int flag);
    void OnMaxRageChg(uint uid, int value);
    void OnBuffAdd(uint uid, uint buffUid, int id, bool appointPos, float x, float y);
    void OnBuffRemove(uint uid, uint buffUid);

    /// <summary>The figure took the body of this kind, or with 0 its own again.</summary>
    void OnChangeBody(uint uid, int id);

    void OnImmuneDamageCountChg(uint uid, int count);

    /// <summary>An attribute that the player cares about rose or fell.</summary>
    void ShowTip(uint uid, int attr, bool isAdd);

    void OnImmune(uint uid);
    void OnDodge(uint uid);

    /// <summary>A shield absorbed this much damage.</summary>
    void OnOffset(uint uid, int value);

    void OnFigureSkillUse(uint uid, int skillId, bool isSuper);
    void OnFigureSkillRevoke(uint uid);
    void OnSkillUnitSkillUse(uint uid, int skillId);
    void OnSkillUnitSkillRevoke(uint uid);
    void OnBlow(uint uid);

    /// <summary>The effect step with this index hit the figure; -1 is the special step.</summary>
    void OnHit(uint uid, int skillId, int index);

    void OnFigureTargetMotion(uint uid, Position current, uint target, float range);
    void OnSkillUnitTargetMotion(uint uid, Position current, uint target);
    void OnDirectMotion(uint uid, Position current, float targetX, float targetY, float fixedSpeed);
    void OnDirectionMotion(uint uid, Position current, float speed, float dirX, float dirY);
    void OnHitBackFlyMotion(
        uint uid, Position current, float hitBackTime, float hitBackSpeed, float hitFlyDis, float hitFlyTime);
    void OnIdleMotion(uint uid, Position current);

    void OnChainEffectStart(uint uid, int speed, int offset, int height, uint target);
    void OnChainEffectBack(uint uid);
    void OnChainEffectEnd(uint uid);

    void OnFinish(int failedCamp);
    void OnReset();
}
