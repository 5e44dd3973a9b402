/*
 * Gives level tests a way to run a world's build to its end and a configured tile world to run it
 * on.
 */
namespace Vyr.Tests;

/// <summary>Builds levels without a stage.</summary>
public abstract class LevelGenTest : GameTest
{
    /// <summary>Returns the reason why the build failed, or null.</summary>
    protected string? Build(WorldCreator creator)
    {
        // Both handlers are attached before CreateWorld, so a build that ends during that call is
        // still noticed.
        var (isDone, failure) = (false, (string?)null);
        creator.BuildDone += () => isDone = true;
        creator.BuildFailed += reason => failure = reason;
        creator.CreateWorld();
        StepUntil(() => isDone || failure is not null);
        return failure;
    }

    /// <summary>
    /// The world is only configured here; the caller has to pass it to Build.
    /// </summary>
    protected static TessorCreator TileWorld(AlgorithmType algorithm, int width = 20, int height = 20, int tileSize = 1)
    {
        var creator = new SceneObject("World").Add<TessorCreator>();
        creator.configuration.global = new GlobalConfiguration
        {
            selectedAlgorithm = algorithm,
            invertedMap = algorithm != AlgorithmType.Cellular,
            width = width,
            height = height,
            tileSizeX = tileSize,
            tileSizeY = tileSize,
        };
        return creator;
    }
}
