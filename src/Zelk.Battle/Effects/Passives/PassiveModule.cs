using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>The passives of a figure's current body, built anew whenever the body changes.</summary>
internal sealed class PassiveModule
{
    // Always walked by index: a passive may change its figure's body, and so rebuild the list, from within.
    private readonly List<Passive> list = [];

    public PassiveModule(FigureUnit unit)
    {
        this.unit = unit;
        Init();
    }

    public FigureUnit unit { get; }

    public void Process(float deltaTime)
    {
        // A figure that loses a borrowed body while leaving has fresh passives, which nothing would ever end.
        for (var i = 0; i < list.Count && !unit.isRemoved; i++)
            list[i].Process(deltaTime);
    }

    public void Refresh()
    {
        Clear();
        Init();
    }

    public void Clear()
    {
        for (var i = 0; i < list.Count; i++)
            list[i].Terminate();
        list.Clear();
    }

    private void Init()
    {
        foreach (var config in unit.body.passives)
        {
            if (PassiveFactory.GetPassive(this, config) is { } passive)
                list.Add(passive);
        }
    }
}
