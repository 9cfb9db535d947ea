using System;
using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>A borrowed list of figures, so that choosing targets allocates nothing.</summary>
internal sealed class FigureList(Stack<FigureList> spares) : List<FigureUnit>, IDisposable
{
    public void Dispose()
    {
        Clear();
        spares.Push(this);
    }
}
