using System.Collections.Generic;

namespace Battle.Server;

/// <summary>Puts a camp's team on the field and tallies what its figures do; summoned ones have no tally.</summary>
public abstract class DuelAgent(int camp, ServerGame game) : BaseAgent(camp, game)
{
    private readonly OrderedDictionary<uint, Figure> tracked = [];

    public IEnumerable<Figure> figures => tracked.Values;

    /// <summary>Sets up the team fight with this index, counted from 1.</summary>
    public void Enter(int index)
    {
        Reset();
        OnEnter(index);
    }

    public override void Reset()
    {
        base.Reset();
        tracked.Clear();
    }

    public void AddFigure(Figure figure) => tracked[figure.unit.uid] = figure;
    public void OnTreat(uint uid, int value) => tracked.GetValueOrDefault(uid)?.treat += value;
    public void OnDamage(uint uid, int value) => tracked.GetValueOrDefault(uid)?.damage += value;
    public void OnInjured(uint uid, int value) => tracked.GetValueOrDefault(uid)?.injured += value;

    public List<ResultFigure> GetResult()
    {
        var result = new List<ResultFigure>(tracked.Count);
        foreach (var figure in figures)
        {
            var unit = figure.unit;
            result.Add(new(unit.id, figure.index, unit.hp, unit.rage, figure.damage, figure.injured, figure.treat));
        }

        return result;
    }

    protected abstract void OnEnter(int index);
}
