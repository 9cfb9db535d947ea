namespace Varl.Tools;

/// <summary>A pooled object that is set up with no arguments whenever it is handed out.</summary>
public interface ISoluble : IBaseSoluble
{
    void ResetData();
}

/// <summary>A pooled object that is set up with one argument whenever it is handed out.</summary>
public interface ISoluble<T> : IBaseSoluble
{
    void ResetData(T t);
}

/// <summary>A pooled object that is set up with two arguments whenever it is handed out.</summary>
public interface ISoluble<T, V> : IBaseSoluble
{
    void ResetData(T t, V v);
}

/// <summary>A pooled object that is set up with three arguments whenever it is handed out.</summary>
public interface ISoluble<T, V, U> : IBaseSoluble
{
    void ResetData(T t, V v, U u);
}

/// <summary>A pooled object that is set up with four arguments whenever it is handed out.</summary>
public interface ISoluble<T, V, U, I> : IBaseSoluble
{
    void ResetData(T t, V v, U u, I i);
}

/// <summary>A pooled object that is set up with five arguments whenever it is handed out.</summary>
public interface ISoluble<T, V, U, I, J> : IBaseSoluble
{
    void ResetData(T t, V v, U u, I i, J j);
}

/// <summary>A pooled object that is set up with six arguments whenever it is handed out.</summary>
public interface ISoluble<T, V, U, I, J, M> : IBaseSoluble
{
    void ResetData(T t, V v, U u, I i, J j, M m);
}

/// <summary>A pooled object that is set up with seven arguments whenever it is handed out.</summary>
public interface ISoluble<T, V, U, I, J, M, N> : IBaseSoluble
{
    void ResetData(T t, V v, U u, I i, J j, M m, N n);
}

/// <summary>A pooled object that is set up with eight arguments whenever it is handed out.</summary>
public interface ISoluble<T, V, U, I, J, M, N, L> : IBaseSoluble
{
    void ResetData(T t, V v, U u, I i, J j, M m, N n, L l);
}
