using System;

namespace Battle.Logic.Unit;

/// <summary>A fighting unit: hero, monster, boss, summon or clone.</summary>
internal class FigureUnit : BaseUnit, IFigureUnit
{
    private const float MIN_ATTACK_RANGE_RATIO = 0.8f;

    private readonly StateSet stateSet = new();
    private readonly StateSet viewStateSet = new();
    private int fightsFor;
    private float lifeTimer;
    private bool isDying;

    // Its hp is 0 only because its maximum hp is.
    private bool isAliveWithoutHp;

    // The order binds: the range is drawn first, then the passives take their ids, then the extra effects.
    public FigureUnit(UnitModule module, int camp, FigureInfo info)
        : base(module, info.uid, camp, info.sizeRatio, info.faceTo)
    {
        this.info = info;
        fightsFor = camp;
        attackRangeRatio = core.RandomFloat(MIN_ATTACK_RANGE_RATIO, 1);
        body = info.body;
        attributes = new Attributes(OnAttrChg);
        attributes.Init(info.battleProp);
        maxHp = (int)GetAttribute(AttrType.MaxHp);
        maxRage = (int)GetAttribute(AttrType.MaxRage);
        hp = info.hp > 0 ? info.hp : maxHp;
        rage = info.rage >= 0 ? info.rage : (int)GetAttribute(AttrType.Rage);
        bounds = new FigureBounds(this, info);
        motions = new FigureMotionComponent(this);
        actionModule = new FigureActionModule(this);
        buffModule = new BuffModule(this);
        passiveModule = new PassiveModule(this);
        extraEffectModule = new ExtraEffectModule(this);
    }

    public FigureInfo info { get; }
    public Events events { get; } = new();
    public Attributes attributes { get; }
    public BuffModule buffModule { get; }
    public PassiveModule passiveModule { get; }
    public ExtraEffectModule extraEffectModule { get; }
    public sealed override FigureBounds bounds { get; }
    public sealed override FigureMotionComponent motions { get; }
    public sealed override FigureActionModule actionModule { get; }

    /// <summary>The body it wears now; a shape change replaces it.</summary>
    public FigureBody body { get; private set; }

    /// <summary>The skill it is casting or approaching a target for.</summary>
    public SkillData? currentSkill { get; set; }

    public int hp { get; private set; }
    public int maxHp { get; private set; }
    public int rage { get; private set; }
    public int maxRage { get; private set; }
    public float attackRangeRatio { get; }

    /// <summary>True from the moment its removal begins.</summary>
    public bool isRemoved { get; private set; }

