namespace Battle;

/// <summary>Anything that stands on the field.</summary>
public interface IBaseUnit
{
    uint uid { get; }
    Position pos { get; }
    FaceTo faceTo { get; }
    float sizeRatio { get; }
}
