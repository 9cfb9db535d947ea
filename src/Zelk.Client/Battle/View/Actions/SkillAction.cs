/*
 * Plays a skill by advancing one timer along three step lists, each with its own index. Init must
 * come before Process, as it supplies the skill and rewinds timer and indices, which lets one
 * instance serve many casts. Process starts what is due and revokes the action at skillTime; End
 * then clears sounds and effects.
 */
using System.Collections.Generic;

namespace Battle.View.Unit;

/// <summary>The time line of a skill: animations, sounds and effects, none of which outlasts it.</summary>
internal class SkillAction(BaseUnit unit) : UnitAction
{
    private readonly UnitSounds audios = new(unit);
    private readonly OnceEffects effects = new(unit);
    private SkillConfig skill = null!;

    // Asked for once a cast: a script's list is converted anew at each asking.
    private IReadOnlyList<ISkillAnimStep>? animSteps;
    private IReadOnlyList<ISkillAudioStep>? audioSteps;
    private IReadOnlyList<ISkillViewEffectStep>? effectSteps;
    private float timer;
    private int animIndex;
    private int audioIndex;
    private int effectIndex;

    public void Init(SkillConfig skill)
    {
        this.skill = skill;
        (animSteps, audioSteps, effectSteps) = (skill.animSteps, skill.audioSteps, skill.viewEffectSteps);
        (timer, animIndex, audioIndex, effectIndex) = (0, 0, 0, 0);
    }

    public override void Active() { }

    public override void Process(float deltaTime)
    {
        // The caller may scale deltaTime: at attack speed 2, FigureSkillAction ends a skillTime of
        // 1 after half a second.
        timer += deltaTime;
        // Each list yields at most one step per tick, so steps that share a time need an entry
        // that holds several sounds or effects.
        if (animSteps.TakeDue(ref animIndex, timer) is { } step)
            unit.SetAnimation(step.animName, step.loop > 0);
        foreach (string audio in (audioSteps.TakeDue(ref audioIndex, timer)?.audio).Each())
            audios.Play(audio);
        foreach (var effect in (effectSteps.TakeDue(ref effectIndex, timer)?.effects).Each())
            effects.Show(effect);

        if (timer >= skill.skillTime)
            unit.RevokeAction();
    }

    public override void End()
    {
        audios.Clear();
        effects.Clear();
    }

    public override void OnPause()
    {
        audios.Pause();
        effects.Pause();
    }

    public override void OnResume()
    {
        audios.Resume();
        effects.Resume();
    }

    public override void OnSetOrder() => effects.OnSetOrder();
}
