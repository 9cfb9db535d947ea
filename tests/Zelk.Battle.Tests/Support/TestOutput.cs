using System;
using System.Collections.Generic;
using Battle.Client.Local;

namespace Battle.Tests;

/// <summary>A result sink that counts each camp's figures, and logs its calls as <c>Result.OnKill(1)</c>.</summary>
internal sealed class TestOutput(CallLog? log) : ILocalGameOutput
{
    private readonly Dictionary<int, int> figureCounts = [];

    /// <summary>Raised with the camp and the id of a figure that has left.</summary>
    public event Action<int, uint>? figureRemoved;

    /// <summary>The figures reported as created, less those reported as removed.</summary>
    public int FiguresOf(int camp) => figureCounts.GetValueOrDefault(camp);

    public void OnHpChange(IFigureUnit figure) => log?.Write("Result.OnHpChange", figure);
    public void OnSuperSkillUse(IFigureUnit figure) => log?.Write("Result.OnSuperSkillUse", figure);
    public void OnTreat(int camp, uint uid, int value) => log?.Write("Result.OnTreat", camp, uid, value);
    public void OnDamage(int camp, uint uid, int value) => log?.Write("Result.OnDamage", camp, uid, value);
    public void OnInjured(int camp, uint uid, int value) => log?.Write("Result.OnInjured", camp, uid, value);
    public void OnKill(IFigureUnit killer) => log?.Write("Result.OnKill", killer);
    public void OnProcess(float deltaTime) => log?.Write("Result.OnProcess");

    public void OnFigureCreate(IFigureUnit unit)
    {
        log?.Write("Result.OnFigureCreate", unit);
        figureCounts[unit.camp] = FiguresOf(unit.camp) + 1;
    }

    public void OnFigureRemove(int camp, uint uid)
    {
        log?.Write("Result.OnFigureRemove", camp, uid);
        figureCounts[camp]--;
        figureRemoved?.Invoke(camp, uid);
    }
}
