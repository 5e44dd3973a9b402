namespace Vyr;

/// <summary>The kinds of air support; profiles store the numbers.</summary>
public enum AirSupportCategory
{
    None = 0,
    DeathRay = 1,
    SupperSupply = 2,
    SceneCustomizeSupport = 3,
}

/// <summary>The hero's slot for an air support.</summary>
public sealed class AirSupportInventory(int size, StageActor actor)
    : BaseSkillInventory<AirSupportCategory, AirSupport>(size, actor);

/// <summary>One air support's templates in level order.</summary>
public sealed class AirSupportRegistryEntry : BaseSkillRegistryEntry<AirSupportCategory, AirSupport>;

/// <summary>Every air support's templates.</summary>
public sealed class AirSupportRegistry : BaseSkillRegistry<AirSupportCategory, AirSupport, AirSupportRegistryEntry>;
