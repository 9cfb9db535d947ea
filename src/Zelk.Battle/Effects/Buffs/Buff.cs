using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>A timed bundle of effects on one figure; they tick in its first step, then at every interval.</summary>
internal sealed class Buff(BuffModule module, uint uid, BuffRecord config, FigureUnit? caster, object? context)
    : CollectionItem(uid)
{
    private readonly List<BuffEffect> effects = [];
    private float timer;
    private float effectTimer;
    private bool isEnded;

    public BuffModule module { get; } = module;
    public BuffRecord config { get; } = config;

    /// <summary>Who gave it; null for the weather, the scripts and blows.</summary>
    public FigureUnit? caster { get; } = caster;

    /// <summary>Whatever its giver hands to its effects.</summary>
    public object? context { get; } = context;

    public float duration { get; private set; } = config.time;

    /// <summary>
    /// Whether a handler gave it in answer while a damage was taken or a buff ticked, or it follows one.
    /// </summary>
    public bool isAnswer { get; init; }

    public bool isDebuff => config.buffType == BuffType.Debuff;
    public bool isDamage => HasTag(Flag.BUFF_DAMAGE);
    public bool isCtrl => HasTag(Flag.BUFF_CTRL);
    public bool isHitBackFly => HasTag(Flag.BUFF_HIT_BACK_FLY);
    public bool isBlow => HasTag(Flag.BUFF_BLOW);

    /// <summary>Ends the buffs that a giver has kept, each followed by its relate buff, and forgets them.</summary>
    public static void TerminateAll(List<Buff> buffs)
    {
        // By index: the end of one buff may come back to its giver and empty the list.
        for (var i = 0; i < buffs.Count; i++)
            buffs[i].Terminate(checkRelate: true);
        buffs.Clear();
    }

    public void Init()
    {
        foreach (var effectConfig in config.effects)
        {
            if (BuffEffectFactory.GetEffect(this, effectConfig) is { } effect)
                effects.Add(effect);
        }
    }

    /// <summary>Restarts the lifetime; the duration and the rhythm of the ticks stay.</summary>
    public void ResetTime() => timer = 0;

    public void ChangeDuration(float ratio) => duration *= ratio;

    public bool CanDispel(BuffType type) => config.dispel && config.buffType == type;

    // Any effect may end the buff, and what was activated after that would never be undone.
    public override void Process(float deltaTime)
    {
        timer += deltaTime;
        for (var i = 0; i < effects.Count && !isEnded; i++)
            effects[i].Process(deltaTime);

        effectTimer -= deltaTime;
        if (effectTimer <= 0)
        {
            effectTimer = config.interval;
            using var exchange = module.unit.core.damageExchange.OpenTick();
            for (var i = 0; i < effects.Count && !isEnded; i++)
                effects[i].DoEffect();
        }

        if (timer >= duration)
            Terminate(checkRelate: true);
    }

    /// <summary>Ends the buff, unless it has ended already.</summary>
    /// <param name="checkRelate">Whether the buff that is configured to follow it is added.</param>
    public void Terminate(bool checkRelate)
    {
        if (isEnded)
            return;

        isEnded = true;
        foreach (var effect in effects)
            effect.Terminate();
        module.Remove(this);
        // The buff that follows is given in answer as this one was, since a buff given in answer whose end brings back
        // its giver would multiply too.
        if (checkRelate && config.relate > 0)
            module.Add(caster, config.relate, isAnswer: isAnswer);
    }

    public override void OnDropped() => Terminate(checkRelate: false);

    private bool HasTag(int tag) => (config.tag & tag) != 0;
}
