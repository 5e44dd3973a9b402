namespace Vyr;

/// <summary>Releases a fixed list of enemies, one by one, once its area is entered.</summary>
public sealed class OneTimeSpawner : Component, ITriggerEnter
{
    [Authored] private SpawnQueue enemies = new();
    [Authored] private string areaTag = "Player";
    [Authored] private float spawnIntervalInMs = 500;

    public void WhenTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == areaTag)
        {
            StartRoutine(IE_Spawn());
        }
    }

    private Steps IE_Spawn()
    {
        Wait waitInterval = Wait.Seconds(spawnIntervalInMs / 1000);
        do
        {
            yield return waitInterval;
        }
        while (enemies.Next(Transform.Position, Transform) is not null);

        Remove();
    }
}
