namespace Zentorique.Tests.Support;

/// <summary>Tests that must not share the machine with others: they run after the rest, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Alone
{
    public const string Name = "Alone";
}
