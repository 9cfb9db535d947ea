using Zelk.Engine;
using Zelk.Engine.Colliders;
using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>Passes the trigger contacts of its object on to the listeners of another.</summary>
public sealed class TriggerEventSender : Component, IContactListener
{
    public SceneObject? target;

    /// <summary>Keeps senders that point at each other from going round for ever.</summary>
    private bool isSending;

    public void OnContact(Contact contact)
    {
        if (!contact.IsTrigger || !target.Exists() || isSending)
            return;

        isSending = true;
        foreach (var component in target.Components)
        {
            if (component is IContactListener listener and Component { IsLive: true })
                Log.Guard(() => listener.OnContact(contact));
        }
        isSending = false;
    }
}
