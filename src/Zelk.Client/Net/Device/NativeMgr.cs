using System.Collections.Generic;
using System.IO;
using System.Xml;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Device;

/// <summary>The texts built into the app, for what must be said before the text tables are downloaded.</summary>
public sealed class NativeMgr : Singleton<NativeMgr>
{
    public const string PATH = "Native/native_file";

    private XmlDictionary<string, string>? configs;

    /// <summary>Reads the table, and over it the one named after the settings' language, if there is one.</summary>
    public void Init()
    {
        configs = Read(PATH);
        if (configs is null)
            return;

        foreach (var (key, text) in Read($"{PATH}_{GameSettings.Instance.language}") ?? [])
            configs[key] = text;
    }

    public bool HasText(string key) => configs?.ContainsKey(key) ?? false;

    /// <summary>The text, or the key itself when there is none.</summary>
    public string GetText(string key) => configs?.GetValueOrDefault(key) ?? key;

    private static XmlDictionary<string, string>? Read(string path)
    {
        if (BuiltIn.Load<TextAsset>(path) is not { } resource)
            return null;

        using var reader = XmlReader.Create(new MemoryStream(resource.Bytes));
        reader.MoveToContent();
        var table = new XmlDictionary<string, string>();
        table.ReadXml(reader);
        return table;
    }
}
