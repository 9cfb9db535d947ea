/*
 * Reads what a skill step does, for ordinary steps and the special attack alike. Read is the way
 * in: it demands the field, then builds the object, whose initializers each take their value
 * straight from the data. Ids are read together with the name of the table they belong to, and for
 * param that table depends on the effect type.
 */
using System.Collections.Generic;
using Battle;

namespace Zelk.Recheck;

/// <summary>What one step of a skill does, and how its hits look.</summary>
internal sealed class SkillEffectField(Field data) : SkillEffectData
{
    public SkillEffectType effectType { get; } = data["effectType"].Required().Kind<SkillEffectType>();
    public IRect damageRange { get; } = RectField.Read(data["damageRange"]);
    public IReadOnlyList<int> hitBuffs { get; } = data["hitBuffs"].Ids(Table.BUFFS);
    public IReadOnlyList<int> buffs { get; } = data["buffs"].Ids(Table.BUFFS);
    public int targetNum { get; } = data["targetNum"].Int(min: 0);

    /// <summary>
    /// For Medium this is a row of SkillUnits, for CallUnit and ChangeBody a monster, for
    /// ChangeWeather a weather and for Chain a buff. Other types take it as a plain number tied to
    /// no table, so a new type whose param is an id needs its own arm here.
    /// </summary>
    public int param { get; } = data["effectType"].Kind<SkillEffectType>() switch
    {
        SkillEffectType.Medium => data["param"].Id(Table.SKILL_UNITS),
        SkillEffectType.CallUnit or SkillEffectType.ChangeBody => data["param"].Id(Table.MONSTERS),
        SkillEffectType.ChangeWeather => data["param"].Id(Table.WEATHERS),
        SkillEffectType.Chain => data["param"].Id(Table.BUFFS),
        _ => data["param"].Int(),
    };

    public IReadOnlyList<int> expandParams { get; } = data["expandParams"].Ints();
    public int mustHit { get; } = data["mustHit"].Int();
    public float buffRate { get; } = data["buffRate"].Amount();
    public int buffRely { get; } = data["buffRely"].Int();
    public int shake { get; } = data["shake"].Int(min: 0);
    public IReadOnlyList<IViewEffect> hitEffects { get; } = data["hitEffects"].List(look => new ViewEffect(look));
    public int isStageEffect { get; } = data["isStageEffect"].Int();
    public int isBaseOnGround { get; } = data["isBaseOnGround"].Int();

    public static SkillEffectField Read(Field field) => field.Required().Read(data => new SkillEffectField(data));

    private sealed class ViewEffect(Field look) : IViewEffect
    {
        /// <summary>
        /// A hit effect must name its effect, while the fields below are read without being
        /// required.
        /// </summary>
        public string effect { get; } = look["effect"].Required().Text();
        public string anim { get; } = look["anim"].Text();
        public float posX { get; } = look["posX"].Float();
        public float posY { get; } = look["posY"].Float();
        public int type { get; } = look["type"].Int();
    }
}
