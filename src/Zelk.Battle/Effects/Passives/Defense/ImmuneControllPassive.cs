/*
 * Faced with a control buff, it starts the cooldown, splits off a clone if the configured life is
 * positive, and returns what RefuseControl answers. The cooldown starts at 0 and falls in
 * OnProcess, so the first control buff needs no wait.
 */
using System;

namespace Battle.Logic.Unit;

/// <summary>Has a main figure refuse a control buff and split off a clone, and then wait for a cooldown.</summary>
internal sealed class ImmuneControllPassive(PassiveModule module, PassiveRecord config) : BuffGuardPassive(module)
{
    private readonly int id = config.id;
    private readonly float time = config.param.Ratio(0);
    private readonly float life = config.param.Ratio(1);
    private readonly float hpRatio = config.param.Ratio(2);
    private readonly float atkRatio = config.param.Ratio(3);
    private readonly float callPos = config.param[4] * 0.5f;
    private readonly int color = config.param[5];
    private float cooldown;

    protected override void OnProcess(float deltaTime) => cooldown -= deltaTime;

    protected override bool Block(Buff buff)
    {
        if (!buff.isCtrl || cooldown > 0 || !owner.info.isMain)
            return false;
        cooldown = time;
        if (life > 0)
            SplitOffClone();
        return owner.RefuseControl(buff);
    }

    /// <summary>
    /// Owner and clone part around the old position: with callPos 50 and y 200 they aim for 250 and
    /// 150, each clamped separately.
    /// </summary>
    private void SplitOffClone()
    {
        var middle = owner.pos;
        owner.PlaceAt(middle.x, core.ClampPosY(middle.y + callPos));

        var source = owner.info;
        // Leaves out the slot whose skillId equals this passive's config id; FindAll returns a new
        // array, so the owner's own stays whole.
        var skills = Array.FindAll(source.skillInfo, slot => slot.skillId != id);
        var info = new FigureInfo(
            core, middle.x, core.ClampPosY(middle.y - callPos), owner.faceTo, source.config, source.type, skills,
            source.battleProp.Scaled(hpRatio, atkRatio), master: owner.uid, color, life);
        owner.module.AddFigure(owner.camp, info);
    }
}
