namespace Vyr;

/// <summary>Tells the player about trouble with a saved profile. Unlike an ordinary alert, a notice is never dropped.</summary>
public static class SaveNotices
{
    private const string Dialog = "MessageDialog";

    // Saves happen as screens change; the notice comes after the new screen has taken the focus.
    private const float SettleSeconds = 1;

    private static readonly Queue<(string Term, object[] Args)> Waiting = [];

    public static void Tell([Term] string term, params object[] args)
    {
        if (Waiting.Any(notice => notice.Term == term && notice.Args.SequenceEqual(args)))
            return;
        Waiting.Enqueue((term, args));
        if (Waiting.Count == 1)
            CoHelper.StartCo(ShowAll());
    }

    internal static void ResetStatics() => Waiting.Clear();

    private static bool CanShow() =>
        App.IsReady && UIManager.GetUiElement(Dialog) is not { isVisible: true }
        && !(App.Game.IsInFight && UIManager.GetUiElement("InGameHud") is { isVisible: true });

    private static Steps ShowAll()
    {
        while (Waiting.TryPeek(out var notice))
        {
            do
            {
                yield return Wait.Until(CanShow);
                yield return Wait.RealSeconds(SettleSeconds);
            }
            while (!CanShow());

            var alert = new UiMessageDialog.MenuParams(
                Localization.Format(notice.Term, notice.Args), [new(Localization.Get("common.ok"), null)]);
            yield return UIManager.ShowUiElementWithoutCooldown(Dialog, userData: alert);
            Waiting.Dequeue();
        }
    }
}
