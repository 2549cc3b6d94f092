/*
 * Holds the sound clips as shared static values and wraps a clip in an AudioSource when a scene
 * asks for one.
 */
using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>The game's short synthesised sounds.</summary>
internal static class SoundBank
{
    public static readonly SoundClip Click = new("click", 900, 0.05f, 700, 0.35f);
    public static readonly SoundClip DoubleClick = new("doubleclick", 1100, 0.08f, 800, 0.35f);
    public static readonly SoundClip FirstTap = new("firsttap", 620, 0.07f, 760, 0.35f);
    public static readonly SoundClip EnterLevel = new("enterlevel", 440, 0.22f, 880, 0.3f);
    public static readonly SoundClip LineFinish = new("linefinish", 700, 0.16f, 1400, 0.4f);

    /// <summary>
    /// Each call creates a new object with its own source; the clip is only assigned, and playing
    /// it is left to the caller.
    /// </summary>
    public static AudioSource Source(World world, string name, SoundClip clip)
    {
        var source = world.Create(name).AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }
}
