namespace Zelk.Scripting.Binding;

/// <summary>How a parameter gets its value from a script's call.</summary>
internal enum ParameterKind
{
    Value,

    /// <summary>The object that the member belongs to. Never nil, and a struct is changed in place.</summary>
    Receiver,

    /// <summary>A bound type that only selected what is called, and is not passed on.</summary>
    TypeToken,

    /// <summary>Has a default, for when the argument is missing or nil.</summary>
    Optional,

    /// <summary>A <c>params</c> array, which takes all remaining arguments.</summary>
    Rest,

    /// <summary>Takes an argument and yields an extra result.</summary>
    Ref,

    /// <summary>Takes no argument and yields an extra result.</summary>
    Out,
}
