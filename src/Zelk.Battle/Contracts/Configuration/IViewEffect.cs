namespace Battle;

/// <summary>A visual effect placed on a unit.</summary>
public interface IViewEffect
{
    /// <summary>The path of the effect.</summary>
    string effect { get; }

    string anim { get; }

    /// <summary>In unit widths.</summary>
    float posX { get; }

    /// <summary>In unit head heights.</summary>
    float posY { get; }

    /// <summary>2 on the ground, 1 behind the unit, anything else in front of it.</summary>
    int type { get; }
}
