namespace Vyr;

/// <summary>A buddy that hangs behind the hero on a chain and fires at enemies by itself.</summary>
public class Drone : Component, IContextProvider
{
    public DroneCategory category;
    public Sprite? icon;

    /// <summary>It came from a pickup that may unlock its category, and passes that on when it is dropped.</summary>
    public bool enableUnlock;

    protected PlayerMainWeaponInventory weaponInventory = null!;
    [Authored] protected SimpleAnimation? shining;

    [Authored] private Joint[] joints = [];
    [Authored] private SceneObject[] weaponPrefabs = [];
    [Authored] private Transform[] weaponAnchors = [];
    [Authored] private LayerMask enemyMask;
    [Authored] private float sensorRange;
    private readonly Collider?[] foundEnemies = new Collider?[10];
    private UtilityAi ai = null!;
    private BuddyAIContext? context;

    public virtual bool CanShoot => weaponInventory.CanShoot;

    public IAiContext? GetContext() => context;

    public virtual void ShootAt(Vector2 position)
    {
        weaponInventory.ShootAtPosition(position);
        shining?.Play(true);
    }

    public bool ScanEnemies() => Physics.OverlapCircle(Transform.Position, sensorRange, enemyMask, foundEnemies) > 0;

    /// <summary>Past what the last scan found, it still holds the finds of earlier ones.</summary>
    public Collider?[] GetFoundEnemies() => foundEnemies;

    public void ConnectTo(Body? other, int index) => joints[index].ConnectedBody = other;

    public void EnableChain(bool enable)
    {
        this.Require<Body>().Simulated = enable;
        foreach (var joint in joints)
            joint.Enabled = enable;
    }

    public void Pause(bool pause)
    {
        if (pause)
            ai.Pause();
        else
            ai.Resume();
    }

    public void Release()
    {
        weaponInventory.Release();
        SceneObject.Destroy();
    }

    protected sealed override void WhenCreated() => OnAwake();

    protected virtual void OnAwake()
    {
        context = new BuddyAIContext(this, App.Game.Stage);
        ai = this.Require<UtilityAi>();
        weaponInventory = new PlayerMainWeaponInventory(weaponAnchors, weaponPrefabs, null);
    }
}
