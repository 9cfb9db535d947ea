using System;

namespace Zelk.Net;

/// <summary>News of a connection on its way to the main thread. It is dropped if the client closed meanwhile.</summary>
internal abstract class NetCenterHandler(Func<bool> validator)
{
    public Func<bool> Validator => validator;

    public void Execute()
    {
        if (Validator())
            OnExecute();
    }

    protected abstract void OnExecute();
}
