namespace Zelk.Engine.Colliders;

/// <summary>News for the object of one collider about its overlap with another, which may be gone by its end.</summary>
public readonly record struct Contact(ContactStage Stage, BoxCollider Collider, BoxCollider Other)
{
    public bool IsTrigger => Collider.IsTrigger || Other.IsTrigger;

    public bool IsFlat => Collider.IsFlat;
}
