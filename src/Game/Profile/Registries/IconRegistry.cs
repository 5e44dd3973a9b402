namespace Vyr;

/// <summary>The icons of currencies, pickups and melee skills.</summary>
public class IconRegistry : Asset
{
    public Dictionary<InventoryItemType, Sprite> moneyIcons = [];
    public Dictionary<float, Sprite> healthPotionIcons = [];
    public Sprite? rebirthItem;
    public Sprite? powerUp;
    public Dictionary<float, Sprite> addMaxHpIcons = [];

    /// <summary>The icon of the pickup that refills any ammunition.</summary>
    public Sprite? mantisNpcIcon;

    public Dictionary<ActorSkillType, SkillData> skillDatas = [];

    protected override void WhenCopied()
    {
        foreach (var (skillType, data) in skillDatas)
            data.skillType = skillType;
    }

    /// <summary>How a melee skill shows in menus.</summary>
    public class SkillData
    {
        public Sprite? icon;
        public Sprite? bigIcon;

        /// <summary>Belongs to one hero and is never offered for equipping.</summary>
        public bool dedicatedSkill;

        public ActorSkillType skillType;
    }
}
