using System.IO;
using Vyr.Desktop;
using Vyr.Tools.Playing;

namespace Vyr.Tools.Pictures;

internal static class Attempt
{
    /// <summary>
    /// Returns the errors that the game logged, and the fault of content or machine that stopped the work, if any.
    /// </summary>
    public static List<string> Run(GameDriver driver, Action work)
    {
        try
        {
            work();
            return [.. driver.TakeErrors().Distinct()];
        }
        catch (Exception fault) when (fault is ContentException or StallException or TimeoutException or IOException or NoDisplayException)
        {
            return [.. driver.TakeErrors().Distinct(), fault.Message];
        }
    }
}
