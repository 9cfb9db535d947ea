using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Net;

/// <summary>Holds the keys of a deployment, out of the scripts' reach.</summary>
internal sealed class SeekletManager : Component
{
    public const string CRYPT_SIGN_NAME = "cryptSign";
    public const string CRYPT_SIGN_KEY = "cryptKey";

    /// <summary>Keys from scene data. The signing key of the settings takes precedence.</summary>
    public SeekletPair[] ysArray = [];

    private static readonly HostLocal<StrongBox<SeekletManager>> current = new(() => new());

    private readonly Dictionary<string, string> ysMap = [];

    public static SeekletManager GetInstance() => current.Value.Value
        ?? throw new InvalidOperationException("A request is signed before SeekletManager was created.");

    /// <summary>The key that signs requests, shared with the game server.</summary>
    public string GetCryptSign() => GetKey(CRYPT_SIGN_NAME);

    public string GetCryptKey() => GetKey(CRYPT_SIGN_KEY);

    public string GetKey(string keyName) => ysMap.GetValueOrDefault(keyName)
        ?? throw new KeyNotFoundException($"The key \"{keyName}\" is not configured.");

    protected override void OnCreated()
    {
        if (current.Value.Value is not null)
            Log.Error("Constructor twice!!!");
        current.Value.Value = this;
        SceneObject.SurvivesSceneLoads = true;

        foreach (var pair in ysArray)
            ysMap[pair.keyName] = pair.value;
        if (GameSettings.Instance.cryptSign is { Length: > 0 } signingKey)
            ysMap[CRYPT_SIGN_NAME] = signingKey;
    }

    /// <summary>A named key.</summary>
    internal sealed class SeekletPair
    {
        public string keyName = "";
        public string value = "";
    }
}
