/*
 * Keeps account of the king's moves while the base class carries them out. The caller sets
 * currentConstellationsId before it orders a shot or a skill, because the start and done hooks
 * find the move's entry by that id. The start hook lights the sign and counts the use; the done
 * hook puts the sign out. On death the first form creates the second and hands over the same list
 * of entries.
 */
using TwelveConstellations = Vyr.TwelveConstellationsStat.TwelveConstellations;

namespace Vyr;

/// <summary>A boss whose moves are twelve constellations that crack as they are used up. Its second form inherits them.</summary>
public sealed class King : EnemySpriteAnimStageActor
{
    private const float SecondFormFirstActionDelay = 1;

    private static readonly string[] CONSTELLATIONNAMES = Enum.GetNames<TwelveConstellations>();

    public bool isKing_B;
    public SceneObject? king_B_Prefab;
    public List<TwelveConstellationsStat> twelveConstellationsStat = [];
    [Transient] public TwelveConstellations currentConstellationsId;

    private SceneObject? lastSelectedObj;

    public bool CheckConstellationStat(TwelveConstellations id) => GetConstellationStat(id) is { canUse: true };

    public TwelveConstellationsStat? GetConstellationStat(TwelveConstellations id)
    {
        foreach (var stat in twelveConstellationsStat)
        {
            if (stat.id == id)
                return stat;
        }

        return null;
    }

    /// <summary>
    /// The index serves as the enum value because the members count up from 0: "Leo" is at 4 and
    /// Leo is 4. An unknown name gives -1, which is no defined constellation.
    /// </summary>
    public TwelveConstellationsStat? GetConstellationStat(string idName) =>
        GetConstellationStat((TwelveConstellations)Array.IndexOf(CONSTELLATIONNAMES, idName));

    public void BanConstellation(TwelveConstellationsStat stat) => SetUsable(stat, false);

    public void EnableConstellation(TwelveConstellations id) => SetUsable(GetConstellationStat(id), true);

    protected override void WhenCreated()
    {
        base.WhenCreated();
        if (isKing_B)
            actorCoolDownTime = SecondFormFirstActionDelay;
    }

    protected override bool OnDie()
    {
        // The move in hand dies with him: no sign may stay lit.
        lastSelectedObj.IfExists()?.SetActive(false);
        if (!isKing_B && king_B_Prefab is not null)
        {
            var secondForm = king_B_Prefab.Instantiate(Location).Require<King>();
            // The AI stays off during the handover, so that the second form does not choose a move
            // from its prefab's own list.
            secondForm.EnableAI(false);
            secondForm.lastSelectedObj = lastSelectedObj;
            // The list is shared, not copied, so cracked moves stay cracked and remaining uses
            // carry over.
            secondForm.twelveConstellationsStat = twelveConstellationsStat;
            secondForm.EnableAI(true);
        }

        return base.OnDie();
    }

    protected override void OnShootAction(int actionIndex, Vector2 location)
    {
        base.OnShootAction(actionIndex, location);
        OnActionStart();
    }

    protected override void OnSkillAction(Vector2 dir)
    {
        base.OnSkillAction(dir);
        OnActionStart();
    }

    protected override void OnShootDone()
    {
        OnActionDone();
        base.OnShootDone();
    }

    protected override void OnSkillDone(int actionIndex, ActorSkill? skill)
    {
        OnActionDone();
        base.OnSkillDone(actionIndex, skill);
    }

    private static void SetUsable(TwelveConstellationsStat? stat, bool canUse)
    {
        stat?.canUse = canUse;
        stat?.crackedObj.IfExists()?.SetActive(!canUse);
    }

    private void OnActionStart()
    {
        // Also puts out the sign of an earlier move that was cut off before its done hook ran.
        lastSelectedObj.IfExists()?.SetActive(false);
        if (GetConstellationStat(currentConstellationsId) is not { } stat)
            return;

        if (stat.seletObj.Exists())
            (lastSelectedObj = stat.seletObj).SetActive(true);
        // The use is charged at the start of the move. A count of 2 drops to 1, then to 0, which
        // bans the move while its last use is still under way; -1 is never counted.
        if (stat.count > 0 && --stat.count == 0)
            BanConstellation(stat);
    }

    private void OnActionDone() => GetConstellationStat(currentConstellationsId)?.seletObj.IfExists()?.SetActive(false);
}
