/*
 * Makes the configuration a random battle runs on, drawing from dice it shares with its caller.
 * The constructor lays down a few fixed records, then adds generations whose records pick ids from
 * the lists filled so far. A record enters the tables through Keep, which also lets later records
 * draw its id, or through a plain Define, which does not. The overloads of ParametersOf give each
 * effect or passive kind numbers that suit it. Draws advance one random source, so adding,
 * removing or reordering one can change whatever follows it for the same seed.
 */
using System.Collections.Generic;
using System.Linq;

namespace Battle.Tests;

/// <summary>
/// Makes up usable configuration records of every kind. A record names only older ones, so no chain of summons,
/// projectiles or relate buffs is endless.
/// </summary>
internal sealed class RandomContent
{
    /// <summary>
    /// Three rounds give 13 to 25 buffs (1 + 3 × 4 up to 1 + 3 × 8), 7 to 10 skill units, 4 skills,
    /// 4 monsters and 3 weathers to draw from.
    /// </summary>
    private const int GENERATIONS = 3;

    private readonly Dice dice;
    /// <summary>
    /// These lists hold the ids that may be drawn. Drawing from an empty one throws, so each needs
    /// an entry before the first record that may name its sort.
    /// </summary>
    private readonly List<int> buffs = [];
    private readonly List<int> skills = [];
    private readonly List<int> skillUnits = [];
    private readonly List<int> monsters = [];
    private readonly List<int> weathers = [];

    public RandomContent(Dice dice)
    {
        this.dice = dice;

        // The oldest record of each sort has nothing to name.
        Keep(buffs, new TestBuff(new TestBuffEffect(BuffEffectType.Chain)) { tag = Flag.BUFF_CTRL, time = 2 });
        Keep(skills, new TestSkill(new TestEffect(SkillEffectType.Damage, 1000)) { skillType = 2 });
        // Needs the skill above, so the order of these lines matters.
        Keep(skillUnits, new TestSkillUnit(skills[0]));
        // Has a plain attack and no passives, so a chain of monsters that call monsters stops here
        // at the latest.
        Keep(monsters, new TestFigure { skillInfo = [NormalAttack(skills[0])], [AttrType.MaxHp] = 300 });

        for (var generation = 0; generation < GENERATIONS; generation++)
        {
            // Several is used as a loop here, and the list of ids it returns is dropped.
            dice.Several(4, 8, () => Keep(buffs, NewBuff()));
            // Has to come before the skills and skill units of its round. Weathers have no fixed
            // oldest record, and a ChangeWeather effect would otherwise draw from an empty list in
            // the first round.
            Keep(weathers, new TestWeather(dice.Seconds(500, 6000), SomeBuffs(), SomeBuffs()));
            dice.Several(2, 3, () => Keep(skillUnits, NewSkillUnit()));
            Keep(skills, NewSkill());
            Keep(monsters, NewFigure());
        }
    }

    /// <summary>
    /// Also receives the records that the battle defines itself. The initializer runs before the
    /// constructor's body, so Keep can use it there.
    /// </summary>
    public TestTables tables { get; } = new();

    /// <summary>
    /// During construction this sees only the buffs kept so far; afterwards, figures and cards can
    /// draw from every generation.
    /// </summary>
    public int AnyBuff() => dice.Of(buffs);

