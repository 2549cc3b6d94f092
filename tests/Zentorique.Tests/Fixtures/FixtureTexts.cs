using Zentorique.Platform;

namespace Zentorique.Tests.Fixtures;

/// <summary>Text resources of our own by name (null: none of that name); every other name is looked up in the shipped ones.</summary>
internal sealed class FixtureTexts(Dictionary<string, string?> texts) : ITextResources
{
    private readonly EmbeddedTextResources _shipped = new();

    public string? Load(string name) => texts.TryGetValue(name, out var text) ? text : _shipped.Load(name);
}
