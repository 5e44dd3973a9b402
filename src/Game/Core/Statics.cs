namespace Vyr;

/// <summary>The one place where the game's static state is forgotten, so that a process can run one game after another.</summary>
internal static class Statics
{
    public static void Reset()
    {
        ZLogger.ResetStatics();
        CodeTimer.ResetStatics();
        Quillo.Console.ResetStatics();
        CoHelper.ResetStatics();
        StageLocator.ResetStatics();
        GameConsts.ResetStatics();
        GameSettings.ResetStatics();
        ColorTable.ResetStatics();
        ZelqContext.ResetStatics();
        UIManager.ResetStatics();
        MivoManager.ResetStatics();
        MivoSFXManager.ResetStatics();
        App.ResetStatics();
    }
}
