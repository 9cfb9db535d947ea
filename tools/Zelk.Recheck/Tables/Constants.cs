/*
 * Reads the constants into a dictionary of boxed values, grouping the keys by the check and type
 * they share. BattleTables.GetValue matches the stored type exactly, so moving a key to another
 * group can make its lookups return a default.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace Zelk.Recheck;

/// <summary>The named constants, each read as the type in which the runner asks for it.</summary>
internal static class Constants
{
    public static Dictionary<string, object> Read(Field table)
    {
        // Marks these names as known without reading them, so that Field.Read does not reject them
        // as misspelt.
        table.Shown("posYScale", "groundOffset");

        var values = new Dictionary<string, object>();
        Add(field => field.Int(), "attleMarginTop", "battleMarginBottom");
        Add(field => field.Int(), "cardCooldownWeightOffset", "cardMpWeightOffset");
        Add(field => field.Int(min: 0), "baseCritDmgBonus", "mpInitNum", "mpMaxNum", "battleCardPublicCooldown");
        Add(field => field.Int(min: 1), "societyBossBuffDamage", "endlessMaxWave");
        Add(field => field.Amount(), "battleBlowRate", "endlessFirstTime");
        Add(field => field.Positive(), "mpRecoverSpeed", "mpRecoverVal", "pvpBattleTime", "endlessBrushTime");
        // The key must be present, but may hold 0 for no buff.
        Add(field => field.OptionalId(Table.BUFFS), "battleBlowBuff");
        // Stored as a set, so a position listed twice counts once.
        Add(field => field.Ids(Table.POSITIONS).ToHashSet(), "battleRoleFront");
        return values;

        void Add(Func<Field, object> read, params string[] keys)
        {
            // Required turns a missing constant into an error; it would otherwise read as 0 or as
            // empty.
            foreach (string key in keys)
                values[key] = read(table[key].Required());
        }
    }
}
