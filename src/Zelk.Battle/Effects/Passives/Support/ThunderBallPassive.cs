using System;
using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>Gives the owner an orb buff after every special skill, at a free place on an arc over its head.</summary>
internal sealed class ThunderBallPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private static readonly Vector2[] posList =
        [new(-0.6f, 0.4f), new(-0.4f, 0.7f), new(-0.2f, 1), new(0.2f, 1), new(0.4f, 0.7f), new(0.6f, 0.4f)];

    private readonly BuffRecord? buffConfig = module.unit.core.data.GetBuff(param[0]);
    private readonly int max = Math.Min(posList.Length, param[1]);

    // The slot of each orb, by the id of its buff.
    private readonly Dictionary<uint, int> current = [];

    protected override void OnActive()
    {
        events.onSkillUsed.On(AddOrb);
        events.onBuffRemove.On(FreeSlot);
    }

    protected override void OnEnd()
    {
        events.onSkillUsed.OffAll(this);
        events.onBuffRemove.OffAll(this);
    }

    private void AddOrb(SkillData skill)
    {
        if (skill.isNormal || current.Count >= max)
            return;
        var slot = DrawFreeSlot();
        var (x, y) = posList[slot];
        if (owner.buffModule.Add(owner, buffConfig, appointPos: true, x: x, y: y) is { } orb)
            current[orb.uid] = slot;
    }

    private void FreeSlot(Buff buff) => current.Remove(buff.uid);

    private int DrawFreeSlot()
    {
        List<int> free = [];
        for (var slot = 0; slot < posList.Length; slot++)
        {
            if (!current.ContainsValue(slot))
                free.Add(slot);
        }
        return core.TakeRandom(free);
    }

    private readonly record struct Vector2(float x, float y);
}
