namespace Varl.Tools;

/// <summary>An object that the <see cref="PoolManager"/> can keep.</summary>
public interface IBaseSoluble
{
    /// <summary>Called when the object enters the pool.</summary>
    void ClearData();

    /// <summary>Called when the pool drops the object for good.</summary>
    void DeleteData();
}
