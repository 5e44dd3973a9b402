namespace Vyr;

/// <summary>The hero's screen-wide attack: the stage stands still and input is off until it is stopped.</summary>
public class AirSupport : BaseSkill<AirSupportCategory>
{
    public AirSupportStatistics stats = new();
    [Authored] private StageActorAnchorType stageActorAchorType;
    [Authored] private bool hideSceneObjects;
    [Authored] private bool destroyBullets;
    [Authored] private LayerMask layerToDestroyBullet;

    public override bool CanExecute() => !stats.ammo.ReachedMin && !IsCoolDown;

    protected override void OnInit()
    {
        // The hero who holds it goes from level to level in a run.
        SceneObject.KeepAcrossLoads();
        SceneObject.SetActive(false);
    }

    protected override void OnExecute()
    {
        stats.ammo.Add(-1);

        // Looked up each time: every level has a camera of its own.
        Transform.Position = actor.Anchors.GetValueOrDefault(stageActorAchorType, actor.Transform).Position;
        SceneObject.SetActive(true);
        if (hideSceneObjects)
            Battle.Stage?.ShowSceneObjects(false);
        if (destroyBullets)
            QelBulletManager.instance.ExplodeAll(layerToDestroyBullet);
        App.Input.Enabled = false;
        Battle.Stage?.PauseEx(true, true, true, false);
    }

    protected override void OnStopExecute()
    {
        SceneObject.SetActive(false);
        if (hideSceneObjects)
            Battle.Stage?.ShowSceneObjects(true);
        App.Input.Enabled = true;
        Battle.Stage?.Pause(false, true, true);
    }

    protected override void OnRelease() => stats.Release();
}
