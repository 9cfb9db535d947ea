using System.Collections.Generic;
using System.Globalization;
using Zelk.Engine.Scenes;
using Zelk.Shell;

namespace Zelk.Foundation;

/// <summary>Plays music and sound effects, each with a switch and a volume. Paths lie below "Audios/".</summary>
public sealed class AudioMgr : SingletonMB<AudioMgr>
{
    public const string PATH = "Audios/{0}";
    public const string CLICK_EFFECT = "UI/P0/ui_click.mp3";

    private readonly Queue<AudioItem> _sourceCache = [];
    private Transform tran = null!;
    private AudioItem? bgmItem;
    private string? lastBgmUrl;
    private bool bgmOn = true;
    private bool effectOn = true;
    private float bgmVolume = 1;
    private float effectVolume = 1;

    /// <summary>What the music player was last given. While the music is off, requests do not reach it.</summary>
    private string? givenBgmUrl;

    public bool BgmOn => bgmOn;

    public bool EffectOn => effectOn;

    public float BgmVolume => bgmVolume;

    public float EffectVolume => effectVolume;

    /// <summary>Takes over the switches and volumes that the player saved.</summary>
    public void Init()
    {
        var saved = GameMgr.Instance.GameDataEntity;
        (bgmOn, effectOn) = (!saved.MusicOff, !saved.SoundOff);
        (bgmVolume, effectVolume) = (saved.BgmVolume, saved.EffectVolume);
    }

    /// <summary>With the music off, the track is only remembered.</summary>
    public void PlayBGM(string audioUrl, bool forceReplay = false)
    {
        string url = FullPath(audioUrl);
        if (!forceReplay && url == lastBgmUrl && bgmItem is not null)
            return;

        lastBgmUrl = url;
        if (bgmOn)
            StartMusic(url);
    }

    public void StopBGM()
    {
        var playing = bgmItem;
        bgmItem = null;
        playing?.Terminate(isComplete: true);
    }

    /// <summary>Music that is switched off runs on silently.</summary>
    public void SwitchBGM(bool isOff)
    {
        bgmOn = !isOff;
        GameMgr.Instance.SetMusic(isOff);
        if (bgmOn && lastBgmUrl is not null && (bgmItem is null || givenBgmUrl != lastBgmUrl))
            StartMusic(lastBgmUrl);
        else
            bgmItem?.SetMute(isOff);
    }

    public void SetBgmVolume(float volume)
    {
        bgmVolume = volume;
        GameMgr.Instance.SetBgmVolume(volume);
        bgmItem?.SetVolume(volume);
    }

    /// <summary>Effects that are playing go on.</summary>
    public void SwitchEffect(bool isOff)
    {
        effectOn = !isOff;
        GameMgr.Instance.SetSound(isOff);
    }

    /// <summary>Effects that are playing keep their volume.</summary>
    public void SetEffectVolume(float volume)
    {
        effectVolume = volume;
        GameMgr.Instance.SetEffectVolume(volume);
    }

    public AudioItem? PlayEffect(string audioUrl, bool imediately = false) => PlayEffect(tran, audioUrl, imediately);

    public AudioItem? PlayEffect(SceneObject relation, string audioUrl, bool imediately = false) =>
        PlayEffect(relation.Transform, audioUrl, imediately);

    /// <summary>The player, which lives under that transform until it ends; null with effects off.</summary>
    public AudioItem? PlayEffect(Transform relation, string audioUrl, bool imediately = false)
    {
        if (!effectOn)
            return null;

        var item = GetAudioItem(relation);
        item.Play(FullPath(audioUrl), loop: false, effectVolume, imediately);
        return item;
    }

    /// <summary>Destroys every player that stands under the manager.</summary>
    public void Clear()
    {
        for (int i = tran.ChildCount - 1; i >= 0; i--)
            tran.Child(i).SceneObject.DestroyNow();
        bgmItem = null;
        _sourceCache.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        tran = Transform;
    }

    private static string FullPath(string audioUrl) => string.Format(CultureInfo.InvariantCulture, PATH, audioUrl);

    private void StartMusic(string url)
    {
        givenBgmUrl = url;
        bgmItem ??= GetAudioItem(tran);
        bgmItem.Play(url, loop: true, bgmVolume, imediately: false);
    }

    private AudioItem GetAudioItem(Transform parent)
    {
        if (!_sourceCache.TryDequeue(out var item))
            return AudioItem.Create(parent, Recycle);

        item.Transform.SetParent(parent, keepWorld: false);
        return item;
    }

    private void Recycle(AudioItem item)
    {
        item.onComplete = null;
        // A kept player may be ended twice, or after it has gone with its parent.
        if (item.IsDestroyed || _sourceCache.Contains(item))
            return;

        item.Transform.SetParent(tran, keepWorld: false);
        _sourceCache.Enqueue(item);
    }
}
