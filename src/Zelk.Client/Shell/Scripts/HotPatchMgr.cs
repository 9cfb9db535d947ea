using System;
using System.IO;
using System.Runtime.CompilerServices;
using Battle;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;
using Zelk.Scripting.Patching;

namespace Zelk.Shell;

/// <summary>Loads the hot patch, at start-up and again after a hot update.</summary>
public sealed class HotPatchMgr : Singleton<HotPatchMgr>, IDisposable
{
    public const string PATCH_PATH = "Patch/Zelk.Patch.bytes";

    private readonly PatchRuntime runtime =
        new(typeof(HotPatchMgr).Assembly, typeof(ICoreData).Assembly, typeof(Host).Assembly);

    private bool isLoad;
    private AssetFileLoader? fileLoader;

    /// <summary>Empty, unless the loaded patch replaces this getter to say which patch it is.</summary>
    public string PatchName { [MethodImpl(MethodImplOptions.NoInlining)] get => ""; }

    /// <summary>Never throws: without a sound patch the game runs as it was built.</summary>
    public void Init()
    {
        try
        {
            if (isLoad)
            {
                isLoad = false;
                runtime.Unload();
            }

            Clear();
            fileLoader = AssetFileLoader.Load(PATCH_PATH, null, LoaderMode.Sync);
            if (fileLoader is not { IsSuccess: true, ResultObj: TextAsset patch })
                return;

            isLoad = true;
            runtime.Load(new MemoryStream(patch.Bytes), checkNew: true);
        }
        catch (Exception exception)
        {
            KQDebug.LogException(exception);
        }
    }

    /// <summary>Lets go of the patch file. The patch itself stays in force until the next <see cref="Init"/>.</summary>
    public void Clear()
    {
        fileLoader?.Release();
        fileLoader = null;
    }

    void IDisposable.Dispose() => runtime.Unload();
}
