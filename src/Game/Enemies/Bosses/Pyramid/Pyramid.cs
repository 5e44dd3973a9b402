namespace Vyr;

/// <summary>How the pyramid looks, and where it can be hit, while its health is inside a window.</summary>
public sealed class PyramidModeFormat
{
    public float modeMinHpRatio;
    public float modeMaxHpRatio;
    public Sprite modeBodySprite = null!;
    public QuickObjectSpawner? modeExplosion;
    public Collider? modeCollider;

    /// <summary>The marker of the weak point; none keeps the previous one.</summary>
    public SceneObject? anchorPoint;

    public bool Covers(Attribute health) =>
        health.Current < health.Max * modeMaxHpRatio && health.Current > health.Max * modeMinHpRatio;
}

/// <summary>A boss that breaks open stage by stage and commands a swarm of sub-pyramids.</summary>
public sealed class Pyramid : EnemyStageActor
{
    public SpriteRenderer bodySpriteRenderer = null!;
    public List<PyramidModeFormat> modeList = [];
    public SceneObject? currentAnchor;
    public List<SubPyramid> subPyramidList = [];

    private PyramidModeFormat? currentMode;

    public int GetSubPyramidListCount() => subPyramidList.Count(sub => sub.Exists());

    protected override void OnHurt(float damage)
    {
        base.OnHurt(damage);
        foreach (var mode in modeList)
        {
            if (mode != currentMode && mode.Covers(Health))
                NextModeOpen(currentMode = mode);
        }
    }

    protected override bool OnDie()
    {
        foreach (var sub in subPyramidList.Where(sub => sub.Exists()))
            sub.Die();
        return base.OnDie();
    }

    private void NextModeOpen(PyramidModeFormat mode)
    {
        EnableAI(false);
        StopCurrentAction();
        mode.modeCollider?.Enabled = true;
        bodySpriteRenderer.Sprite = mode.modeBodySprite;
        mode.modeExplosion.IfExists()?.Enabled = true;

        currentAnchor?.SetActive(false);
        currentAnchor = mode.anchorPoint ?? currentAnchor;
        currentAnchor?.SetActive(true);

        AudioService.PlaySoundWithPos(dieAudioID, Location);
        EnableAI(true);
    }

    private void StopCurrentAction()
    {
        if (!IsShooting)
            return;

        Weapons.StopShot(false);
        OnShootDone();
    }
}
