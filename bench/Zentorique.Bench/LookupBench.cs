using Zentorique.Platform;
using Zentorique.Headless;

namespace Zentorique.Bench;

/// <summary>Find by name and list by tag against the number of objects in the scene.</summary>
public static class LookupBench
{
    public static void Run()
    {
        foreach (int count in new[] { 100, 1_000, 10_000, 100_000 })
        {
            using var host = new HeadlessHost(new SceneCatalog().Add("Empty", _ => { }));
            host.Load("Empty");
            var world = host.World;
            for (int i = 0; i < count; i++)
                world.Create("Object" + i).tag = "filler";
            for (int i = 0; i < 10; i++)
                world.Create("Line" + i + "-" + (i + 1)).tag = "blue";

            string name = "Object" + count / 2;
            // Batches of 1000 calls: one call is below the clock's resolution.
            double find = Measure.MedianMicroseconds(201, () => { for (int k = 0; k < 1000; k++) world.Find(name); }) / 1000;
            double tag = Measure.MedianMicroseconds(201, () => { for (int k = 0; k < 1000; k++) world.FindGameObjectsWithTag("blue"); }) / 1000;
            Console.WriteLine($"{count,7} objects: find by name {find * 1000:F0} ns, list by tag (10 of them) {tag * 1000:F0} ns");
        }
    }
}
