/*
 * Reads a weather with a positive time and two lists of buff ids, one for each camp; the
 * constructor fills every property, and both lists refer to the Buffs table.
 */
using System.Collections.Generic;
using Battle;

namespace Zelk.Recheck;

/// <summary>A weather.</summary>
internal sealed class WeatherRow : ILWeatherConfig
{
    public WeatherRow(Field row)
    {
        row.Shown("effect");
        id = row["id"].Int();
        time = row["time"].Positive();
        ownCampBuff = row["ownCampBuff"].Ids(Table.BUFFS);
        otherCampBuff = row["otherCampBuff"].Ids(Table.BUFFS);
    }

    public int id { get; }
    public float time { get; }
    public IReadOnlyList<int> ownCampBuff { get; }
    public IReadOnlyList<int> otherCampBuff { get; }
}
