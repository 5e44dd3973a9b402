namespace Vyr;

/// <summary>One choice in an equipment dialog: a picture, a name, and marks for where it is equipped.</summary>
public abstract class UiCandidate : CommonSelectionDialogItem
{
    [Authored] private Image image = null!;
    [Authored] private Label textName = null!;
    [Authored] private SceneObject? selectedImage;
    [Authored] private SceneObject? selectedByOtherImage;
    [Authored] private SceneObject? questionMark;
    [Authored] private SceneObject? watchAd;
    [Authored] private SceneObject? newMark;

    private bool isSelected;
    private bool selectedByOther;

    public bool IsUnlocked => unlocked;

    /// <summary>Equipped in the slot being changed. A locked choice shows no mark.</summary>
    [Transient]
    public bool IsSelected
    {
        get => isSelected;
        set
        {
            isSelected = value;
            selectedImage?.SetActive(unlocked && value);
        }
    }

    /// <summary>Equipped in another slot of the same list.</summary>
    [Transient]
    public bool SelectedByOther
    {
        get => selectedByOther;
        set
        {
            selectedByOther = value;
            selectedByOtherImage?.SetActive(unlocked && value);
        }
    }

    protected static NameDB Names => App.Game.NameDB;

    protected Image Picture => image;

    /// <summary>Equipped in the slot being changed, or else in another slot of the same list.</summary>
    public void MarkEquipped(bool here, bool anywhere = false) => (IsSelected, SelectedByOther) = (here, anywhere && !here);

    protected void Show(Sprite? icon, string name, bool isUnlocked = true, string lockedName = "")
    {
        unlocked = isUnlocked;
        image.Sprite = unlocked ? icon : null;
        textName.Text = unlocked ? name : lockedName;
        questionMark?.SetActive(!unlocked);
    }

    protected void ShowBadges(bool purchased, MentorPosType kind, Enum item)
    {
        watchAd?.SetActive(unlocked && !purchased);
        newMark?.SetActive(App.Game.MentorSystem.NeedShowPos(kind, item));
    }
}

/// <summary>A weapon to choose.</summary>
public class UiWeaponStatsIcon : UiCandidate
{
    [Transient] public WeaponDataRegistry.WeaponData Data { get; private set; } = null!;

    public void Init(WeaponDataRegistry.WeaponData weapon, bool isUnlocked, bool purchased)
    {
        Data = weapon;
        Show(weapon.GetBigIcon(), Names.Get(weapon.weaponType), isUnlocked, "???");
        ShowBadges(purchased, MentorSystem.WeaponMark(weapon.inventoryType), weapon.weaponType);
    }
}

/// <summary>A hero to choose.</summary>
public class UiHeroItem : UiCandidate
{
    [Authored] private SceneObject statsContainer = null!;
    [Authored] private Image[] statBars = [];

    [Transient] public StageHero Data { get; private set; } = null!;

    /// <summary>The bars are power, range and speed.</summary>
    public static void FillStatBars(Image[] bars, StageHero hero)
    {
        var stats = hero.displayStats;
        foreach (var (bar, percent) in bars.Zip([stats.power, stats.range, stats.speed]))
            bar.FillAmount = percent / 100f;
    }

    public void Init(StageHero hero, bool isUnlocked, bool purchased)
    {
        Data = hero;
        Show(hero.icon, Names.Get(hero.heroId), isUnlocked);
        ShowBadges(purchased, MentorPosType.NewHero, hero.heroId);
        statsContainer.SetActive(isUnlocked);
        FillStatBars(statBars, hero);
    }
}

/// <summary>A melee skill to choose.</summary>
public class UiMeleeSkillItem : UiCandidate
{
    [Transient] public IconRegistry.SkillData Data { get; private set; } = null!;

    /// <summary>Stored only: the chosen skill is marked by the candidate's equipped mark.</summary>
    [Transient] public bool selected;

    public void Init(IconRegistry.SkillData skill)
    {
        Data = skill;
        Show(skill.bigIcon, Names.Get(skill.skillType));
    }
}

/// <summary>An air support to choose.</summary>
public class UiAirSupportItem : UiCandidate
{
    [Transient] public AirSupport Data { get; private set; } = null!;

    public void Init(AirSupport airSupport)
    {
        Data = airSupport;
        Show(airSupport.bigIcon, Names.Get(airSupport.category));
    }
}

/// <summary>A choice that has to be bought in the shop after it is unlocked, and is dimmed until then.</summary>
public abstract class UiPurchasableCandidate : UiCandidate
{
    [Authored] private Color notOwnedColor = Color.Gray;

    [Transient] public bool IsOwned { get; private set; }

    protected void ShowOwnership(Sprite? icon, string name, bool isUnlocked, bool owned)
    {
        IsOwned = isUnlocked && owned;
        Show(icon, name, isUnlocked, "...");
        Picture.Color = IsOwned ? Color.White : notOwnedColor;
    }
}

/// <summary>A drone to choose.</summary>
public class UiBuddyStatsIcon : UiPurchasableCandidate
{
    [Transient] public Drone Data { get; private set; } = null!;

    public void Init(Drone drone, bool isUnlocked, bool owned)
    {
        Data = drone;
        ShowOwnership(drone.icon, Names.Get(drone.category), isUnlocked, owned);
    }
}

/// <summary>An escape pod to choose.</summary>
public class UiEscapePodStatsIcon : UiPurchasableCandidate
{
    [Transient] public StageHero Data { get; private set; } = null!;

    public void Init(StageHero escapePod, bool isUnlocked, bool owned)
    {
        Data = escapePod;
        ShowOwnership(escapePod.icon, Names.Get(escapePod.heroId), isUnlocked, owned);
    }
}
