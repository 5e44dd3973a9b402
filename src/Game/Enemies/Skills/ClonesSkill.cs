/*
 * Fades the owner out, moves it to the camera's column, fades it in and sends it and its new
 * clones dashing apart in shuffled order. All of them stay invincible and without AI until a
 * second after the dashes begin. clonesList holds the owner and the clones of the current cast,
 * for FanOut to pair up and IE_Clones to wake.
 */
namespace Vyr;

/// <summary>Fades its enemy out and back in at the middle of the screen, then fans it out among look-alikes.</summary>
public sealed class ClonesSkill : EnemySkill<EnemyStageActor>
{
    private const float DashTimeInMs = 500;

    public EnemyStageActor clonePrefab = null!;
    public int clonesCount = 1;
    public float dashSpeed = 5;

    private readonly List<EnemyStageActor> clonesList = [];

    /// <summary>Swaps each entry with any other, which favours some orders slightly.</summary>
    public static List<T> RandomList<T>(List<T> list)
    {
        for (var index = 0; index < list.Count; index++)
        {
            var other = Rng.Range(0, list.Count);
            (list[index], list[other]) = (list[other], list[index]);
        }

        return list;
    }

    protected override void OnAwake()
    {
        // Set on the template itself, so that its clones come out dormant until IE_Clones wakes
        // them.
        clonePrefab.Get<UtilityAi>()?.Enabled = false;
        clonePrefab.invincible = true;
    }

    protected override Steps Perform(Vector2 dir) => IE_Clones();

    private static void SetDormant(EnemyStageActor enemy, bool isDormant)
    {
        enemy.EnableAI(!isDormant);
        enemy.Invincible = isDormant;
    }

    private Steps IE_Clones()
    {
        clonesList.Clear();
        // The owner joins the list before the shuffle, so its place among the clones gives nothing
        // away.
        clonesList.Add(Owner);
        yield return actor.FadeOut();

        // The skill counts as finished from here, while the same routine goes on to the fade-in
        // and the fan-out.
        FinishSkill();
        SetDormant(Owner, true);
        MoveToMiddle();
        yield return actor.FadeIn();

        FanOut();
        yield return new WaitForSecondsInStage(1);
        // A member may have been destroyed during the wait.
        foreach (var enemy in clonesList.Where(enemy => enemy.Exists()))
            SetDormant(enemy, false);
    }

    private void MoveToMiddle()
    {
        if (actor.Stage.Camera is { } camera)
            actor.Transform.SetX(camera.Location.X);
    }

    private void FanOut()
    {
        for (var i = 0; i < clonesCount; i++)
            clonesList.Add(clonePrefab.Instantiate(actor.Location));
        if (clonePrefab.spawnAnimation is { } effect)
            Pool.Take(effect, actor.Location);

        RandomList(clonesList);
        // Each pair dashes left and right at the same speed, and each further pair is faster: with
        // three clones and a dashSpeed of 5, one pair gets 5 and the other 10. In an odd-sized
        // list the last entry stays in the middle.
        for (var pair = 0; pair < clonesList.Count / 2; pair++)
        {
            clonesList[2 * pair].Dash(-Vector2.UnitX, dashSpeed * (pair + 1), DashTimeInMs, isTrigger: true);
            clonesList[2 * pair + 1].Dash(Vector2.UnitX, dashSpeed * (pair + 1), DashTimeInMs, isTrigger: true);
        }
    }
}
