/*
 * Turns one player's Json into the card rules, teams, cards and heroes that a game reads, all
 * within the constructor. Talents are first gathered into effects by profession, and that one map
 * passes through TeamData and RoleData to PlayerRoleInfo, which picks its hero's share. PlayerArgs
 * takes the same path with what depends on the mode. A card or hero without its table row throws
 * and so fails the whole construction, while a talent without one is skipped.
 */
using System;
using System.Collections.Generic;
using Battle.Logic;

namespace Battle.Server;

/// <summary>A player's card rules and teams, built once from the input.</summary>
public sealed class PlayerData : IPlayerData
{
    public PlayerData(Json data, PlayerArgs args)
    {
        cardData = new CardData(data.Get("cardEffect"), args);
        // Must come before the teams, because the heroes copy their talent effects while they are
        // built.
        var quenorEffects = GetQuenorEffects(data.Get("quenorInfo"));
        teams = data.Get("teamInfos").ConvertAll<ITeamData>(team => new TeamData(team, args, quenorEffects));
    }

    public ICardData cardData { get; }
    public List<ITeamData> teams { get; }

    private static BattleMgr tables => BattleMgr.instance;

    /// <summary>The hero at a position of a team, which is counted from 1.</summary>
    internal PlayerRoleInfo? GetRoleInfo(int teamIndex, int index) => teamIndex > teams.Count
        ? null
        : teams[teamIndex - 1].roles.Find(role => role.index == index)?.info as PlayerRoleInfo;

    /// <summary>The extra effects that the player's talents give to each profession.</summary>
    private static Dictionary<int, List<IExtraEffect>> GetQuenorEffects(Json data)
    {
        var effects = new Dictionary<int, List<IExtraEffect>>();
        // A missing list gives no talents, and a talent without a table row stays in the list as
        // null, which the loop below treats as having no skills.
        var talents = data.ConvertAll(
            talent => tables.GetQuenorConfig(talent.Get("quenorId").GetInt(), talent.Get("level").GetInt()));
        foreach (var talent in talents)
        {
            foreach (var skill in talent?.skillEffect ?? [])
            {
                // A skill without an effect row, or whose row names an unknown effect, adds
                // nothing and does not stop the others.
                if (tables.GetSkillEffectConfig(skill.skillId, skill.level) is not { } config
                    || tables.GetExtraEffect(config.effectId) is not { } effect)
                    continue;

                foreach (var profession in config.effectPro)
                {
                    // TryAdd leaves an existing list alone, so effects add up: two effects for
                    // profession 2 end in one list of two, in talent order.
                    effects.TryAdd(profession, []);
                    effects[profession].Add(effect);
                }
            }
        }

        return effects;
    }

    private sealed class CardData(Json data, PlayerArgs args) : ICardData
    {
        private const string MP_BASE = "1";
        private const string MP_RECOVER = "2";
        private const string COOLDOWN = "3";

        public bool isAuto => args.isAuto;
        public bool autoFixed => args.autoFixed;
        /// <summary>
        /// The input's bonus is added to the table's starting mana; a missing key reads as 0 and
        /// leaves the table value.
        /// </summary>
        public int mp { get; } = tables.GetValue<int>("mpInitNum") + data.Get(MP_BASE).GetInt();
        public int mpMax { get; } = tables.GetValue<int>("mpMaxNum");

        /// <summary>
        /// Both table values are read as float, so the division keeps its fraction. The input's
        /// share is then taken off: 0.2 leaves 80 percent of the speed, and a missing entry leaves
        /// it whole.
        /// </summary>
        public float mpRecover { get; } =
            tables.GetValue<float>("mpRecoverSpeed") / tables.GetValue<float>("mpRecoverVal")
            * (1 - Utility.Thousandths(data.Get(MP_RECOVER).GetInt()));

        public int publicCooldown { get; } = tables.GetValue<int>("battleCardPublicCooldown");
        public int cooldownWeightOffset { get; } = tables.GetValue<int>("cardCooldownWeightOffset");
        public int mpWeightOffset { get; } = tables.GetValue<int>("cardMpWeightOffset");
        public float extraCooldown { get; } = Utility.Thousandths(data.Get(COOLDOWN).GetInt());
    }

    private sealed class TeamData(Json data, PlayerArgs args, Dictionary<int, List<IExtraEffect>> quenorEffects)
        : ITeamData
    {
        public List<ICardInfo> cards { get; } =
            data.Get("cardInfo").ConvertAll<ICardInfo>(card => new CardInfo(card, args));

        public List<IRoleData> roles { get; } =
            data.Get("roleInfo").ConvertAll<IRoleData>(role => new RoleData(role, args, quenorEffects));
    }

    private sealed class CardInfo : ICardInfo
    {
        public CardInfo(Json data, PlayerArgs args)
        {
            id = data.Get("cardId").GetInt();
            config = tables.GetCardConfig(id) ?? throw BattleConfigException.Missing($"Card {id}");

            var grade = data.Get("grade").GetInt();
            var skill = tables.GetCardSkillConfig(id, grade)
                ?? throw BattleConfigException.Missing($"Grade {grade} of card {id}");
            // The reduction cannot push the cost below 0: a cost of 3 reduced by 5 gives 0.
            // Without a reducer the table's cost is used as it is.
            mpCost = args.getMpCostReduce is { } reduce ? Math.Max(0, skill.mpCost - reduce(id)) : skill.mpCost;
            cooldown = skill.cooldown;
            skillUnitConfig = tables.GetSkillUnitConfig(skill.skillId)
                ?? throw BattleConfigException.Missing($"Skill unit {skill.skillId}");
        }

        public int cooldown { get; }
        public ISkillUnitConfig skillUnitConfig { get; }
        public ICardConfig config { get; }
        public int id { get; }
        public int mpCost { get; }
    }

    private sealed class RoleData : IRoleData
    {
        public RoleData(Json data, PlayerArgs args, Dictionary<int, List<IExtraEffect>> quenorEffects)
        {
            index = data.Get("index").GetInt();
            info = new PlayerRoleInfo(data, args, quenorEffects);

            var slot = args.getRolePos(index);
            // Either flag is enough to face left, and a slot marked left stays so when mirrored.
            var faceTo = slot.left || args.isRight ? FaceTo.Left : FaceTo.Right;
            // Mirroring flips only the sign of x: a slot at (3, 1) becomes (-3, 1) for the right
            // side, and y is kept.
            param = new FigureParam(
                args.camp, args.isRight ? -slot.x : slot.x, slot.y, faceTo, banHpChg: false, args.returnIdlePos);
        }

        public int index { get; }
        public IRoleInfo info { get; }
        public IFigureParam param { get; }
    }
}
