using Raylib_cs;
using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>
/// Plays the game's clips through raylib's audio device. Each clip is synthesised once, on its first
/// play, and kept by name. Without an audio device the game plays silently.
/// </summary>
public sealed class RaylibSound : ISoundOutput, IDisposable
{
    public const string NoDeviceLine = "No audio device: playing silently.";

    private readonly Dictionary<string, Sound> _sounds = new();
    private readonly bool _ready;

    private RaylibSound(bool ready) => _ready = ready;

    public static RaylibSound Open(ILog log)
    {
        AlsaMessages.Silence();
        // raylib warns that it found no device; the one line below says it for the game.
        using (RaylibLog.QuietOnThisThread())
            Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready)
            log.Info(NoDeviceLine);
        return new RaylibSound(ready);
    }

    public void Play(SoundClip clip, string sourceName)
    {
        if (!_ready)
            return;
        if (!_sounds.TryGetValue(clip.Name, out var sound))
            _sounds[clip.Name] = sound = Load(clip);
        Raylib.PlaySound(sound);
    }

    private static unsafe Sound Load(SoundClip clip)
    {
        short[] samples = ToneSynth.Render(clip);
        fixed (short* data = samples)
        {
            // raylib copies the samples into its own buffer, so the pin ends here.
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = ToneSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values)
            Raylib.UnloadSound(sound);
        _sounds.Clear();
        if (_ready)
            Raylib.CloseAudioDevice();
    }
}
