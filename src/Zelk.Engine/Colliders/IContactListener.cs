namespace Zelk.Engine.Colliders;

/// <summary>A component that is told, while enabled, about the contacts of the colliders on its object.</summary>
public interface IContactListener
{
    void OnContact(Contact contact);
}
