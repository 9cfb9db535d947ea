/*
 * Builds a hero from its input node, the tables and the effects already gathered from the player's
 * talents. The base constructor reads level and properties; this one then finds the role row,
 * whose profession selects the talent effects, and turns the star rank into skills.
 */
using System.Collections.Generic;

namespace Battle.Server;

/// <summary>A hero of the input, with the skills of its star rank and the effects of its runes and talents.</summary>
internal sealed class PlayerRoleInfo : FigureInput, IRoleInfo
{
    public PlayerRoleInfo(Json data, PlayerArgs args, Dictionary<int, List<IExtraEffect>> quenorEffects) : base(data)
    {
        star = data.Get("star").GetInt();
        practice = data.Get("practice").GetInt();
        skin = data.Get("skin").GetInt();

        var id = data.Get("id").GetInt();
        config = tables.GetRoleConfig(id) ?? throw BattleConfigException.Missing($"Role {id}");
        skillInfo = GetSkillList(id, star);
        // The order is runes, talents, then the mode's own effects. A source that has none adds
        // nothing, and the spread copies the talent list, which heroes of one profession share.
        extraEffects =
        [
            .. GetRuneEffects(data.Get("runes")),
            .. quenorEffects.GetValueOrDefault(config.profession) ?? [],
            .. args.getExtraEffects?.Invoke(config) ?? [],
        ];
    }

    public int star { get; }
    public int practice { get; }
    public int skin { get; }
    public IFigureConfig config { get; }
    public IReadOnlyList<IUnitSkill> skillInfo { get; }
    public IReadOnlyList<IExtraEffect> extraEffects { get; }
    public float sizeRatio => 1;

    private static List<IUnitSkill> GetSkillList(int roleId, int star)
    {
        var levels = tables.GetRoleStarConfig(star)?.skillInfo ?? throw BattleConfigException.Missing($"Star {star}");
        var skills = new List<IUnitSkill>();
        for (var i = 0; i < levels.Count; i++)
        {
            // Position ids count from 1 and a level of 0 means no skill: levels [2, 0, 1] look up
            // position 1 at level 2 and position 3 at level 1.
            if (levels[i] > 0 && tables.GetRoleSkillConfig(roleId, posId: i + 1, levels[i]) is { skillId: var id })
                skills.Add(tables.GetUnitSkillConfig(id) ?? throw BattleConfigException.Missing($"Unit skill {id}"));
        }

        return skills;
    }

    private static IExtraEffect[] GetRuneEffects(Json runes) =>
        tables.GetRuneEffectConfig(runes) is { } set && tables.GetExtraEffect(set.effectId) is { } effect
            ? [effect]
            : [];
}
