using System.Reflection;

namespace Zentorique.Platform;

/// <summary>Read-only text resources looked up by name (the level packs).</summary>
public interface ITextResources
{
    /// <summary>The text of the resource, or null when there is none of that name.</summary>
    string? Load(string name);
}

/// <summary>Text resources embedded in the game library.</summary>
internal sealed class EmbeddedTextResources : ITextResources
{
    private readonly Assembly _assembly = typeof(EmbeddedTextResources).Assembly;
    private readonly Dictionary<string, string> _cache = new();

    public string? Load(string name)
    {
        if (_cache.TryGetValue(name, out var text))
            return text;
        using var stream = _assembly.GetManifestResourceStream(name);
        if (stream == null)
            return null;
        using var reader = new StreamReader(stream);
        text = reader.ReadToEnd();
        _cache[name] = text;
        return text;
    }
}
