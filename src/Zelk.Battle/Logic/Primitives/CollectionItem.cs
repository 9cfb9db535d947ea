namespace Battle.Logic;

/// <summary>A live object of the battle that a <see cref="Collection{T}"/> keeps and steps.</summary>
internal abstract class CollectionItem(uint uid)
{
    public uint uid { get; } = uid;
    public bool isActive { get; private set; }

    public void SetActive(bool value) => isActive = value;

    public abstract void Process(float deltaTime);

    /// <summary>It was added behind a clear that had to wait, and that clear now takes it out as well.</summary>
    public virtual void OnDropped() { }
}