    public int immuneDamageCount
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            core.viewOutput?.OnImmuneDamageCountChg(uid, value);
        }
    }

    /// <summary>The state bits of <see cref="Flag"/> that somebody holds.</summary>
    public int state => stateSet.bits;

    /// <summary>The view-state bits of <see cref="Flag"/> that somebody holds.</summary>
    public int viewState => viewStateSet.bits;

    public int id => info.config.id;
    public IFigureConfig config => info.config.source;
    public UnitType type => info.type;
    public int skin => info.skin;
    public int color => info.color;
    public bool hideUIBar => type == UnitType.Boss || info.banHpChg;
    public sealed override FigureUnit mainUnit => this;
    public sealed override int friendCamp => fightsFor;
    public sealed override float moveSpeed => GetAttribute(AttrType.MvSpd);
    public sealed override float moveSpeedRatio => GetAttribute(AttrType.MvSpdRatio);
    public float attackSpeed => GetAttribute(AttrType.AtkSpd);
    public float hpRatio => maxHp > 0 ? (float)hp / maxHp : 0;
    public bool isDead => hp <= 0;
    public bool isOnField => isActive && !isRemoved;
    public virtual bool isValid => isActive && !isDead;
    public virtual bool isVirtual => false;
    public bool unableSec => HasState(Flag.STATE_UNSEC);
    public bool hasSuperSkill => body.superSkill is not null && maxRage > 0;
    public bool canAddRage => hasSuperSkill && !HasState(Flag.STATE_BAN_RAGE_ADD);

    public bool IsValidIn(int camp) => this.camp == camp && isValid;

    /// <summary>Whether another figure is alive and of its camp.</summary>
    public bool HasAlly(FigureUnit other) => other != this && other.IsValidIn(camp);

    /// <summary>Whether a figure is alive, of another camp, and has its box within a radius of this one.</summary>
    public bool HasEnemyWithin(FigureUnit other, float sqrRadius) =>
        other.isValid && other.camp != camp && other.bounds.rect.SqrDistance(pos.x, pos.y) <= sqrRadius;

    public void Active() => actionModule.Switch(ActionType.Decision);

    public sealed override void Process(float deltaTime)
    {
        if (info.life > 0 && (lifeTimer += deltaTime) >= info.life)
        {
            Remove();
            return;
        }

        base.Process(deltaTime);
        buffModule.Process(deltaTime);
        passiveModule.Process(deltaTime);
        extraEffectModule.Process(deltaTime);
    }

    /// <summary>Leaves the battle without a death.</summary>
    public void Remove()
    {
        if (!isOnField)
            return;

        actionModule.Switch(ActionType.None);
        module.RemoveFigure(this);
    }

    public sealed override void OnRemove()
    {
        isRemoved = true;
        base.OnRemove();
        extraEffectModule.Clear();
        passiveModule.Clear();
        buffModule.Clear();
    }

    /// <summary>Sets the hp, within its limits and with no death; false when it did not change.</summary>
    public bool SetHp(int value, int flag)
    {
        value = Utility.Clamp(value, 0, maxHp);
        if (info.banHpChg || value == hp)
            return false;

        hp = value;
        events.onHpRatioChange.Execute();
        core.gameOutput.OnHpChange(this);
        core.viewOutput?.OnHpChg(uid, hp, flag);
        return true;
    }

    public void SetRage(int value, int flag)
    {
        value = Utility.Clamp(value, 0, maxRage);
        if (value == rage)
            return;

        rage = value;
        core.viewOutput?.OnRageChg(uid, rage, flag);
    }

    /// <summary>Changes the rage; only gains can be barred or raised by a bonus.</summary>
    public void ChangeRage(int value, int flag)
    {
        if (value <= 0)
            SetRage(rage + value, flag);
        else if (canAddRage)
            SetRage(rage + (int)((1 + GetAttribute(AttrType.RageBonusRatio)) * value), flag);
    }

    /// <summary>Takes a damage with everything that may veto or change it.</summary>
    public void Damage(Damage damage)
    {
        using var exchange = core.damageExchange.OpenDamage();
        if (events.onDamageAwake.Execute())
            return;

        events.onDamageStart.Execute(damage);
        if (damage.attacker is { } attacker && !damage.HasFlag(Flag.DAMAGE_FIXED)
            && core.IsRestraint(attacker.body.config.race, body.config.race))
            damage.value = (int)((1 + attacker.GetAttribute(AttrType.RaceRestraint)) * damage.value);

        if (events.onDamagePre.Execute(damage))
            return;

        events.onDamage.Execute(damage);
        if (damage.value <= 0)
            return;

        var percentLost = (int)(damage.value * 100f / maxHp);
        var rageGain = damage.baseRage + percentLost * body.config.dmgRage;
        ChangeRage((int)((1 + GetAttribute(AttrType.DmgRageBonusRatio)) * rageGain), Flag.NONE);
        DamageDirectly(damage);
        events.onBeDamaged.Execute(damage);
    }

    /// <summary>Loses the hp of a damage as it stands, and dies of it unless the death is vetoed.</summary>
    public void DamageDirectly(Damage damage)
    {
        // A death may set off damage too, which shares the budget of this one.
        using var exchange = core.damageExchange.OpenDamage();
        var old = hp;
        if (SetHp(old - damage.value, damage.flag))
        {
            ReportDamage(damage.attacker, old - hp);
            if (isDead && !events.onDeadAwake.Execute())
            {
                damage.attacker?.Kill(this, damage.killRage);
                Dead();
            }
        }
        else if (info.banHpChg)
        {
            core.viewOutput?.OnTipHp(uid, -damage.value, damage.flag);
            ReportDamage(damage.attacker, damage.value);
        }
    }

    /// <summary>Takes a heal with everything that may veto or change it.</summary>
    public void Treat(Treat treat)
    {
        if (events.onTreatAwake.Execute(treat))
            return;

        treat.value = (int)MathF.Floor((1 + GetAttribute(AttrType.TreatedBonusRatio)) * treat.value);
        events.onTreat.Execute(treat);
        treat.caster?.events.toTreat.Execute(new ToTreatEvent(this, treat));
        TreatDirectly(treat);
    }

    /// <summary>Gains the hp of a heal as it stands.</summary>
    public void TreatDirectly(Treat treat) => GainHp(treat.caster, treat.value, treat.flag);

    /// <summary>Heals itself directly by a share of its maximum hp.</summary>
    public void Recover(float ratio) => GainHp(this, (int)(ratio * maxHp), Flag.NORMAL);

    /// <summary>Announces its death and leaves the battle, once.</summary>
    public void Dead()
    {
        if (!isOnField || isDying)
            return;

        isDying = true;
        events.onDead.Execute();
        module.events.onDead.Execute(this);
        Remove();
    }

    /// <summary>Gets back up where it stands, after its death was vetoed.</summary>
    public void Revive(float hpRatio, float rageRatio)
    {
        SetHp((int)MathF.Floor(maxHp * hpRatio), Flag.NONE);
        SetRage((int)MathF.Floor(maxRage * rageRatio), Flag.NONE);
        OnRevive();
    }

    public void OnRevive() => events.onRevive.Execute();

    public bool HasState(int bit) => (state & bit) != 0;

    /// <summary>Sets a state bit on behalf of a holder; it stays set until its last holder lets go.</summary>
    public void AddState(int state, uint holder)
    {
        if (stateSet.Add(state, holder))
            CheckState();
    }

    public void RemoveState(int state, uint holder)
    {
        if (stateSet.Remove(state, holder))
            CheckState();
    }

    public void AddViewState(int state, uint holder)
    {
        if (viewStateSet.Add(state, holder))
            core.viewOutput?.OnViewStateChg(uid, viewState);
    }

    public void RemoveViewState(int state, uint holder)
    {
        if (viewStateSet.Remove(state, holder))
            core.viewOutput?.OnViewStateChg(uid, viewState);
    }

    public float GetAttribute(AttrType type) => attributes.GetAttribute(type);

    /// <summary>An attribute as it counts against a figure, which differs for an enemy of a restrained race.</summary>
    public float GetAttribute(AttrType type, FigureUnit target) =>
        target.camp != camp && core.GetRestraint(body.config.race, target.body.config.race, type, out var effect)
            ? Attributes.CheckPositive(type, (GetAttribute(type) + effect.flat) * (effect.ratio + 1))
            : GetAttribute(type);

    public float GetDmgBonusRatio(FigureUnit target)
    {
        var bonus = MathF.Min(1 - hpRatio, GetAttribute(AttrType.DmgBonusByHpLossRatio, target));
        if (core.param.isPVP)
            bonus += GetAttribute(AttrType.PVPDmgBonusRatio, target);
        return bonus + GetAttribute(AttrType.DmgBonusRate, target);
    }

    public void ChangeBody(FigureBody newBody)
    {
        RefreshBody(newBody);
        core.viewOutput?.OnChangeBody(uid, newBody.config.id);
    }

    /// <summary>Returns to its own body, unless a later change has replaced this one already.</summary>
    public void RemoveBody(FigureBody oldBody)
    {
        if (body != oldBody)
            return;

        RefreshBody(info.body);
        core.viewOutput?.OnChangeBody(uid, 0);
    }

    public void ChangeFriend(int value) => fightsFor = value;

    /// <summary>Casts a skill now, whatever it was doing.</summary>
    public void UseSkill(SkillData skill) => actionModule.Switch(ActionType.DoAttack, skill);

    public void BeInterrupted()
    {
        actionModule.ResetAttackInternal();
        actionModule.Switch(ActionType.Decision);
    }

    /// <summary>Collects the rewards for a kill.</summary>
    private void Kill(FigureUnit target, int killRage)
    {
        var rewards = new KillEvent();
        events.onKill.Execute(rewards);
        var recovery = GetAttribute(AttrType.HpRecoverByKill, target) + rewards.killRecoverHpRatio;
        if (recovery > 0)
            Recover(recovery);
        ChangeRage(killRage + target.body.config.killRage + rewards.killRage, Flag.NORMAL);
        core.gameOutput.OnKill(this);
    }

    private void GainHp(FigureUnit? caster, int value, int flag)
    {
        // Life steal and kill rewards still arrive for an attacker that reflected damage has just killed.
        if (value == 0 || isRemoved)
            return;

        var old = hp;
        if (SetHp(old + value, flag))
            ReportTreat(caster, hp - old);
        else if (info.banHpChg)
        {
            core.viewOutput?.OnTipHp(uid, value, flag);
            ReportTreat(caster, value);
        }
    }

    private void ReportDamage(FigureUnit? attacker, int value)
    {
        if (attacker is not null)
            core.gameOutput.OnDamage(attacker.camp, attacker.uid, value);
        core.gameOutput.OnInjured(camp, uid, value);
    }

    private void ReportTreat(FigureUnit? caster, int value)
    {
        if (caster is not null)
            core.gameOutput.OnTreat(caster.camp, caster.uid, value);
    }

    private void CheckState()
    {
        var isStunned = HasState(Flag.STATE_STUN);
        if (isStunned != (actionModule.type == ActionType.Lost))
            actionModule.Switch(isStunned ? ActionType.Lost : ActionType.Decision);
    }

    private void RefreshBody(FigureBody newBody)
    {
        body = newBody;
        bounds.Refresh(newBody);
        passiveModule.Refresh();
    }

    private void OnAttrChg(AttrType attr, float lastValue, float value, bool isTip)
    {
        if (isTip && HasTip(attr))
            core.viewOutput?.ShowTip(uid, (int)attr, isAdd: value - lastValue > 0);

        switch (attr)
        {
            case AttrType.MaxHp:
                ChangeMaxHp((int)value);
                break;
            case AttrType.MaxRage when (int)value != maxRage:
                maxRage = (int)value;
                core.viewOutput?.OnMaxRageChg(uid, maxRage);
                break;
            case AttrType.MvSpd or AttrType.MvSpdRatio:
                core.viewOutput?.OnMoveSpeedChg(uid, speed);
                break;
            case AttrType.AtkSpd:
                core.viewOutput?.OnAttackSpeedChg(uid, value);
                break;
        }
    }

    private void ChangeMaxHp(int value)
    {
        var ratio = hpRatio;
        var isAlive = !isDead || isAliveWithoutHp;
        isAliveWithoutHp = isAlive && value == 0;
        if (value != maxHp)
        {
            maxHp = value;
            events.onHpRatioChange.Execute();
            core.viewOutput?.OnMaxHpChg(uid, maxHp);
        }

        // The hp keeps its ratio, but truncation must not leave a figure at 0 that never died.
        SetHp(Math.Max(isAlive ? 1 : 0, (int)(ratio * maxHp)), Flag.NONE);
    }

    private static bool HasTip(AttrType attr) => attr is AttrType.Atk or AttrType.Def or AttrType.CritRate
        or AttrType.HitRate or AttrType.DodgeRate or AttrType.AtkSpd or AttrType.UntiDefRatio or AttrType.CritDmg
        or AttrType.DmgBonusRate or AttrType.DmgReduceRate or AttrType.TreatedBonusRatio;
}