    /// <summary>
    /// The figure itself is not defined here, so that a caller can still change it using a with
    /// expression; its attack, skills and passives already are. A value repeated in a choice gives
    /// it weight: a flyHeight of 60 comes up one time in four.
    /// </summary>
    public TestFigure NewFigure() => new()
    {
        [AttrType.Atk] = dice.Between(60, 300),
        [AttrType.MaxHp] = dice.Between(300, 2000),
        [AttrType.Def] = dice.Between(0, 60),
        [AttrType.MvSpd] = dice.Between(150, 500),
        [AttrType.CritRate] = dice.Between(0, 500),
        [AttrType.DodgeRate] = dice.Between(0, 200),
        [AttrType.AtkSpd] = dice.Between(800, 2000),
        [AttrType.AtkInterval] = dice.Between(0, 600),
        [AttrType.RaceRestraint] = dice.Between(0, 500),
        [AttrType.HpRecoverByAtk] = dice.Of(0, 0, 200),
        [AttrType.HpRecoverByKill] = dice.Of(0, 0, 200),
        type = dice.Between(0, 7),
        radius = dice.Between(0, 40),
        flyHeight = dice.Of(0, 0, 0, 60),
        dmgRage = dice.Between(0, 3),
        killRage = dice.Between(0, 40),
        race = dice.Between(0, 2),
        profession = dice.Between(0, 2),
        skillInfo = [NormalAttack(tables.Define(NewAttack())), .. dice.Several(1, 3, NewSkillSlot),
            .. dice.Several(0, 3, NewPassiveSlot)],
    };

    public TestExtraEffect NewExtraEffect()
    {
        // Drawn once and used twice, so that the parameters belong to the same kind.
        var kind = dice.Any<ExtraEffectType>();
        return new(kind, ParametersOf(kind)) { count = dice.Between(0, 3) };
    }

    public TestCard NewCard(int id)
    {
        // Replaces the type already drawn with a bullet one time in five and an area otherwise.
        // Defining comes after that, so the tables get the changed record.
        var unit = NewSkillUnit() with { type = dice.OneIn(5) ? SkillUnitType.Bullet : SkillUnitType.Area };
        tables.Define(unit);
        return new(id, unit)
        {
            mpCost = dice.Between(0, 4),
            cooldown = dice.Between(0, 6),
            effectType = dice.Any<CardEffectType>(),
            weight = dice.Between(1, 100),
        };
    }

    private static TestSlot NormalAttack(int skill) =>
        new(skill, SkillSetType.NormalAtk, SkillTriggerType.WeightRandom, 100);

    /// <summary>
    /// The record is built before this method is entered, so its own id is not in the list yet and
    /// it cannot name itself. The id is returned because Several needs a function with a result.
    /// </summary>
    private int Keep(List<int> ids, TestRecord record)
    {
        ids.Add(tables.Define(record));
        return record.id;
    }

    private int Share() => dice.Between(50, 900);
    private int Chance() => dice.Of(0, 300, 600, 900, 1000);
    private int Time() => dice.Between(0, 4000);
    private int Rage() => dice.Between(5, 60);
    private int AnyMonster() => dice.Of(monsters);
    /// <summary>
    /// Draws are independent, so the same buff can appear twice.
    /// </summary>
    private List<int> SomeBuffs() => dice.Several(0, 2, AnyBuff);
    private TestRect Reach() => dice.OneIn(2) ? TestRect.EVERYWHERE : TestRect.Around(dice.Between(60, 500));

    /// <summary>
    /// Half of the buffs have no tag; the others get 1 to 15, which is any non-empty mix of the
    /// four lowest bits. A relate of 0 means no follow-up, and one buff in three names an older
    /// buff instead.
    /// </summary>
    private TestBuff NewBuff() => new(dice.Several(1, 3, NewBuffEffect))
    {
        typeId = dice.Between(0, 5),
        tag = dice.OneIn(2) ? 0 : dice.Between(1, 15),
        mergeType = dice.Any<BuffMergeType>(),
        buffType = dice.Any<BuffType>(),
        time = dice.Seconds(0, 3000),
        interval = dice.Of(0, 0.5f, 1, 1000),
        target = dice.Any<BuffTargetType>(),
        num = dice.Between(0, 5),
        relate = dice.OneIn(3) ? AnyBuff() : 0,
        dispel = dice.Switch(),
    };

    private TestBuffEffect NewBuffEffect()
    {
        var kind = dice.Any<BuffEffectType>();
        return new(kind, ParametersOf(kind));
    }

