namespace Vyr;

/// <summary>A check that a quest makes before it opens, is won or is lost. Refusing keeps the quest as it is.</summary>
public interface IQuestCondition
{
    bool CanActivate(Quest quest);

    bool CanComplete(Quest quest);

    bool CanFail(Quest quest);
}
