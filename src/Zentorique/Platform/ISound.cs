namespace Zentorique.Platform;

/// <summary>A short synthesised sound, described by the scene and rendered by the host.</summary>
public sealed record SoundClip(string Name, float Frequency, float Seconds, float EndFrequency = 0f, float Volume = 0.5f);

/// <summary>The host's sound output.</summary>
public interface ISoundOutput
{
    void Play(SoundClip clip, string sourceName);
}

/// <summary>A sound source of the scene: plays its clip.</summary>
internal sealed class AudioSource : Component
{
    public SoundClip? clip;

    public void Play()
    {
        if (clip != null)
            gameObject.World.Sound.Play(clip, gameObject.name);
    }
}
