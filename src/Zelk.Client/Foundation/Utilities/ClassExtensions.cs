using System.Diagnostics.CodeAnalysis;

namespace Zelk.Foundation;

/// <summary>Plain reference tests, to which a destroyed engine object is still there.</summary>
public static class ClassExtensions
{
    public static bool IsNull<T>([NotNullWhen(false)] T? obj) where T : class => obj is null;
    public static bool IsNotNull<T>([NotNullWhen(true)] T? obj) where T : class => obj is not null;
}
