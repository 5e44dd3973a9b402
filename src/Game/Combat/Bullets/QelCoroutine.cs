namespace Vyr;

/// <summary>Hosts routines that must outlive the shot that started them.</summary>
public sealed class QelCoroutine : QelSingletonBehaviour<QelCoroutine>
{
    public static Routine StartIE(Steps routine) => instance.StartRoutine(routine);
}