    /// <summary>
    /// The carried skill is defined but not kept, so no other record draws it.
    /// </summary>
    private TestSkillUnit NewSkillUnit() => new(tables.Define(NewCarriedSkill()))
    {
        type = dice.Any<SkillUnitType>(),
        moveSpeed = dice.Between(400, 2000),
        baseScreenCenter = dice.OneIn(5) ? 1 : 0,
        offsetX = dice.Between(-100, 100),
        offsetY = dice.Between(0, 80),
    };

    private TestSkill NewCarriedSkill() => NewSkill() with { appointType = dice.Any<SkillAppointType>() };

    /// <summary>
    /// One effect only: a skill unit one time in four, direct damage otherwise. The shortest skill
    /// time, 0.5 seconds, equals the latest time an effect can get, so the effect is never due
    /// after the skill time.
    /// </summary>
    private TestSkill NewAttack() => new(NewEffect(dice.OneIn(4) ? SkillEffectType.Medium : SkillEffectType.Damage))
    {
        skillType = 2,
        atkRange = Reach(),
        skillTime = dice.Seconds(500, 1000),
        rageAdd = Rage(),
    };

    /// <summary>
    /// Effects draw their times independently and are then sorted, so 0.4 and 0.1 become 0.1 and
    /// 0.4. Unlike in NewAttack, an effect can be due later than the skill time, such as 0.5
    /// against 0.3.
    /// </summary>
    private TestSkill NewSkill() => new([.. dice.Several(1, 3, NewEffect).OrderBy(step => step.time)])
    {
        skillType = dice.Between(0, 3),
        targetCamp = dice.OneIn(4) ? SkillTargetCamp.Self : SkillTargetCamp.Enemy,
        targetType = dice.Any<SkillTargetType>(),
        targetParam = (int)AttrType.Atk,
        atkRange = Reach(),
        skillTime = dice.Seconds(300, 1500),
        canRepeat = dice.Switch(),
        fixedTarget = dice.Switch(),
        exceptUser = dice.Switch(),
        rageAdd = dice.Of(0, 0, 20),
        specialAttackStep = dice.OneIn(6)
            ? new TestSpecialStep(NewEffect(), dice.Seconds(0, 300), dice.Seconds(100, 400), dice.Between(1, 3))
            : null,
    };

    private TestEffect NewEffect() => NewEffect(dice.Any<SkillEffectType>());

    private TestEffect NewEffect(SkillEffectType kind)
    {
        // The first number becomes the main parameter and the rest the further ones, so each arm
        // of ParametersOf must give at least one. Damage and Explode cut their nine numbers to a
        // random length from 1 to 9, which also covers effects with trailing parameters left out.
        var parameters = ParametersOf(kind);
        return new(kind, parameters[0], parameters[1..])
        {
            time = dice.Seconds(0, 500),
            damageRange = Reach(),
            targetNum = dice.Between(1, 3),
            mustHit = dice.Switch(),
            hitBuffs = dice.Several(0, 1, AnyBuff),
            buffs = SomeBuffs(),
            buffRate = dice.Of(0, 0.5f, 1),
            buffRely = dice.OneIn(4) ? 1 : 0,
        };
    }

    private TestSlot NewSkillSlot()
    {
        var trigger = dice.Any<SkillTriggerType>();
        // The number and meaning of the values depend on the trigger. Triggers without an arm of
        // their own get a single number from 10 to 60.
        int[] param = trigger switch
        {
            SkillTriggerType.HpRatio => [Share()],
            SkillTriggerType.Time => [-1, 1000, 5000],
            SkillTriggerType.AtkCount => [dice.Between(1, 3), 1, 4],
            _ => [dice.Between(10, 60)],
        };
        // Chosen independently of the trigger, so a super skill can come with any trigger.
        var type = dice.OneIn(3) ? SkillSetType.SuperSkill : SkillSetType.NormalSkill;
        return new(tables.Define(NewSkill()), type, trigger, param) { isDirect = dice.Switch() };
    }

