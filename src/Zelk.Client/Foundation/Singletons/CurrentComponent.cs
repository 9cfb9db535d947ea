using System.Runtime.CompilerServices;
using Zelk.Engine;
using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>The component that stands for its class, until it is destroyed or the host goes.</summary>
internal sealed class CurrentComponent<T> where T : Component
{
    private readonly HostLocal<StrongBox<T?>> holder = new(() => new StrongBox<T?>());

    public T? Value
    {
        get => holder.Existing?.Value is { IsDestroyed: false } component ? component : null;
        set => holder.Value.Value = value;
    }
}
