using Xunit.Abstractions;
using Zentorique.Tests.Core;
using Zentorique.Tests.Desktop;
using Zentorique.Tests.Packs;
using Zentorique.Tests.Store;
using Zentorique.Tests.Tools;

namespace Zentorique.Tests.Support;

/// <summary>
/// Starts the classes that take many seconds first, so none begins late and runs on by itself after
/// the rest have finished; the others keep xunit's order.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    public const string Name = "Zentorique.Tests.Support.LongestFirst";

    private static readonly Type[] Long =
    [
        typeof(BoardGeneratorTests), typeof(MonkeyTests), typeof(GeneratorRunTests), typeof(GeneratorNumberingTests),
        typeof(WholeEntryTests), typeof(RealDiskWholeEntryTests), typeof(SaveCrashTests), typeof(PlayPackTests),
        typeof(DesignerRoadWindowTests), typeof(DailyWindowTests), typeof(PageShapeWindowTests), typeof(MotionWindowTests), typeof(TimeTrialWindowTests),
    ];

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> collections) =>
        collections.OrderBy(collection => Rank(collection.DisplayName));

    private static int Rank(string collection)
    {
        // A class's own collection is named after the class.
        int at = Array.FindIndex(Long, type => collection.EndsWith(" " + type.FullName, StringComparison.Ordinal));
        return at < 0 ? Long.Length : at;
    }
}
