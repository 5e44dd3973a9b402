using System.IO;

namespace Vyr.Engine.Tests;

/// <summary>Starts the engine on an empty content folder, and fails the test on any error that it did not expect.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly List<string> errors = [];

    protected EngineTest()
    {
        Runtime.Start(ContentFolder, seed: 1, GetType().Assembly);
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        };
    }

    protected string ContentFolder { get; } = Directory.CreateTempSubdirectory("qtx-content-").FullName;

    public virtual void Dispose()
    {
        Runtime.Reset();
        Directory.Delete(ContentFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    /// <summary>Runs frames of one physics step each.</summary>
    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(Time.PhysicsDelta);
    }

    protected static void StepSeconds(float seconds) => Step(Maths.RoundToInt(seconds / Time.PhysicsDelta));

    /// <summary>Adds a content file at a resource path.</summary>
    protected void Write(string path, string yaml)
    {
        var file = Path.Combine(ContentFolder, path + ".yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, yaml);
        Resources.Reread(ContentFolder);
        Layers.Reset();
    }

    /// <summary>Takes the errors logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeErrors()
    {
        List<string> taken = [.. errors];
        errors.Clear();
        return taken;
    }
}
