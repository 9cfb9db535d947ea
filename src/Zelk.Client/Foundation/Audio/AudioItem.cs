using System;
using Zelk.Assets;
using Zelk.Engine.Audio;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>One pooled player. Whoever keeps it must let go when it ends: it goes on to play other sounds.</summary>
public sealed class AudioItem : Component
{
    public Action<AudioItem>? onComplete;

    private SoundSource audioSource = null!;
    private AssetFileLoader? loader;
    private string? _lastAudio;
    private bool _isLoop;
    private float _timer;
    private float _length;
    private bool _isPaused;
    private bool _isPlaying;
    private Action<AudioItem>? _onRecycle;

    /// <summary>Changes with every play and every end, so that a load can tell that it is no longer wanted.</summary>
    private int request;

    public static AudioItem Create(Transform? parent, Action<AudioItem>? onRecycle)
    {
        var item = new SceneObject(nameof(AudioItem), parent).Add<AudioItem>();
        item._onRecycle = onRecycle;
        return item;
    }

    /// <summary>If the clip fails to load, the player stays silent and out of the pool until it is ended.</summary>
    public void Play(string audioUrl, bool loop, float volume, bool imediately)
    {
        int thisRequest = ++request;
        _isLoop = loop;
        _isPlaying = false;
        if (audioSource.Mute)
            audioSource.Stop(); // Unmuted, the old clip would be heard while the new one loads.

        // Set now rather than at the start, so that changes made while the clip loads hold.
        SetVolume(volume);
        SetMute(false);
        // A hot update destroys the clip of a player that was away from the manager at the time.
        if (audioUrl == _lastAudio && audioSource.Clip.Exists())
        {
            Start();
            return;
        }

        loader?.Release();
        loader = AssetFileLoader.Load(audioUrl, Loaded, imediately ? LoaderMode.Sync : LoaderMode.Async);

        void Loaded(bool isOk, EngineObject? asset)
        {
            if (request != thisRequest || !isOk || asset is not SoundClip clip)
                return;

            (_lastAudio, _length, audioSource.Clip) = (audioUrl, clip.Length, clip);
            Start();
        }
    }

    public void Pause()
    {
        if (!_isPlaying || _isPaused)
            return;

        audioSource.Pause();
        _isPaused = true;
    }

    public void Resume()
    {
        if (!_isPlaying || !_isPaused)
            return;

        audioSource.Play();
        _isPaused = false;
    }

    public void SetVolume(float volume) => audioSource.Volume = volume;

    public void SetMute(bool isMute) => audioSource.Mute = isMute;

    /// <summary>Hands the player back, and leaves its sound to run out.</summary>
    public void End(bool isComplete)
    {
        request++;
        _isPlaying = _isPaused = false;
        if (isComplete)
            onComplete?.Invoke(this);
        _onRecycle?.Invoke(this);
    }

    public void Terminate(bool isComplete)
    {
        audioSource.Stop();
        End(isComplete);
    }

    protected override void OnCreated() => audioSource = SceneObject.GetOrAdd<SoundSource>();

    protected override void OnFrame()
    {
        if (!_isPlaying || _isPaused || _isLoop)
            return;

        _timer += Clock.Delta;
        if (_timer >= _length)
            End(isComplete: true);
    }

    protected override void OnDestroyed()
    {
        request++;
        loader?.Release();
        loader = null;
    }

    private void Start()
    {
        audioSource.Stop();
        audioSource.Loop = _isLoop;
        audioSource.Play();
        (_timer, _isPaused, _isPlaying) = (0, false, true);
    }
}
