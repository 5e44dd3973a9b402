/*
 * Holds tuning values, aim mode numbers and ids as constants, plus one layer mask that Init
 * computes from layer names and ResetStatics clears again.
 */
namespace Vyr;

/// <summary>Constants read all over the game.</summary>
public static class GameConsts
{
    /// <summary>Seconds.</summary>
    public const float TIME_REBORN_FROM_ESCAPE_POD = 20;

    /// <summary>
    /// Compared with squared distances, so 81 stands for a reach of 9 units.
    /// </summary>
    public const float AUTO_AIM_MAX_SQR_DISTANCE = 81;

    /// <summary>Seconds for one pass over all entities.</summary>
    public const float HIBERNATE_INTERVAL = 0.5f;

    public const int AUTO_AIM = 0;
    public const int SEMI_AUTO_AIM = 1;
    public const int MANUAL_AIM = 2;
    public const string FIRST_FIGHT_QUEST_ID = "quest_traning_first";
    public const int SURVIVAL_LEVEL_INDEX = 6;
    public const int MAX_DRONE_SLOT = 3;
    public const int MAX_HP_SLOT = 7;

    public static readonly string[] TARGET_LAYERS = ["E_G", "E_A", "EB_ASuicide"];

    /// <summary>Empty until <see cref="Init"/>.</summary>
    public static LayerMask TARGET_LAYER_MASK { get; private set; }

    public static string CHECK_UPDATE_URL => $"{BuildSettings.Current.updateHost}/zelq/gave/api/ApiGameAction.php";

    /// <summary>
    /// Must run before the mask is read, and again after a reset, as the mask is otherwise empty.
    /// </summary>
    public static void Init() => TARGET_LAYER_MASK = Layers.Mask(TARGET_LAYERS);

    internal static void ResetStatics() => TARGET_LAYER_MASK = default;
}
