/*
 * Checks spawners and spawn queues built from resources that the tests write themselves. Create
 * writes a Bug and a Nest whose spawner works at an interval of 0.5 seconds, and Bugs then finds
 * the spawned copies by name among the scene's roots.
 */
namespace Vyr.Engine.Tests;

public sealed class SpawnerTests : EngineTest
{
    private static List<SceneObject> Bugs => [.. Scenes.Roots.Where(root => root.Name == "Bug")];

    [Fact]
    public void KeepsToItsLimitsAndReportsWhenTheLastSpawnIsGone()
    {
        var spawner = Create("total: 5, maxAlive: 2, batchSize: 3");
        var cleared = 0;
        spawner.onCleared.Add(() => cleared++);

        // The batch of 3 is cut to 2 by maxAlive, and after 2 + 2 the total of 5 leaves 1.
        // Destroying the first two waves must not report a clearing, since spawns are still to
        // come.
        foreach (var expected in (int[])[2, 2, 1])
        {
            StepSeconds(2);
            Assert.Equal((expected, 0), (Bugs.Count, cleared));
            Bugs.ForEach(bug => bug.Destroy());
        }

        StepSeconds(2);
        Assert.Equal((0, 5, 1), (Bugs.Count, spawner.SpawnedCount, cleared));
    }

    [Fact]
    public void ASpawnThatIsDueWaitsOutAPauseAndNoMorePileUp()
    {
        var spawner = Create("batchSize: 1");
        while (spawner.SpawnedCount == 0)
            Step();
        spawner.IsPaused = true;
        // Ten intervals pass during the pause. If they piled up, more than one bug would follow in
        // the 0.7 seconds after it, which hold a single interval.
        StepSeconds(5);
        Assert.Single(Bugs);

        spawner.IsPaused = false;
        StepSeconds(0.7f);
        Assert.Equal(2, Bugs.Count);
    }

    [Fact]
    public void AQueueHandsOutItsEntriesInOrder()
    {
        Write("Bug", "Timeline: {}");
        Write("Queen", "Timeline: {}");
        var queue = new SpawnQueue
        {
            entries =
            [
                new() { template = Resources.Load<SceneObject>("Bug"), count = 2 },
                new() { template = Resources.Load<SceneObject>("Queen") },
            ],
        };
        // Queen sets no count and comes once; a queue that is used up gives null.
        Assert.Equal(["Bug", "Bug", "Queen", null], Enumerable.Range(0, 4).Select(_ => queue.Next(Vector2.Zero)?.Name));
    }

    private Spawner Create(string settings)
    {
        Write("Bug", "Timeline: {}");
        Write("Nest", $"Spawner: {{ {settings}, interval: 0.5, source: {{ entries: {{ template: Bug }} }} }}");
        return Resources.Load<SceneObject>("Nest").Instantiate().Require<Spawner>();
    }
}
