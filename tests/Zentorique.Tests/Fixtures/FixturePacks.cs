using Zentorique.Core;
using Zentorique.Platform;

namespace Zentorique.Tests.Fixtures;

/// <summary>Packs holding our own levels at chosen places; the shipped packs stand behind them.</summary>
internal sealed class FixturePacks : ITextResources
{
    private readonly Dictionary<string, string> _packs = new();
    private readonly EmbeddedTextResources _shipped = new();

    public FixturePacks With(int side, int level, string solved)
    {
        var name = LevelPack.ResourceName(side);
        _packs[name] = _packs.GetValueOrDefault(name, "") + $"Level {level} :\n{solved}\n\n";
        return this;
    }

    public string? Load(string name) => _packs.TryGetValue(name, out var text) ? text : _shipped.Load(name);
}