    private TestSlot NewPassiveSlot()
    {
        var kind = dice.Any<PassiveType>();
        // A passive slot has no trigger of its own, so the default value of the enum fills the
        // place.
        return new(tables.Define(new TestPassive(kind, ParametersOf(kind))), SkillSetType.PassiveSkill, default);
    }

    /// <summary>An attribute code, and a value that suits it.</summary>
    private (int code, int value) AttributeChange() =>
        dice.Of(1, 2, 3, 6, 10, 51, 53, 54, 62, 63, 64, 65, 101, 102, 103, 110) is var code && code > 50
            ? (code, dice.Between(-300, 500))
            : (code, dice.Between(-50, 100));

    /// <summary>The main parameter, followed by the further ones.</summary>
    private int[] ParametersOf(SkillEffectType kind) => kind switch
    {
        SkillEffectType.Damage or SkillEffectType.Explode =>
            new[] { dice.Between(500, 2000), 5, Rage(), 3, Share(), Share(), 50, 1, Share() }[..dice.Between(1, 9)],
        SkillEffectType.Medium => [dice.Of(skillUnits)],
        SkillEffectType.RandomMediums => [0, dice.Of(0, dice.Of(skillUnits)), dice.Of(skillUnits)],
        SkillEffectType.Charge => [dice.Between(200, 1200), Share()],
        SkillEffectType.CallUnit =>
            [AnyMonster(), dice.Between(0, 2), dice.Between(-100, 200), Share(), Share(), dice.Between(0, 3)],
        SkillEffectType.ChangeBody => [AnyMonster()],
        SkillEffectType.Chain => [dice.Of(buffs[0], AnyBuff()), dice.Between(1000, 4000), 60, 40],
        SkillEffectType.TeleportToTarget => [dice.Between(-1, 1)],
        SkillEffectType.Clone => [dice.Between(500, 4000), dice.Switch(), Share(), Share(), 80, 1, (int)AttrType.Atk],
        SkillEffectType.ChangeWeather => [dice.Of(weathers)],
        SkillEffectType.AddRage or SkillEffectType.ClearDebuff or SkillEffectType.TransferEnemyRage =>
            [Rage(), Share(), dice.Between(1, 3)],
        _ => [Share(), Share()],
    };

    /// <summary>
    /// The when clause of AttrChg always matches and only serves to name the two drawn parts; it
    /// runs for that kind alone, so others use up no draws. The value goes before the code: code 54
    /// with value 200 gives [200, 54]. Codes above 50 draw from -300 to 500, the others from -50 to
    /// 100.
    /// </summary>
    private int[] ParametersOf(BuffEffectType kind) => kind switch
    {
        BuffEffectType.Damage or BuffEffectType.Treat or BuffEffectType.DmgFixed =>
            [dice.Between(0, 100), dice.Switch()],
        BuffEffectType.RatioDamage =>
            [dice.Between(0, 200), dice.Between(0, 2), dice.Switch(), dice.Switch(), Chance()],
        BuffEffectType.RatioTreat => [dice.Between(-100, 100), dice.Between(0, 3), (int)AttrType.Def],
        BuffEffectType.RangeDmg => [dice.Between(10, 100), dice.Between(50, 600)],
        BuffEffectType.AttrChg when AttributeChange() is var (code, value) => [value, code],
        BuffEffectType.SizeRatioChg => [dice.Between(-600, 200)],
        BuffEffectType.DamageOffset => [dice.Between(0, 5), dice.Between(0, 300)],
        BuffEffectType.ModelChg => [AnyMonster()],
        BuffEffectType.ImmuneSeveralDmg or BuffEffectType.NormalAtkCrit => [dice.Between(0, 3), Share()],
        BuffEffectType.AddRage => [dice.Between(-30, 30)],
        BuffEffectType.Fear => [dice.Between(100, 400), 200, dice.Between(200, 900)],
        BuffEffectType.BuffReturnWhenAttacked => [AnyBuff(), dice.Switch()],
        BuffEffectType.HitBackFly => [dice.Between(0, 300), dice.Of(0, 300), dice.Between(0, 150), dice.Of(0, 400)],
        _ => [Share(), Share(), Rage()],
    };

