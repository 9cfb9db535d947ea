using System.Collections.Generic;

namespace Battle.Editor;

/// <summary>A row that edits one or more of a record's integer parameters.</summary>
public interface IBattleEditParamItem
{
    /// <summary>Appends the row's values.</summary>
    void GetInt(List<int> list);
}
