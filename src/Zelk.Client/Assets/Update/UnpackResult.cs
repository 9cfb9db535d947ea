namespace Zelk.Assets;

/// <summary>What became of a downloaded archive.</summary>
internal enum UnpackResult
{
    /// <summary>Its file lies in the unzip folder, as the record promised and the publisher signed it.</summary>
    Verified,

    /// <summary>It did not read, or its file was not the one promised: another download may well succeed.</summary>
    Damaged,

    /// <summary>Its file was the one promised, but it does not bear the publisher's signature.</summary>
    Unsigned,

    /// <summary>Its file could not be taken out for want of space in the unzip folder.</summary>
    NoRoom,
}
