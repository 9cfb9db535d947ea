using System;
using Zelk.Engine;

namespace Zelk.Foundation;

/// <summary>Identifies the device to the servers.</summary>
public static class UniquenessUtility
{
    public static string GetDeviceUniqueId() => App.DeviceId is { Length: > 0 } id ? id : GenerateGUID();

    /// <summary>32 lower-case hexadecimal digits.</summary>
    public static string GenerateGUID() => Guid.NewGuid().ToString("N");
}
