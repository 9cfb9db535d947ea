using System;
using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>Knows which package holds each resource path, runs the loaders' tasks and drives their sweep.</summary>
public sealed class ResourceModule : Component
{
    public const string RESOURCE_MAPPING_FILE = "ResourceMappings";
    public const string EXTRA_RESOURCE_MAPPING_FILE = "ExtraResourceMappings";

    private static readonly CurrentComponent<ResourceModule> _instance = new();

    private ResourceMappings? _mapping;
    private ResourceMappings? _extraMapping;

    public static ResourceModule Instance =>
        _instance.Value ??= Scene.Find<ResourceModule>() ?? new SceneObject("_ResourceModule_").Add<ResourceModule>();

    public static string GetSkeletalDataPath(string skeleton, bool isGray = false) =>
        $"Skeletons/{skeleton}/{skeleton}{(isGray ? "_SkeletonData_Gray.asset" : "_SkeletonData.asset")}";

    public static string GetSkeletalMatPath(string skeleton, string material) => $"Skeletons/{skeleton}/{material}.mat";

    public static string GetParticleEffectPath(string effect) =>
        $"Effects/Effect/Templates/{effect}{Template.EXTENSION}";

    public void ReloadMappingFile()
    {
        _mapping = ReadMapping(RESOURCE_MAPPING_FILE);
        _extraMapping = ReadMapping(EXTRA_RESOURCE_MAPPING_FILE);
    }

    /// <summary>The package that holds a lower-case path, or null. The main set wins over the extra one.</summary>
    public string? GetABName(string url, out bool isExtra)
    {
        if (_mapping is null)
            ReloadMappingFile();

        string? bundleName = Look(_mapping, url);
        isExtra = bundleName is null;
        return bundleName ?? Look(_extraMapping, url);
    }

    /// <summary>Whether the main set holds the path, in any case.</summary>
    public bool HasAsset(string url) => GetABName(url.ToLowerInvariant(), out bool isExtra) is not null && !isExtra;

    protected override void OnCreated()
    {
        _instance.Value = this;
        SceneObject.SurvivesSceneLoads = true;
    }

    protected override void OnFrame() => AbstractLoader.CheckGCCollect();

    /// <summary>The mapping of that name that a reload reads: the downloaded one, else the app's own.</summary>
    internal static ResourceMappings? ReadMapping(string file) => ZelkDataManager.Instance.LoadData(
        file, ResourceMappings.Parser, ZelkDataManager.VERSION_FOLDER_FORMAT, needDecrypt: false);

    private static string? Look(ResourceMappings? mapping, string url)
    {
        try
        {
            return mapping?.MappingDic.GetValueOrDefault(url);
        }
        catch (ArgumentException repeatedUrl)
        {
            Debug.LogException(repeatedUrl);
            return null;
        }
    }
}
