namespace Vyr;

/// <summary>What a "new" badge stands for.</summary>
public enum MentorPosType
{
    Any = -1,
    NewMainWeapon = 0,
    NewSubWeapon = 1,
    NewDrone = 2,
    NewHero = 3,
}

/// <summary>A "new" badge, hidden until the mentor has news of its kind.</summary>
public class MentorPosLocator : Component
{
    public MentorPosType posType;

    /// <summary>The one item that the badge stands for; left out, any item of its kind.</summary>
    [Transient] public Enum? param0;

    protected override void WhenCreated()
    {
        App.Game.MentorSystem.RegisterPos(this, posType);
        SceneObject.SetActive(false);
    }
}

/// <summary>Remembers newly won equipment, and points at it with badges until the player has seen it. Never saved.</summary>
public class MentorSystem
{
    private readonly Dictionary<MentorPosType, List<MentorPosLocator>> registry = [];
    private readonly HashSet<QueueItem> queue = [];
    private bool hasNew;

    public bool HasNewMentorItem => hasNew && queue.Count > 0;

    /// <summary>The kind of badge that a weapon of a list has.</summary>
    public static MentorPosType WeaponMark(WeaponInventoryType list) =>
        list == WeaponInventoryType.Secondary ? MentorPosType.NewSubWeapon : MentorPosType.NewMainWeapon;

    public void RegisterPos(MentorPosLocator mentorPosLocator, MentorPosType posType)
    {
        registry.TryAdd(posType, []);
        registry[posType].Add(mentorPosLocator);
    }

    public void QueueMentorDisplay(MentorPosType posType, Enum? param0)
    {
        hasNew = true;
        queue.Add(new QueueItem(posType, param0));
    }

    public void QueueNewWeapon(WeaponType weapon) =>
        QueueMentorDisplay(WeaponMark(App.Game.WeaponDataRegistry.GetInventoryType(weapon)), weapon);

    public void ClearNew() => hasNew = false;

    public void ClearQueue() => queue.Clear();

    /// <summary>An item that the player has taken is news no more: its mark goes, and the badges show what is left.</summary>
    public void MarkSeen(MentorPosType posType, Enum param0)
    {
        if (queue.Remove(new QueueItem(posType, param0)))
            ApplyMentorPos();
    }

    public bool NeedShowPos(MentorPosType posType, Enum? param0) => queue.Contains(new QueueItem(posType, param0));

    public void ShowMentorPosIfAnyExists() => ShowWhere((posType, _) => posType == MentorPosType.Any && queue.Count > 0);

    public void ApplyMentorPos() => ShowWhere((posType, badge) =>
        queue.Any(mark => mark.posType == posType && (badge.param0 == null || badge.param0.Equals(mark.param0))));

    private void ShowWhere(Func<MentorPosType, MentorPosLocator, bool> wanted)
    {
        foreach (var (posType, badges) in registry)
        {
            foreach (var badge in badges.Where(badge => badge.Exists()))
                badge.SceneObject.SetActive(wanted(posType, badge));
        }
    }

    private readonly record struct QueueItem(MentorPosType posType, Enum? param0);
}