    /// <summary>
    /// FriendProperty puts each code before its value, the reverse of AttrChg, and its two codes
    /// can be equal. In a choice such as 0 or AnyBuff, the buff is drawn even when 0 is picked, so
    /// both outcomes use up the same draws.
    /// </summary>
    private int[] ParametersOf(PassiveType kind) => kind switch
    {
        PassiveType.DeadCall => [AnyMonster(), Chance(), Chance()],
        PassiveType.DeadSplit => [dice.Between(0, 3), AnyMonster(), Share(), Share()],
        PassiveType.PretendDead => [Time(), Share(), Share(), AnyMonster(), Share(), 400, dice.Of(0, AnyBuff())],
        PassiveType.DmgTransmit => [dice.Between(0, 100), dice.Between(100, 900), dice.Between(100, 1200)],
        PassiveType.DamageBonus => [900, 1200],
        PassiveType.Hide => [Time(), Time(), Rage()],
        PassiveType.HpRecover => [Time(), dice.Between(0, 100)],
        PassiveType.PhantomEscaping => [dice.Of(skills), Time()],
        PassiveType.DeathRage => [Rage()],
        PassiveType.Immortal or PassiveType.KillBuff or PassiveType.ThunderBall => [AnyBuff(), dice.Between(1, 8)],
        PassiveType.RateDmgOffsetBuff or PassiveType.AddBuffBeAttacked => [Chance(), AnyBuff()],
        PassiveType.CycleBuff => [Time(), Time(), AnyBuff()],
        PassiveType.FriendProperty when (AttributeChange(), AttributeChange()) is var (first, second) =>
            [first.code, first.value, second.code, second.value],
        PassiveType.ImmuneControll => [Time(), Time(), Share(), Share(), 100, 2],
        _ => [Chance(), Share(), dice.Of(0, Share())],
    };

    /// <summary>
    /// Kinds without an arm get three plain numbers. A kind that reads an id needs its own arm, as
    /// in AddBuffPeriod, because a random share need not be the id of any record.
    /// </summary>
    private int[] ParametersOf(ExtraEffectType kind) => kind switch
    {
        ExtraEffectType.AddBuffPeriod => [Time(), dice.Switch(), AnyBuff(), Chance()],
        ExtraEffectType.AtkSpdOnCrit or ExtraEffectType.AddRageOnDodge => [Share(), Time()],
        ExtraEffectType.Hide => [Time(), Time()],
        ExtraEffectType.ExtraDmgBuffOnDmg => [Chance(), Share(), AnyBuff()],
        ExtraEffectType.AttrChgByHpRatio => [dice.Between(50, 300), dice.Of(1, 2, 6, 54), dice.Between(-40, 100)],
        ExtraEffectType.RateBuffOnBeCrit => [Chance(), dice.Between(0, 2), AnyBuff()],
        ExtraEffectType.DispelBuffOnAtk => [Chance(), dice.Between(0, 3)],
        ExtraEffectType.AtkCountCrit or ExtraEffectType.ExtraRageOnKill => [dice.Between(1, 5)],
        ExtraEffectType.AddBuffOnSuperSkill => [dice.Switch(), AnyBuff()],
        ExtraEffectType.AddBuffOnDmg or ExtraEffectType.AddBuffOnAtk or ExtraEffectType.NormalDmgAtkBuff
            or ExtraEffectType.RateBuffOnKill => [Chance(), AnyBuff(), Time()],
        ExtraEffectType.Immortal or ExtraEffectType.FriendBuffOnDead or ExtraEffectType.AddBuffOnTreat
            or ExtraEffectType.AddBuffOnRevive => [AnyBuff()],
        _ => [Chance(), Share(), Share()],
    };
}
