using System.Collections.Generic;
using Battle.Logic.Unit;

namespace Battle.Logic.Weather;

/// <summary>The one timed weather of a battle, which gives every figure the buffs of its side once.</summary>
internal sealed class WeatherModule(Core core)
{
    private readonly List<Buff> buffs = [];
    private readonly HashSet<uint> figures = [];
    private WeatherRecord? weather;
    private int camp;
    private float timer;

    public void Set(int camp, int id)
    {
        Clear();
        weather = core.data.GetWeather(id);
        this.camp = camp;
        timer = 0;
        core.viewOutput?.ShowWeather(id);
    }

    public void Process(float deltaTime)
    {
        if (weather is not { } current)
            return;

        timer += deltaTime;
        if (timer >= current.time)
        {
            core.viewOutput?.ClearWeather();
            Clear();
            return;
        }

        foreach (var figure in core.unitModule.ForeachFigure())
        {
            if (figure.isValid && !figures.Contains(figure.uid))
                AddBuff(figure, figure.camp == camp ? current.ownCampBuff : current.otherCampBuff);
        }
    }

    /// <summary>Ends the weather and the buffs it gave.</summary>
    public void Clear()
    {
        weather = null;
        Buff.TerminateAll(buffs);
        figures.Clear();
    }

    /// <summary>Forgets the weather without ending anything, for a world that is being emptied.</summary>
    public void Reset()
    {
        buffs.Clear();
        Clear();
    }

    // A figure that refuses every buff is not noted, and so is offered them again in the next step.
    private void AddBuff(FigureUnit target, int[] buffIds)
    {
        foreach (var id in buffIds)
        {
            if (target.buffModule.Add(caster: null, id) is not { } buff)
                continue;

            buffs.Add(buff);
            figures.Add(target.uid);
        }
    }
}
