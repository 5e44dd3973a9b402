using System.IO;

namespace Vyr.Tests;

/// <summary>Runs shots and bullets from content that the test writes.</summary>
public abstract class ShotTest : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("qtx-shots-").FullName;
    private readonly List<string> addedToFightContent = [];
    private GameDriver? driver;

    protected ShotTest()
    {
        File.Copy(Path.Combine(Launcher.FindContent(), "Layers.yaml"), Path.Combine(folder, "Layers.yaml"));
        Write("Bullet", "QelBullet: {}");
    }

    protected List<string> Warnings { get; } = [];

    protected static List<QelBullet> Flying => [.. QelBulletManager.instance.ActiveBullets.Where(bullet => bullet.shooting)];

    public void Dispose()
    {
        var errors = driver?.TakeErrors() ?? [];
        driver?.Dispose();
        Directory.Delete(folder, recursive: true);
        addedToFightContent.ForEach(File.Delete);
        GC.SuppressFinalize(this);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(Time.PhysicsDelta);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.02f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    protected void Write(string path, string yaml) => File.WriteAllText(Path.Combine(folder, path + ".yaml"), yaml);

    /// <summary>
    /// A shot at the origin that fires the template "Bullet", with an object tagged "Player" straight above it.
    /// </summary>
    protected QelBaseShot Shot(string type, string fields = "")
    {
        Write("Pattern", $"abstract: true\n{type}: {{ goBulletPrefab: Bullet }}");
        Write("Shot", $"extends: Pattern\n{type}: {{ {fields} }}");
        var shot = Start<QelBaseShot>("Shot");
        shot.Init(shot.Transform);
        return shot;
    }

    /// <summary>Starts a real fight, in which the test's own content can be used too, unless the real content has the same file.</summary>
    protected FiringRange StartFight(FightContent fightContent)
    {
        var content = fightContent.Folder;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(content, Path.GetRelativePath(folder, file)));
            if (copy.Exists)
                continue;
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
            addedToFightContent.Add(copy.FullName);
        }

        // The folder is the same as the last fight's, so the runtime would keep the files that it read then.
        Resources.Reread(content);
        return new FiringRange(driver = new GameDriver(contentFolder: content));
    }

    protected T Start<T>(string path)
        where T : Component
    {
        driver = new GameDriver(contentFolder: folder);
        Log.Written += entry => Warnings.AddRange(entry.Level == LogLevel.Warning ? [entry.Message] : []);
        _ = new SceneObject("Target") { Tag = "Player", Transform = { Position = new Vector2(0, 50) } };
        _ = QelBulletManager.instance;
        Step();
        return Resources.Load<T>(path).Instantiate();
    }
}
